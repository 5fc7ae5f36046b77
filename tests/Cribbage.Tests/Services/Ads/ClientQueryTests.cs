/*
 * Asks the client each question in two forms, one that blocks the caller and one that runs as a
 * coroutine and reports through a callback, and compares the answers. The kind of user-interface
 * thread decides the case: a ManualUiThread that nobody runs is a library that never answers,
 * while a WorkThread answers from a real thread. Tests that need the latter replace the stage made
 * for them. Blocking and Polling map one Query value to the two forms, so a theory covers both.
 */
using Cribbage.Services.ConfigUtility;
using Cribbage.Tests.Isolation;
using Engine.Platform.Ads;
using Engine.Steps;

namespace Cribbage.Tests.Services.Ads;

/// <summary>The client's questions to the library: their guards, their bound, and their polling forms.</summary>
[RunsAlone]
public class ClientQueryTests : IDisposable
{
    /// <summary>
    /// Not readonly: some tests swap it for a stage on a real thread, and Dispose then ends
    /// whichever is current.
    /// </summary>
    private BridgeStage stage = new();

    public void Dispose() => stage.Dispose();

    public enum Query
    {
        InterstitialLoaded,
        ShowInterstitial,
        RewardLoaded,
        ShowReward,
        BannerLoaded,
    }

    [Fact]
    public void BeforeTheAdObjectsExistEveryQueryAnswersNoWithoutAskingTheLibrary()
    {
        stage.Initialize();
        // Set-up makes library calls of its own, so only the growth from here on counts.
        var before = stage.Library.Calls.Count;

        Assert.False(stage.Client.IsRewardLoaded());
        Assert.False(stage.Client.ShowRewardAd());
        Assert.False(stage.Client.IsInterstitialLoaded(0));
        Assert.False(stage.Client.IsBannerLoaded());
        Assert.False(stage.Client.IsOpenAdLoaded(0));
        Assert.False(stage.Client.ShowOpenAd(0));
        Assert.False(stage.Client.IsNativeAdLoaded());
        Assert.Null(stage.Client.GetValidNativeAd());

        Assert.Equal(before, stage.Library.Calls.Count);
        Assert.Equal(0, stage.Manual.Pending);
        // Of the eight questions above, exactly three also log this error; the others answer no
        // silently.
        Assert.Equal(3, stage.Host.LogEntries.Count(e => e.Message == "initial error"));
    }

    [Theory]
    [InlineData(Query.InterstitialLoaded, 0)]
    [InlineData(Query.ShowInterstitial, 0)]
    [InlineData(Query.RewardLoaded, 0)]
    [InlineData(Query.ShowReward, 0)]
    [InlineData(Query.BannerLoaded, 1)]
    public void APollingFormWithoutItsObjectReportsNoOnceAtOnceOrAFrameLater(Query query, int frames)
    {
        stage.Initialize();
        var answers = new List<bool>();

        stage.Owner.StartCoroutine(Polling(query, answers.Add));
        // With frames at 0 the answer must arrive inside StartCoroutine itself. Otherwise it must
        // not be there yet, and the check after three frames finds it. The number is only compared
        // with zero.
        Assert.Equal(frames == 0 ? [false] : [], answers);
        // The manual thread is not run here, so the ad objects stay missing even if their creation
        // is posted during these frames.
        stage.Host.RunFrames(3);

        Assert.Equal([false], answers);
    }

    [Theory]
    [InlineData(Query.InterstitialLoaded)]
    [InlineData(Query.ShowInterstitial)]
    [InlineData(Query.RewardLoaded)]
    [InlineData(Query.ShowReward)]
    [InlineData(Query.BannerLoaded)]
    public void AnAnswerThatComesBackIsPassedOnInBothForms(Query query)
    {
        // The old stage has to go first: its Dispose clears the static bridge, and would tear down
        // the new stage's library if it came after.
        stage.Dispose();
        stage = new BridgeStage(new WorkThread("ui"));
        stage.StartUp();
        var answers = new List<bool>();

        // The blocking form holds the test's thread, so only a real user-interface thread can
        // answer it. The scripted library says yes unless told otherwise.
        Assert.True(Blocking(query));
        stage.Owner.StartCoroutine(Polling(query, answers.Add));
        // The answer comes from a real thread: the frames wait for it a little in real time.
        RealTime.RunUntil(stage.Host, () => answers.Count > 0, "the answer");

        Assert.Equal([true], answers);
    }

    [Theory]
    [InlineData(Query.InterstitialLoaded)]
    [InlineData(Query.RewardLoaded)]
    [InlineData(Query.ShowReward)]
    public void ALibraryThatDoesNotAnswerIsTakenAsNoWithinTheBound(Query query)
    {
        stage.StartUp();
        var answers = new List<bool>();
        var clock = System.Diagnostics.Stopwatch.StartNew();

        Assert.False(Blocking(query));
        // The lower limit, 0.18 seconds, shows that the client did wait for an answer instead of
        // giving up at once; the upper one is 1.2 seconds.
        Assert.InRange(clock.Elapsed.TotalSeconds, BridgeStage.QueryTimeout * 0.9, BridgeStage.QueryTimeout + 1);
        stage.Owner.StartCoroutine(Polling(query, answers.Add));
        // With game time stopped, the polling form can end only if its bound does not depend on
        // the time scale.
        Engine.Time.Time.TimeScale = 0f;
        stage.Host.RunSeconds(BridgeStage.QueryTimeout + 0.1f);

        Assert.Equal([false], answers);
        // One message from the blocking form and one from the polling form.
        Assert.Equal(2, stage.Host.LogEntries.Count(e => e.Message.StartsWith("The advertising library did not answer", StringComparison.Ordinal)));
    }

    [Fact]
    public void ACallThatHangsOnTheUiThreadHoldsTheGameNoLongerThanTheBound()
    {
        stage.Dispose();
        stage = new BridgeStage(new WorkThread("ui"));
        stage.StartUp();
        // Unlike the unanswered case above, the question does reach the library here and blocks
        // the thread that runs it.
        stage.Library.Hang.Add("isRewardAdLoaded");
        var clock = System.Diagnostics.Stopwatch.StartNew();

        Assert.False(stage.Client.IsRewardLoaded());

        Assert.True(clock.Elapsed.TotalSeconds < BridgeStage.QueryTimeout + 1);
        stage.Library.Release();
        stage.Library.Hang.Clear();
        // The thread is free again, so the next question gets its real answer: the earlier
        // time-out is not remembered.
        Assert.True(stage.Client.IsRewardLoaded());
    }

    [Fact]
    public void ACallThatThrowsOnTheUiThreadAnswersNo()
    {
        stage.Dispose();
        stage = new BridgeStage(new WorkThread("ui"));
        stage.StartUp();
        stage.Library.Throw.Add("showReward");

        Assert.False(stage.Client.ShowRewardAd());
        // The text is that of the exception ScriptedAdLibrary throws, so the cause reaches the
        // log.
        Assert.Contains(stage.Host.LogEntries, e => e.Message.Contains("showReward crashed", StringComparison.Ordinal));
    }

    private bool Blocking(Query query) => query switch
    {
        Query.InterstitialLoaded => stage.Client.IsInterstitialLoaded(0),
        Query.ShowInterstitial => stage.Client.ShowInterstitial(0),
        Query.RewardLoaded => stage.Client.IsRewardLoaded(),
        Query.ShowReward => stage.Client.ShowRewardAd(),
        _ => stage.Client.IsBannerLoaded(),
    };

    private System.Collections.IEnumerator Polling(Query query, Action<bool> callback) => query switch
    {
        Query.InterstitialLoaded => stage.Client.IsInterstitialLoadedCo(0, callback),
        Query.ShowInterstitial => stage.Client.ShowInterstitialCo(0, callback),
        Query.RewardLoaded => stage.Client.IsRewardLoadedCo(callback),
        Query.ShowReward => stage.Client.ShowRewardAdCo(callback),
        _ => stage.Client.IsBannerLoadedCo(callback),
    };
}
