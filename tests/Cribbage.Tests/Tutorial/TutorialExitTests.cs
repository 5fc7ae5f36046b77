/*
 * Breaks the tutorial off after a given number of player actions and checks that an ordinary game
 * can follow. PlayTutorialUntil seeds the random source, launches into the shared session field
 * and lets a GuidePlayer act up to the wanted step. The test then skips, presses Back or quits,
 * and a TablePlayer takes over the table while a GameWatch collects faults. The quit test launches
 * again on the same data folder, so the second run starts from what the first one left there.
 */
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Playtest;
using Cribbage.Tests.Isolation;
using Cribbage.Tests.Services;
using Cribbage.Tutorial;
using Engine.Platform;
using Engine.UI;

namespace Cribbage.Tests.Tutorial;

/// <summary>Leaving the tutorial at any moment: by its skip button, by the Back key, or by closing the program.</summary>
public class TutorialExitTests : IDisposable
{
    // What the tutorial asks of the player in each flow, the first-launch "Sure" included.
    private const int Actions24 = 18;
    private const int Actions25 = 19;

    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "tutorial-exit-" + Guid.NewGuid().ToString("N"));
    private GameSession? session;

    public void Dispose()
    {
        session?.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    public static TheoryData<int, int> EveryStep()
    {
        var steps = new TheoryData<int, int>();
        foreach (var (flow, actions) in new[] { (24, Actions24), (25, Actions25) })
        {
            // Step 1 is the "Sure" itself and the last action is left out: 18 actions give steps 1
            // to 17, 19 give 1 to 18.
            for (var done = 1; done < actions; done++)
            {
                steps.Add(flow, done);
            }
        }

        return steps;
    }

    [IsolatedTheory]
    [MemberData(nameof(EveryStep))]
    public void ASkipAtAnyStepLeavesACleanTableReportsItsStepAndLeavesANormalGameThatPlays(int flow, int done)
    {
        using var sent = new SentEvents();
        var player = PlayTutorialUntil(flow, done);
        var manager = session!.Manager!;
        // Read before the exit, while the tutorial still stands at the step the event has to
        // report.
        var expectedStep = GameGuideCtrl.SkippedStep(manager);
        Assert.NotNull(expectedStep);

        // The skip button on even steps, the Back key on odd ones.
        if (done % 2 == 0)
        {
            session.Host.Click(GameGuideCtrl.instance!.skipBtn!);
        }
        else
        {
            session.Host.PressBack();
        }

        session.Host.RunFrames(2);
        Assert.False(manager.IsGuideState);
        AssertOverlayCleared();
        Assert.Equal(("SkipTutorial", expectedStep.ToString()), sent.Named("Tutorial").Select(e => (e.Key, e.Value)).Last());

        var watch = new GameWatch();
        session.Host.AddSystem(watch);
        var table = new TablePlayer(session, GameLevel.Standard) { PlaysOn = true };
        GameDriver.PlayUntil(session, table.Act, watch, () => manager.state is PlayCardsState && GameSession.Game.roundCount.val == 1, "the first pegging after the skip");
        Assert.Empty(watch.Faults);
        Assert.Empty(session.Errors);
        Assert.Empty(player.WrongCardsPlayed);
    }

    [IsolatedTheory]
    [InlineData(24, 9)]
    [InlineData(25, 12)]
    public void AGameAfterASkipPlaysToItsGameOver(int flow, int done)
    {
        PlayTutorialUntil(flow, done);
        session!.Host.Click(GameGuideCtrl.instance!.skipBtn!);
        var watch = new GameWatch();
        session.Host.AddSystem(watch);
        var table = new TablePlayer(session, GameLevel.Easy);

        GameDriver.PlayUntil(session, table.Act, watch, () => DialogManager.instance?.CurrentDialog is GameOverDialog, "the game over");

        Assert.Empty(watch.Faults);
        // Exactly one booking: the finished game counts, the abandoned tutorial does not.
        Assert.Equal(1, GameSession.GamesBooked);
        Assert.Empty(session.Errors);
    }

    [IsolatedTheory]
    [MemberData(nameof(EveryStep))]
    public void AQuitAtAnyStepComesBackToANormalGame(int flow, int done)
    {
        PlayTutorialUntil(flow, done);
        session!.Quit();
        session.Dispose();

        // The first session is closed before the folder is opened again; the field then holds the
        // second one, which Dispose closes.
        session = GameSession.Launch(dataFolder, flow);
        session.Host.RunSeconds(1f);
        var manager = session.Manager!;
        Assert.False(manager.IsGuideState);
        Assert.Null(DialogManager.instance?.CurrentDialog);
        AssertOverlayCleared();
        var watch = new GameWatch();
        session.Host.AddSystem(watch);
        var table = new TablePlayer(session, GameLevel.Standard);
        GameDriver.PlayUntil(session, table.Act, watch, () => manager.state is PlayCardsState, "the pegging of the game after the restart");
        Assert.Empty(watch.Faults);
        Assert.Empty(session.Errors);
    }

    private GuidePlayer PlayTutorialUntil(int flow, int done)
    {
        // Seeded before the launch so that its draws repeat too; each step gets its own seed, step
        // 9 for example 109 in both flows.
        RandomSource.Reset(100 + done);
        session = GameSession.Launch(dataFolder, flow);
        var player = new GuidePlayer(session);
        var watch = new GameWatch();
        session.Host.AddSystem(watch);
        // "Sure" may be pressed again while its box is still opening; it starts the tutorial once the box has closed.
        GameDriver.PlayUntil(session, player.Act, watch, () => player.Actions >= done && session.Manager!.IsGuideState, $"the tutorial's step {done}", 300f);

        // A moment into whatever that step started.
        session.Host.RunSeconds(0.3f);
        return player;
    }

    private static void AssertOverlayCleared()
    {
        var guide = GameGuideCtrl.instance!;
        Assert.False(guide.bg!.GameObject.ActiveSelf);
        Assert.False(guide.skipBtn!.GameObject.ActiveSelf);
        Assert.False(guide.fingerGuide!.GameObject.ActiveSelf);
        Assert.False(guide.waitTapObj!.GameObject.ActiveSelf);
        Assert.False(guide.guideTips!.GameObject.ActiveSelf);
        Assert.False(CommonData.GuidePlay4);
        // Each entry pairs an object the guide lifted with its layering from before; building the
        // data anew from the object reads its present layering, so equality means it was put back.
        foreach (var (lifted, before) in guide.showDic)
        {
            var now = new GameGuideCtrl.ShowGuideLayerData(lifted);
            Assert.True(before.Equals(now), $"{lifted.GameObject.ScenePath} is still layered {now.orderVal}, not {before.orderVal}");
        }

        // A '<' in a tip's text fails only while that tip's parent is active; a hidden tip may
        // keep one.
        Assert.DoesNotContain(new[] { guide.guideTips24, guide.guideTips25 }, tips => tips!.msgText!.Value.Contains('<') && tips.parentObj!.ActiveSelf);
    }
}
