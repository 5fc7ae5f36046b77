/*
 * Checks the screenshot steps behind the support mail and the debug data of GameManager.
 * HandleSendEmail runs its first two callbacks within a few frames, then waits for the image file
 * before running the third. The tests play the platform's part by writing that file themselves.
 */
using Cribbage.App;
using Cribbage.Rules;
using Engine.Objects;

namespace Cribbage.Tests.App.Startup;

public sealed class ScreenShotSequenceTests : FrameTest
{
    [Fact]
    public void TheCallbacksRunInTurnAndTheFileIsKeptInTheDataFolder()
    {
        var app = new GameObject("App").AddComponent<ApplicationManager>();
        // A stale file must be removed first, or the wait would end at once with the old picture.
        File.WriteAllText(ApplicationManager.ScreenShotPath, "old");
        var order = new List<string>();
        app.HandleSendEmail(() => order.Add("before"), () => order.Add("after"), () => order.Add("file"));

        Host.RunFrames(4);
        Assert.Equal(["before", "after"], order);
        Assert.False(File.Exists(ApplicationManager.ScreenShotPath));
        Assert.StartsWith(Host.DataFolder, ApplicationManager.ScreenShotPath, StringComparison.Ordinal);

        // The platform writes the capture in its own time.
        File.WriteAllText(ApplicationManager.ScreenShotPath, "png");
        Host.RunFrames(2);
        Assert.Equal(["before", "after", "file"], order);
    }

    [Fact]
    public void AScreenshotThatNeverComesEndsTheWait()
    {
        var app = new GameObject("App").AddComponent<ApplicationManager>();
        var fileCallbacks = 0;
        app.HandleSendEmail(null, null, () => fileCallbacks++);

        // Runs past the frame limit so that the wait is given up before the file appears.
        Host.RunFrames(ApplicationManager.ScreenShotWaitFrames + 5);
        File.WriteAllText(ApplicationManager.ScreenShotPath, "late");
        // A second request with the late file present must not revive the dropped callback.
        app.HandleSendEmail(null, null, null);
        Host.RunFrames(5);

        Assert.Equal(0, fileCallbacks);
        Assert.Contains("The screenshot was not written; its file callbacks are dropped.", Warnings);
    }

    [Fact]
    public void TheDebugGroupsReadBackWhatTheyWrote()
    {
        var manager = new GameObject("Game").AddComponent<GameManager>();
        manager.DebugGroups();

        var groups = manager.testGroup!.GetData();
        Assert.Equal([2, 0, 0, 0], groups.Select(g => g.Count));
        Assert.Equal([0, 1, 2, 3], groups[0][0].cardIds);
        Assert.Equal(HandScoreType.Nobs, groups[0][0].scoreType);
        // The line break shows that the JSON is indented, and the score type is written as a
        // number, not a name.
        Assert.Contains(Infos, line => line.Contains('\n') && line.Contains("\"scoreType\": 4", StringComparison.Ordinal));
    }
}
