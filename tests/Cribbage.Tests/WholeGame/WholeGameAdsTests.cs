/*
 * Runs whole games against a simulated ad library that is installed in AdBridge before the game
 * starts. Launch returns a session only after the advertising start-up has finished, so the tests
 * can ask for ads from there on. One test plays to the game over and checks that the banner, an
 * interstitial and the rewarded hints came through; the other quits while a rewarded ad is up and
 * checks that the next launch resumes the round without a reward.
 */
using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
using Cribbage.Playtest;
using Cribbage.Tests.Isolation;
using Engine.Platform;
using Engine.Platform.Ads;

namespace Cribbage.Tests.WholeGame;

/// <summary>Whole games with the simulated advertising library: its banner, interstitials and a rewarded ad for hints.</summary>
public class WholeGameAdsTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "whole-game-ads-" + Guid.NewGuid().ToString("N"));
    private readonly WorkThread ui = new("ui");
    private readonly PatientAdQueries queries = new();
    /// <summary>
    /// Not readonly, because the quit test swaps in a second library; Dispose then closes whichever
    /// is current.
    /// </summary>
    private SimulatedAdLibrary library = Quick();

    private GameSession? session;

    /// <summary>
    /// Field initializers run before this body, so the library and its thread exist when they are
    /// installed, ahead of any launch.
    /// </summary>
    public WholeGameAdsTests() => AdBridge.Install(library, ui);

    public void Dispose()
    {
        // Teardown goes from the user to the used: the session first, then the bridge lets go of
        // the library, and after that the library and its thread are closed.
        session?.Dispose();
        AdBridge.Install(null, null);
        library.Dispose();
        ui.Dispose();
        queries.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    [IsolatedTheory(EachCaseApart = true)]
    [InlineData(24, 31)]
    [InlineData(25, 32)]
    public void AGameWithEveryKindOfAdPlaysToTheGameOver(int flow, int seed)
    {
        RandomSource.Reset(seed);
        session = Launch(flow);
        var totals = DataManager.instance!.GetData<TotalUserGameData>();
        totals.standard.wins = 2;
        var user = DataManager.instance.GetData<UserData>();
        // Starting from zero makes the two hints asserted at the end the ad's grant.
        user.hintCount.val = 0;
        var watch = new GameWatch();
        session.Host.AddSystem(watch);
        var player = new TablePlayer(session, GameLevel.Standard);
        var asked = false;
        bool Act()
        {
            // The ad is asked for during a discard with no dialog open and no other ad showing.
            if (!asked && session.Manager is { state: DisCardState } manager && DialogManager.instance?.CurrentDialog is null && library.Showing is null)
            {
                // A refused request leaves the flag false, so the next call in a discard tries
                // again.
                asked = manager.hintBtnCtrl!.WatchAD();
                return asked;
            }

            return player.Act();
        }

        GameDriver.PlayUntil(session, Act, watch, () => DialogManager.instance?.CurrentDialog is GameOverDialog, "the game over", maxSeconds: 3600f);

        Assert.True(asked);
        Assert.Equal(2, DataManager.instance.GetData<UserData>().hintCount.val);
        Assert.Equal(1, CommonData.RewardADShowCount);
        Assert.True(CommonData.InterADShowCount >= 1, "no interstitial was shown");
        Assert.True(SimulatedAdScreen.Current!.BannerShown);
        Assert.Empty(watch.Faults);
        Assert.Empty(session.Errors);
    }

    [IsolatedFact(EachCaseApart = true)]
    public void AQuitWhileARewardedAdIsUpResumesTheGameWithNothingGranted()
    {
        RandomSource.Reset(41);
        session = Launch(24);
        var player = new TablePlayer(session, GameLevel.Standard);
        var watch = new GameWatch();
        session.Host.AddSystem(watch);
        GameDriver.PlayUntil(session, player.Act, watch, () => session.Manager?.state is DisCardState && DialogManager.instance?.CurrentDialog is null, "the discard");
        DataManager.instance!.GetData<UserData>().hintCount.val = 0;
        // The library loads on the real clock, so the frames run until an ad is ready instead of
        // for a fixed game time.
        RealTime.RunUntil(session.Host, () => library.isRewardAdLoaded(), "a rewarded ad");
        Assert.True(session.Manager!.hintBtnCtrl!.WatchAD());
        session.Host.RunFrames(3);
        // Without this check the quit could come before the ad is on screen, and the test would
        // prove nothing about an ad cut short.
        Assert.True(SimulatedAdScreen.Current!.PanelShown);
        var round = GameSession.Game.roundCount.val;

        // The order imitates a process that ends and starts again: the session goes first, then
        // its library, and the new library must be in the bridge before the next launch.
        session.Quit();
        session.Dispose();
        library.Dispose();
        library = Quick();
        AdBridge.Install(library, ui);
        session = Launch(24);
        session.Host.RunSeconds(3f);

        Assert.Equal(0, DataManager.instance!.GetData<UserData>().hintCount.val);
        Assert.Equal(0, CommonData.RewardADShowCount);
        // The same round and the discard state show that the stored game was resumed, not dealt
        // anew.
        Assert.Equal(round, GameSession.Game.roundCount.val);
        Assert.Equal(nameof(DisCardState), session.Manager!.state?.GetType().Name);
        Assert.Empty(session.Errors);
    }

    private GameSession Launch(int flow)
    {
        var launched = GameSession.Launch(dataFolder, flow);
        // While configclient is null the comparison with true is false, so the wait simply goes
        // on.
        RealTime.RunUntil(launched.Host, () => Cribbage.Services.AdManager.instance!.configclient?.maxFinished == true, "the advertising start-up");
        return launched;
    }

    /// <summary>A library of a new process, with short loads and countdowns.</summary>
    private static SimulatedAdLibrary Quick() => new()
    {
        LoadDelay = TimeSpan.FromMilliseconds(20),
        InterstitialSeconds = 0.5f,
        RewardedSeconds = 0.5f,
        ConfigUpdatePending = false,
    };
}
