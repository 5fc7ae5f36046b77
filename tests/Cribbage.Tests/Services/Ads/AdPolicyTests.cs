/*
 * Drives AdManager against a scripted ad library and checks when ads may show, when rewards are
 * paid and how tall the banner is. The constructor adds the ApplicationManager and then picks up
 * AdManager.instance; Started brings the ads up, and tests of the state before that skip it. The
 * library's answers are set on stage.Library, its reports are raised through its listeners, and
 * these take effect once the host runs frames.
 */
using Cribbage.App;
using Cribbage.App.Data;
using Cribbage.App.Events;
using Cribbage.Services;
using Cribbage.Tests.Isolation;
using Engine.Objects;
using Engine.Platform.Ads;

namespace Cribbage.Tests.Services.Ads;

/// <summary>The advertising policy over a scripted library: interstitial pacing, rewarded requests, the banner's height.</summary>
[RunsAlone]
public class AdPolicyTests : IDisposable
{
    private readonly BridgeStage stage = new(new WorkThread("ui"));
    private readonly AdManager ads;

    public AdPolicyTests()
    {
        new GameObject("app").AddComponent<ApplicationManager>();
        ads = AdManager.instance!;
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// In NNL the first chance counts down, the second is due but finds nothing loaded, and the
    /// third, still due, shows. In NLL the first chance counted although nothing was loaded, so the
    /// second shows and the third begins a new pair.
    /// </summary>
    [Theory]
    [InlineData("LLLL", "-+-+")]
    [InlineData("NNL", "--+")]
    [InlineData("NLL", "-+-")]
    [InlineData("NNNN", "----")]
    public void AnInterstitialComesAtEverySecondEligibleChanceAndAChanceCountsWhenNoneIsLoaded(string loaded, string shown)
    {
        Started();
        // Select is lazy: each letter sets the library's state just before its own call while
        // string.Concat reads the sequence. Enumerating it twice would use up extra chances.
        var results = loaded.Select(l =>
        {
            stage.Library.InterstitialLoaded = l == 'L';
            return ads.CanShowInterAD() ? '+' : '-';
        });

        Assert.Equal(shown, string.Concat(results));
    }

    [Fact]
    public void WithoutAClientAChanceCountsDownButNeverShows()
    {
        AdBridge.Install(null, null);
        ads.Init();

        Assert.False(ads.CanShowInterAD());
        Assert.False(ads.CanShowInterAD());
        Assert.Equal(0, ads.count);
        Assert.False(ads.TryShowRewardAD(() => Assert.Fail("rewarded"), null, true));
    }

    [Fact]
    public void AShowIsRecordedOnlyWhenTheLibraryReportsItAndTheNextChanceWaitsThirtySeconds()
    {
        Started();
        CommonData.InterADShowCount = 0;
        ads.CanShowInterAD();
        Assert.True(ads.CanShowInterAD());
        ads.ShowInterstitial();
        // The show reaches the library on another thread, so this waits in real time. Asking for a
        // show does not start the interval, which is why the next check still allows one.
        RealTime.RunUntil(stage.Host, () => stage.Library.CountOf("showInterAd") > 0, "the show");
        Assert.True(AdManager.CanShowInterADIngoreLoaded());

        stage.Library.InterstitialListener!.onShow(stage.Library, "scripted", "inter");
        stage.Host.RunFrame();

        Assert.Equal(1, CommonData.InterADShowCount);
        Assert.False(AdManager.CanShowInterADIngoreLoaded());
        Assert.False(ads.CanShowInterAD());
        // A chance refused because of the interval does not count down; the count stays at 2.
        Assert.Equal(2, ads.count);
        stage.Host.RunSeconds(CommonData.InterstitialInterval + 0.1f);
        Assert.True(AdManager.CanShowInterADIngoreLoaded());
    }

    [Fact]
    public void ARewardedAdEarnedOnTheLibrarysThreadPaysOnceOnTheMainLoopAndIsCounted()
    {
        Started();
        CommonData.RewardADShowCount = 4;
        var paid = 0;
        var shows = 0;
        EventManager.StartListening(EventKey.AD.RewardShow, () => shows++);

        Assert.True(ads.TryShowRewardAD(() => paid++, () => Assert.Fail("refused"), true));
        var library = new Thread(() =>
        {
            stage.Library.RewardListener!.onFinishWithReward(stage.Library);
            // Reports the same reward twice, to show that one request pays once.
            stage.Library.RewardListener!.onFinishWithReward(stage.Library);
        });
        library.Start();
        library.Join();
        // The library's thread has ended, so zero here means the payment waits for the main loop
        // and is not merely late.
        Assert.Equal(0, paid);
        stage.Host.RunFrames(2);
        // Raises the finish event once more by hand; the listener must be gone by now, so paid
        // stays at 1.
        EventManager.TriggerEvent(EventKey.AD.RewardFinish);

        Assert.Equal((1, 1), (paid, shows));
        Assert.Equal(5, CommonData.RewardADShowCount);
    }

    [Fact]
    public void AShowTheLibraryRefusesRunsTheFailureActionAndLeavesNoListener()
    {
        Started();
        stage.Library.ShowAnswer = false;
        var failed = 0;

        Assert.False(ads.TryShowRewardAD(() => Assert.Fail("rewarded"), () => failed++, true));
        // If the refused request had left its listener behind, this event would run the reward
        // action and fail the test.
        EventManager.TriggerEvent(EventKey.AD.RewardFinish);

        Assert.Equal(1, failed);
    }

    [Fact]
    public void ARequestBeforeTheAdObjectsExistIsRefused()
    {
        // Init without the waiting that Started does, so the ad objects do not exist yet; the
        // request must fail without asking the library whether an ad is loaded.
        ads.Init();
        var failed = 0;

        Assert.False(ads.TryShowRewardAD(() => Assert.Fail("rewarded"), () => failed++, true));

        Assert.Equal(1, failed);
        Assert.DoesNotContain("isRewardAdLoaded", stage.Library.Calls);
    }

    [Fact]
    public void TheRewardOfAnOwnerDestroyedBeforeItComesIsDropped()
    {
        Started();
        var owner = new GameObject("owner").AddComponent<Rewarded>();
        Assert.True(ads.TryShowRewardAD(owner.Grant, null, true));
        EngineObject.Destroy(owner.GameObject);
        // Lets the destruction complete before the reward arrives.
        stage.Host.RunFrame();

        EventManager.TriggerEvent(EventKey.AD.RewardFinish);

        Assert.Equal(0, owner.Grants);
    }

    [Fact]
    public void TheBannerHeightIsInCanvasUnitsAndZeroWithoutAClient()
    {
        var screen = Engine.Platform.DeviceInfo.ScreenHeight;
        Assert.Equal(0f, AdManager.BannerHeight_Canvas);
        Started();
        var canvas = CommonData.canvasSize;
        try
        {
            // The height scales with the canvas: a canvas 960 high gives half the figure of one
            // 1920 high, and a height of 0 is treated as 1920 instead of giving no banner.
            Assert.Equal(1920f * 150f / screen, AdManager.BannerHeight_Canvas, 3);
            CommonData.canvasSize = new System.Numerics.Vector2(1080f, 0f);
            Assert.Equal(1920f * 150f / screen, AdManager.BannerHeight_Canvas, 3);
            CommonData.canvasSize = new System.Numerics.Vector2(540f, 960f);
            Assert.Equal(960f * 150f / screen, AdManager.BannerHeight_Canvas, 3);
        }
        finally
        {
            // canvasSize is static, so it is put back even when an assertion fails, or later tests
            // would measure with it.
            CommonData.canvasSize = canvas;
        }
    }

    /// <summary>The policy up over a library whose objects exist and whose mediation layer is ready.</summary>
    private void Started()
    {
        ads.Init();
        // The order matters: the mediation listener is used on the next line, so the ad objects
        // must be finished first. The last wait ends once the library has been asked to load a
        // rewarded ad.
        RealTime.RunUntil(stage.Host, () => ads.configclient!.adCreatingFinished, "the ad objects");
        stage.Library.MediationListener!.onMediationInitialized();
        stage.Host.RunFrame();
        RealTime.SpinUntil(() => stage.Library.CountOf("loadRewardAd") > 0);
    }

    /// <summary>
    /// A Behaviour, so that the reward action belongs to an engine object that can be destroyed
    /// while the request is open.
    /// </summary>
    public sealed class Rewarded : Behaviour
    {
        public int Grants { get; private set; }

        public void Grant() => Grants++;
    }
}
