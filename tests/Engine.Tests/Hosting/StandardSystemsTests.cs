/*
 * Checks two services through a bare HeadlessHost: tweens that advance with its frames, and
 * preferences that pass from one host to the next through a shared folder. The EngineTime alias is
 * needed because plain Time would mean the Engine.Time namespace here.
 */
using Engine.Hosting;
using Engine.Storage;
using Engine.Tweens;
using EngineTime = Engine.Time.Time;

namespace Engine.Tests.Hosting;

/// <summary>What every host provides without being asked: tweens on the game clock and a preference store saved at quit.</summary>
public class StandardSystemsTests
{
    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0f, false, false)]
    [InlineData(0f, true, true)]
    public void TweensAdvanceWithTheirClock(float timeScale, bool unscaled, bool expectDone)
    {
        using var host = new HeadlessHost();
        var value = 0f;
        Tween.To(() => value, v => value = v, 1f, 0.25f).SetUpdate(unscaled);
        EngineTime.TimeScale = timeScale;
        // Runs twice the tween's 0.25 s, so a value still at 0 means its clock stood still, not
        // that time was short.
        host.RunSeconds(0.5f);
        Assert.Equal(expectDone ? 1f : 0f, value);
    }

    [Fact]
    public void PreferencesWrittenBeforeQuitAreThereForTheNextHost()
    {
        var folder = Path.Combine(Path.GetTempPath(), "standard-systems-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new HeadlessHost(folder))
            {
                host.RunFrame();
                PreferenceStore.Current.SetInt("launches", 3);
                // Quit is what saves the store; the second host then reads the value from the same
                // folder.
                host.Quit();
            }

            using (new HeadlessHost(folder))
            {
                Assert.Equal(3, PreferenceStore.Current.GetInt("launches"));
            }
        }
        finally
        {
            // A host keeps a folder it was given, so the test removes it.
            Directory.Delete(folder, recursive: true);
        }
    }
}
