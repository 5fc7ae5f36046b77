/*
 * Plays rewarded ads from start to finish with the simulated library, a real thread as its
 * user-interface thread and the game's own dialogs and managers. The constructor installs the
 * bridge, builds the table and the application, starts AdManager and waits until an ad is loaded,
 * so each test can show one at once. Tests then act on SimulatedAdScreen by button or Back key and
 * look at the player's data. Rewards cross over from another thread, so a test expecting one waits
 * with RunUntil.
 */
using Cribbage.App;
using Cribbage.App.Core;
using Cribbage.App.Data;
using Cribbage.Dialogs.Customize;
using Cribbage.Playtest;
using Cribbage.Services;
using Cribbage.Tests.Dialogs;
using Cribbage.Tests.Isolation;
using Engine.Objects;
using Engine.Platform.Ads;

namespace Cribbage.Tests.Services.Ads;

/// <summary>Rewarded ads of the simulated library, watched on screen: the reward comes back from the library's thread to the table.</summary>
public class RewardedAdTests : IDisposable
{
    private readonly WorkThread ui = new("ui");
    private readonly PatientAdQueries queries = new();
    /// <summary>
    /// A short load keeps the real waiting small, and an ad must play for 1 second before it can be
    /// closed with a reward.
    /// </summary>
    private readonly SimulatedAdLibrary library = new()
    {
        LoadDelay = TimeSpan.FromMilliseconds(10),
        RewardedSeconds = 1f,
        ConfigUpdatePending = false,
    };

    private readonly SentEvents sent = new();
    private readonly TableDialogStage stage;

    public RewardedAdTests()
    {
        // The bridge comes before the application and AdManager.Init, which start the ads through
        // it.
        AdBridge.Install(library, ui);
        stage = new TableDialogStage();
        new GameObject("app").AddComponent<ApplicationManager>();
        AdManager.instance!.Init();
        RealTime.RunUntil(stage.Host, library.isRewardAdLoaded, "a rewarded ad");
        // A static count, which would otherwise carry over from earlier tests.
        CommonData.RewardADShowCount = 0;
    }

    public void Dispose()
    {
        sent.Dispose();
        stage.Dispose();
        // The stage is gone by now, so the bridge can be cleared, and only then are the library
        // and its thread disposed.
        AdBridge.Install(null, null);
        library.Dispose();
        ui.Dispose();
        queries.Dispose();
    }

    [Fact]
    public void AWatchedAdUnlocksTheIconAndCountsTheAdOnce()
    {
        var icons = stage.Open<ChooseIconDialog>();
        // OfType drops children without a UserIconSelectItem, for which GetComponent gives null.
        var locked = icons.iconList.Children.Select(c => c.GameObject.GetComponent<UserIconSelectItem>()).OfType<UserIconSelectItem>().First(i => !i.unlock);

        stage.Click(locked.unlockBtn);
        var screen = SimulatedAdScreen.Current!;
        Assert.True(screen.PanelShown);
        Assert.False(screen.CloseButton.GameObject.ActiveSelf);
        // Just over the 1 second the ad has to play; until then the close button is hidden.
        stage.Host.RunSeconds(1.2f);
        stage.Click(screen.CloseButton);
        RealTime.RunUntil(stage.Host, () => locked.unlock, "the unlock");

        Assert.False(screen.PanelShown);
        Assert.Contains(locked.id, DataManager.instance!.GetData<UserData>().userIcons.val);
        // Unlocking also selects the icon, besides adding it to the owned ones.
        Assert.Equal(locked.id, DataManager.instance.GetData<UserData>().userIcon.val);
        Assert.Equal(1, CommonData.RewardADShowCount);
        Assert.Equal("Avatar", sent.Named("RewardAdsShowAt").Single().Key);
    }

    [Fact]
    public void ASkippedAdGrantsNothing()
    {
        var hints = DataManager.instance!.GetData<UserData>().hintCount;
        hints.val = 0;

        Assert.True(stage.Manager.hintBtnCtrl!.WatchAD());
        stage.Host.RunFrame();
        stage.Click(SimulatedAdScreen.Current!.SkipButton);
        // There is no event to wait for when nothing should happen, so frames are run to give a
        // wrongly granted reward the chance to arrive.
        stage.Host.RunSeconds(2f);

        Assert.False(SimulatedAdScreen.Current.PanelShown);
        Assert.Equal(0, hints.val);
        Assert.Equal(0, CommonData.RewardADShowCount);
    }

    [Fact]
    public void TheShownAdTakesTheBackKeySoTheGameUnderItNeverSeesIt()
    {
        var game = new GameObject("Game").AddComponent<BackCounter>();
        var hints = DataManager.instance!.GetData<UserData>().hintCount;
        hints.val = 0;
        Assert.True(stage.Manager.hintBtnCtrl!.WatchAD());
        stage.Host.RunFrame();
        var screen = SimulatedAdScreen.Current!;

        // Too early to close: the ad swallows the key and stays open.
        stage.Back();
        Assert.True(screen.PanelShown);

        stage.Host.RunSeconds(1f);
        // After the full second the same key closes the ad and earns the reward of 2 hints.
        stage.Back();
        Assert.False(screen.PanelShown);
        RealTime.RunUntil(stage.Host, () => hints.val == 2, "the hints");
        Assert.Equal(0, game.Backs);

        stage.Back();
        // With the ad gone the key does reach the scene, which proves that the zero above was not
        // a counter that never works.
        Assert.NotEqual(0, game.Backs);
    }

    /// <summary>The scene under the ad, counting the Back presses that reach it.</summary>
    public sealed class BackCounter : SceneCtrl
    {
        public int Backs { get; private set; }

        public override void OnESCBtnClick() => Backs++;
    }
}
