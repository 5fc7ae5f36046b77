using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class FrameStatsTests
{
    [Fact]
    public void TheFiguresSummariseWholeFramesAndNoteEachScenesFirstFrameOnce()
    {
        var stats = new FrameStats();
        for (var i = 1; i <= 100; i++)
        {
            stats.Add(new FrameTiming(0.001, 0.002));
            stats.AddFrameTime(i == 50 ? 0.5 : 0.016);
        }

        stats.NoteFrameOf("Splash", 1.5);
        stats.NoteFrameOf("Game", 4.0);
        stats.NoteFrameOf("Splash", 9.0);

        var text = stats.Format();
        Assert.Contains("frames drawn: 100", text);
        Assert.Contains("whole frame: mean 20.840 ms, p99 16.000 ms, longest 500.000 ms", text);
        Assert.Contains("first frame after the start: Splash at 1.500 s, Game at 4.000 s", text);
    }
}
