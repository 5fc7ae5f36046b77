/*
 * Feeds FrameStats known timings and checks the text that Format builds from them. NoteFrameOf
 * marks a scene's first frame, and the order of its calls relative to AddFrameTime decides which
 * frames count as steady state.
 */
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
        // Mean: (99 × 16 + 500) / 100 = 20.84 ms. The 99th of the 100 sorted times is still 16 ms,
        // so the one slow frame shows only as the longest.
        Assert.Contains("whole frame: mean 20.840 ms, p99 16.000 ms, longest 500.000 ms", text);
        Assert.Contains("first frame after the start: Splash at 1.500 s, Game at 4.000 s", text);
    }

    [Fact]
    public void TheLastScenesSteadyStateLeavesOutItsFirstFrameAndWhatCameBefore()
    {
        var stats = new FrameStats();
        stats.AddFrameTime(0.3);
        stats.NoteFrameOf("Game", 2.0);
        // The 0.4 s right after the note is Game's own first frame, so it counts for the overall
        // longest but not for the steady state, where 0.03 s is the longest.
        foreach (var seconds in new[] { 0.4, 0.03, 0.016 })
        {
            stats.AddFrameTime(seconds);
        }

        var text = stats.Format();
        Assert.Contains("longest 400.000 ms", text);
        Assert.Contains("after the first frame of Game: longest frame 30.000 ms, gen2 collections ", text);
    }
}
