/*
 * Follows the client from initialize to the owner's callback, with the test playing the library
 * and the user-interface thread. Set-up calls run inside Initialize; frames then bring the client
 * to post the making of the ad objects, which RunPending carries out; the mediation listener and
 * one more frame bring the callback. The other tests break this path by withholding news, racing
 * it or throwing, and check that the callback still comes exactly once.
 */
using Cribbage.App.Core;
using Cribbage.Services.ConfigUtility;
using Cribbage.Tests.Isolation;

namespace Cribbage.Tests.Services.Ads;

/// <summary>The client's start-up: the library's calls in order, and the wait for the ad objects and the mediation layer.</summary>
[RunsAlone]
public class ClientStartupTests : IDisposable
{
    private readonly BridgeStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void StartUpCallsTheLibraryInOrderAndTheOwnersCallbackStartsTheAds()
    {
        stage.Initialize();
        var setUp = new List<string> { "setPreferedBannerSize 6" };
        // A development build registers each of the stage's four test devices; other builds
        // register none.
        setUp.AddRange(DevelopmentBuild.IsOn ? Enumerable.Repeat("addTestDevices", 4) : []);
        setUp.AddRange(["initialize", "setAdjustEnabled", "setFirebaseEnabled", "setOnConfigCenterUpdateListener", "checkConfigUD"]);
        Assert.Equal(setUp, stage.Library.Calls);

        stage.Host.RunFrames(2);
        stage.Manual.RunPending();
        Assert.Equal(
            ["setMediationInitListener", "onCreate", "getInterstitialAd", "createAdView 2", "onStart", "onResume"],
            stage.Library.Calls.Skip(setUp.Count));
        // The ad objects alone are not enough: the callback also waits for the mediation layer.
        Assert.Equal(0, stage.Callbacks);

        stage.Library.MediationListener!.onMediationInitialized();
        stage.Host.RunFrame();

        Assert.Equal(1, stage.Callbacks);
        Assert.True(stage.Client.adCreatingFinished && stage.Client.maxFinished);
    }

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 6f)]
    public void WithoutTheLibrarysNewsTheWaitGivesUpAfterItsTimeOutAndThreeSecondsOfRealTime(bool pending, float seconds)
    {
        // With an update pending, the client first waits up to 3 seconds for it and then 3 more
        // for the rest, 6 in all; without one only the second wait applies.
        stage.Library.ConfigUpdatePending = pending;
        stage.Initialize();
        Engine.Time.Time.TimeScale = 0f;

        stage.Host.RunSeconds(2.9f);
        // At 2.9 seconds a pending update still holds back the making of the ad objects, so
        // nothing is posted; without one it was posted already.
        Assert.Equal(pending ? 0 : 1, stage.Manual.Pending);
        stage.Host.RunSeconds(seconds - 3f);
        Assert.Equal(0, stage.Callbacks);
        Assert.Equal(1, stage.Manual.Pending);
        // Crosses the limit: the clock goes from 2.9 to 3.1 seconds, or from 5.9 to 6.1 with an
        // update pending.
        stage.Host.RunSeconds(0.2f);

        Assert.Equal(1, stage.Callbacks);
        stage.Host.RunSeconds(5f);
        Assert.Equal(1, stage.Callbacks);
        // The posted work was never run, so the callback came from the time-out alone, and nothing
        // was posted a second time.
        Assert.Equal(1, stage.Manual.Pending);
    }

    [Fact]
    public void TheConfigurationUpdateAndTheWaitsTimeOutRacingCreateTheAdObjectsOnce()
    {
        stage.Library.ConfigUpdatePending = true;
        stage.Initialize();
        // Holds the threads back so that they fire close together rather than one by one as they
        // start.
        using var go = new ManualResetEventSlim(false);
        var racers = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            go.Wait();
            stage.Library.ConfigListener!.onConfigCenterUpdated();
        })).ToList();
        racers.ForEach(t => t.Start());

        go.Set();
        // Runs past the 3 second time-out, which is the fifth way to set off the creation.
        stage.Host.RunSeconds(3.5f);
        // Joined before the queue is run, so whatever a racer posted is in it and a second
        // creation would be counted.
        racers.ForEach(t => t.Join());
        stage.Manual.RunPending();
        stage.Library.MediationListener!.onMediationInitialized();
        stage.Host.RunFrame();

        Assert.Equal(1, stage.Library.CountOf("getInterstitialAd"));
        Assert.Equal(1, stage.Callbacks);
    }

    [Fact]
    public void ALibraryThatCrashesAtStartCostsOnlyTheAds()
    {
        stage.Library.Throw.Add("initialize");

        stage.Initialize();

        Assert.Equal(1, stage.Callbacks);
        Assert.False(stage.Client.IsRewardLoaded());
        Assert.DoesNotContain("isRewardAdLoaded", stage.Library.Calls);
    }

    [Fact]
    public void ACrashWhileTheAdObjectsAreMadeIsLoggedAndStartUpStillEnds()
    {
        stage.Initialize();
        // Added after set-up and before RunPending, where onCreate is called. The mediation
        // listener is registered ahead of onCreate, so it exists despite the crash.
        stage.Library.Throw.Add("onCreate");
        stage.Host.RunFrames(2);

        stage.Manual.RunPending();
        stage.Library.MediationListener!.onMediationInitialized();
        stage.Host.RunFrame();

        Assert.True(stage.Client.adCreatingFinished);
        Assert.Equal(1, stage.Callbacks);
        Assert.Contains(stage.Host.LogEntries, e => e.Message == "onCreate crashed");
    }

    [Fact]
    public void ABannerSizeSetAfterStartUpIsRefusedWithAnError()
    {
        stage.Initialize();

        stage.Client.SetPreferedBannerSize(BannerSize.Banner_320_50);

        Assert.Contains(stage.Host.LogEntries, e => e.Message == "SetPreferedBannerSize should called before ConfigUtilityClient.initialize()");
        // The single call is the one initialize made itself; the refused size never reaches the
        // library.
        Assert.Single(stage.Library.Calls, c => c.StartsWith("setPreferedBannerSize", StringComparison.Ordinal));
    }
}
