/*
 * Checks over one second of frames that a negative TimeScale becomes 0, a non-finite one is
 * ignored, and unscaled time runs on regardless.
 */
namespace Engine.Tests.Timing;

using Engine.Time;

public class TimeTests : EngineTest
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 3f)]
    [InlineData(float.PositiveInfinity, 3f)]
    public void GameTimeFollowsTheScaleAndNeverRunsBackwards(float scale, float expected)
    {
        // Starting from 3 shows that NaN and infinity leave the previous scale.
        Time.TimeScale = 3f;
        Time.TimeScale = scale;
        Host.RunSeconds(1f);

        Assert.Equal(expected, Time.TimeScale);
        Assert.Equal(expected, Time.GameTime, 4);
        Assert.Equal(expected / 60f, Time.DeltaTime, 5);
        Assert.Equal(1f, Time.UnscaledTime, 4);
        Assert.Equal(1f / 60f, Time.UnscaledDeltaTime, 5);
    }
}
