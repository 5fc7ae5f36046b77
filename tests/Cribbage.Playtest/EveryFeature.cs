using Cribbage.App.Data;
using Cribbage.Dialogs;
using Cribbage.Match;
using Engine.Platform.Ads;

namespace Cribbage.Playtest;

/// <summary>
/// Every feature a player can switch on, on for a run of the program: the tutorial taken at the first launch,
/// counting by hand with muggins, and the simulated advertising library with short loads and countdowns
/// (its banner, interstitials from the first game on, and a rewarded ad asked for once the hints run out).
/// Each launch of the program is a process of its own, so it gets a library of its own (<see cref="NewProcess"/>).
/// </summary>
public sealed class EveryFeature : IDisposable
{
    private readonly WorkThread ui = new("ui");
    private readonly PatientAdQueries queries = new();
    private bool rewardAsked;

    public EveryFeature() => NewProcess();

    public SimulatedAdLibrary Library { get; private set; } = null!;

    /// <summary>A fresh library for the next launch, as a new process loads it.</summary>
    public void NewProcess()
    {
        Library?.Dispose();
        Library = new SimulatedAdLibrary
        {
            LoadDelay = TimeSpan.FromMilliseconds(20),
            InterstitialSeconds = 0.5f,
            RewardedSeconds = 0.5f,
            ConfigUpdatePending = false,
        };
        AdBridge.Install(Library, ui);
    }

    /// <summary>
    /// Takes the first launch's tutorial to its end, then switches counting by hand with muggins on, marks
    /// the user as one with games won (interstitials come from then on) and spends the hints.
    /// </summary>
    public static void TakeTutorialAndSwitchOn(GameSession session, GameWatch watch)
    {
        var guide = new GuidePlayer(session);
        GameDriver.PlayUntil(session, guide.Act, watch, () => session.Manager is { IsGuideState: false, state: SelectBankerState } && DialogManager.instance?.CurrentDialog is null, "the normal game after the tutorial", 600f);
        SwitchOn();
    }

    /// <summary>Counting by hand with muggins, interstitials due, and no hints left.</summary>
    public static void SwitchOn()
    {
        GameSession.CountByHand(manual: true, muggins: true);
        var totals = DataManager.instance!.GetData<TotalUserGameData>();
        totals.standard.wins = Math.Max(totals.standard.wins, 2);
        totals.SetDirty();
        DataManager.instance.GetData<UserData>().hintCount.val = 0;
    }

    /// <summary>
    /// The player's turn, but at the first discard with no dialog or ad up the hint button is asked for a
    /// rewarded ad; answers whether anything was touched or asked.
    /// </summary>
    public bool Act(GameSession session, Func<bool> player)
    {
        if (!rewardAsked && session.Manager is { state: DisCardState, hintBtnCtrl: { } hints } && DialogManager.instance?.CurrentDialog is null
            && Library.Showing is null && Library.isRewardAdLoaded() && DataManager.instance!.GetData<UserData>().hintCount.val == 0)
        {
            rewardAsked = hints.WatchAD();
            return rewardAsked;
        }

        return player();
    }

    /// <summary>Whether a rewarded ad was asked for and shown.</summary>
    public bool RewardAsked => rewardAsked;

    public void Dispose()
    {
        AdBridge.Install(null, null);
        Library.Dispose();
        ui.Dispose();
        queries.Dispose();
    }
}
