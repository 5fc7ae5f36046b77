/*
 * Covers the application-wide manager: turning ad flags into events and counters, spacing
 * interstitials, routing the Back key and opening external links. A headless host supplies frames,
 * key presses and the list of opened addresses, while raised collects the keys of three ad events
 * in the order they fire. Flags set on AdManager take effect when a frame runs with an
 * ApplicationManager in the scene, so tests set them first and then step the host.
 */
using Cribbage.App;
using Cribbage.App.Core;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.App.Scenes;
using Cribbage.Dialogs;
using Cribbage.Services;
using Engine.Hosting;
using Engine.Objects;
using Engine.Scenes;

namespace Cribbage.Tests.App.Startup;

public class ApplicationManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> raised = new();

    public ApplicationManagerTests()
    {
        // Scenes have to be registered before a test can load the game scene by its key.
        GameScenes.Register();
        foreach (var evt in new[] { GameEvents.AD.RewardFinish, GameEvents.AD.InterShow, GameEvents.AD.RewardLoadFinish })
        {
            evt.AddListener(() => raised.Add(evt.Key));
        }
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void FlagsSetSeveralTimesBetweenTwoFramesGiveOneEventAndOneCountEach()
    {
        new GameObject("App").AddComponent<ApplicationManager>();
        // Two flags are set twice and one once, yet a single event per flag is expected, since
        // setting a flag again before it is consumed adds nothing.
        AdManager.rewardFinish.Set();
        AdManager.rewardFinish.Set();
        AdManager.interShow.Set();
        AdManager.interShow.Set();
        AdManager.rewardLoaded.Set();

        host.RunFrames(2);

        Assert.Equal([EventKey.AD.RewardFinish, EventKey.AD.InterShow, EventKey.AD.RewardLoadFinish], raised);
        Assert.Equal(1, CommonData.RewardADShowCount);
        Assert.Equal(1, CommonData.InterADShowCount);
        Assert.False(AdManager.CanShowInterADIngoreLoaded());
    }

    [Fact]
    public void TheInterstitialIntervalRunsOnTheMonotonicClock()
    {
        new GameObject("App").AddComponent<ApplicationManager>();
        AdManager.interShow.Set();
        host.RunFrame();
        // Moves the wall-clock record back a whole day. If the interval were measured from it, the
        // check at 29 s would already allow an ad.
        CommonData.LastShowInterstitalTime = DateTime.Now.AddDays(-1);

        host.RunSeconds(29f);
        Assert.False(AdManager.CanShowInterADIngoreLoaded());
        // The total is now 30.1 s, so the interval must end between 29 s and this point.
        host.RunSeconds(1.1f);
        Assert.True(AdManager.CanShowInterADIngoreLoaded());
    }

    [Fact]
    public void BackWithNoDialogReachesTheSceneWithoutMakingTheDialogStack()
    {
        var scene = new GameObject("Scene").AddComponent<CountingSceneCtrl>();
        new GameObject("App").AddComponent<ApplicationManager>();

        host.PressBack();

        Assert.Equal(1, scene.Backs);
        Assert.True(DialogManager.IsNull());
    }

    [Fact]
    public void BackWithDialogsOpenReachesOnlyTheTopOne()
    {
        SceneLoader.LoadScene(GameKey.Scene.Game);
        var manager = DialogManager.instance!;
        var under = manager.Open<GameTipsDialog>(DialogOpenType.Overlay);
        under.Init("Muggins", "Points you fail to claim can be taken by your opponent.");
        host.RunSeconds(0.4f);
        var scene = new GameObject("Spy").AddComponent<CountingSceneCtrl>();
        // With this off the dialog stays open, but it still takes the key: the scene's count is 0
        // after both presses.
        under.responseESC = false;

        host.PressBack();
        Assert.Single(manager.openDialogs);

        under.responseESC = true;
        host.PressBack();
        Assert.Empty(manager.openDialogs);
        Assert.Equal(0, scene.Backs);

        // No dialog is left to take the key, so this third press is the first to reach the scene.
        host.PressBack();
        Assert.Equal(1, scene.Backs);
    }

    [Fact]
    public void TheSupportMailOpensAsOneMailtoLink()
    {
        // AppLinks.Current is static, so the test puts in known values and reloads the defaults at
        // the end to keep them from leaking into other tests.
        AppLinks.Current = new AppLinks("help@example.com", "https://store.example/details", "com.example.game", "https://example.com/privacy");

        ApplicationManager.GameSupportEmail();
        ApplicationManager.JumpToGoogle();
        ApplicationManager.PrivacyPolicy();

        Assert.Equal(3, host.OpenedUrls.Count);
        // Spaces must be escaped as %20 and line breaks as %0D%0A, otherwise the subject and body
        // would not form one valid link. The check covers the beginning of the body.
        Assert.StartsWith("mailto:help@example.com?subject=Cribbage%20Support&body=%0D%0A%0D%0A%0D%0A%0D%0A%0D%0APlease%20don", host.OpenedUrls[0]);
        Assert.Equal("https://store.example/details?id=com.example.game", host.OpenedUrls[1]);
        Assert.Equal("https://example.com/privacy", host.OpenedUrls[2]);
        AppLinks.Current = AppLinks.Load(null);
    }

    /// <summary>Stands in for the current scene's controller and counts the Back keys that reach it.</summary>
    private sealed class CountingSceneCtrl : SceneCtrl
    {
        public int Backs { get; private set; }

        public override void OnESCBtnClick() => Backs++;
    }
}
