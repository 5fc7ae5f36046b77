/*
 * Scripts the library to block or throw in a named call, makes that call through the client, and
 * checks the time taken, the logged message and what still works afterwards. The set-up test
 * injects the fault before Initialize, while the banner test first completes StartUp and injects
 * it then. Both end by releasing the library, because a late return must neither start the ads nor
 * spoil the next call.
 */
using System.Diagnostics;
using Cribbage.Services.ConfigUtility;
using Cribbage.Tests.Isolation;

namespace Cribbage.Tests.Services.Ads;

/// <summary>
/// The calls the library answers on the game's own thread (its set-up, the banner, native ads): a library
/// that hangs or crashes in them holds the game no longer than the query bound and costs only the ad.
/// </summary>
[RunsAlone]
public class ClientDirectCallTests : IDisposable
{
    private const string NoAnswer = "The advertising library did not answer";

    private readonly BridgeStage stage = new();

    public void Dispose() => stage.Dispose();

    public enum BannerCall
    {
        Show,
        Visibility,
        Position,
        SuggestedHeight,
    }

    [Theory]
    [InlineData("initialize", true)]
    [InlineData("checkConfigUD", true)]
    [InlineData("setPreferedBannerSize", false)]
    [InlineData("checkConfigUD", false)]
    public void ALibraryThatHangsOrCrashesWhileItIsSetUpCostsTheGameOnlyTheAds(string call, bool hangs)
    {
        (hangs ? stage.Library.Hang : stage.Library.Throw).Add(call);
        var clock = Stopwatch.StartNew();

        stage.Initialize();

        // The bound is 0.2 seconds; the extra second leaves room for a slow machine, yet stays far
        // below the 30 seconds a hung call would block.
        Assert.True(clock.Elapsed.TotalSeconds < BridgeStage.QueryTimeout + 1);
        Assert.Equal(1, stage.Callbacks);
        Assert.Contains(stage.Host.LogEntries, e => e.Message.StartsWith(hangs ? NoAnswer : "The advertising library failed", StringComparison.Ordinal));

        // Woken up later, the library is not asked again and makes no ad objects.
        stage.Library.Release();
        // After a hang in "initialize", the listener is set only once the released call returns
        // and set-up goes on, so wait for it. A crash needs no wait: when "setPreferedBannerSize"
        // throws, the listener never comes, hence the null check below.
        RealTime.SpinUntil(() => !hangs || stage.Library.ConfigListener is not null);
        stage.Library.ConfigListener?.onConfigCenterUpdated();
        // Seven seconds outlast both waits that ClientStartupTests measures, 3 and 6 seconds, so a
        // start-up still running would have posted its work by now.
        stage.Host.RunSeconds(7f);
        Assert.False(stage.Client.IsRewardLoaded());
        Assert.False(stage.Client.IsBannerLoaded());
        Assert.Equal(0, stage.Manual.Pending);
        Assert.DoesNotContain("isRewardAdLoaded", stage.Library.Calls);
        Assert.Equal(1, stage.Callbacks);
    }

    [Theory]
    [InlineData(BannerCall.Show, true)]
    [InlineData(BannerCall.Visibility, true)]
    [InlineData(BannerCall.Position, true)]
    [InlineData(BannerCall.SuggestedHeight, true)]
    [InlineData(BannerCall.Show, false)]
    [InlineData(BannerCall.SuggestedHeight, false)]
    public void ABannerCallThatHangsOrCrashesHoldsTheGameNoLongerThanTheBound(BannerCall call, bool hangs)
    {
        stage.StartUp();
        (hangs ? stage.Library.Hang : stage.Library.Throw).Add(Named(call));
        var clock = Stopwatch.StartNew();

        var answer = Make(call);

        Assert.True(clock.Elapsed.TotalSeconds < BridgeStage.QueryTimeout + 1);
        // Tells something only for SuggestedHeight, where 0 stands in for the missing answer of
        // 150; Make returns 0 for the other calls whatever happens.
        Assert.Equal(0, answer);
        Assert.Contains(stage.Host.LogEntries, e => e.Message.StartsWith(hangs ? NoAnswer : "The advertising library failed", StringComparison.Ordinal));
        stage.Library.Release();
        stage.Library.Hang.Clear();
        stage.Library.Throw.Clear();
        // The same call now gets through, so one failure does not switch the client off for good.
        Assert.Equal(call == BannerCall.SuggestedHeight ? stage.Library.BannerHeight : 0, Make(call));
    }

    /// <summary>
    /// The names are the first word of what ScriptedAdLibrary records: "banner.setPosition 1" is
    /// matched as "banner.setPosition". Showing a banner is caught at the same library call as
    /// moving it.
    /// </summary>
    private static string Named(BannerCall call) => call switch
    {
        BannerCall.Show or BannerCall.Position => "banner.setPosition",
        BannerCall.Visibility => "banner.setVisibility",
        _ => "getSuggestBannerAdHeight",
    };

    /// <summary>Makes the call; answers the height asked, 0 for the calls that answer nothing.</summary>
    private int Make(BannerCall call)
    {
        switch (call)
        {
            case BannerCall.Show:
                stage.Client.ShowBanner(0, BannerPosition.Bottom);
                return 0;
            case BannerCall.Visibility:
                stage.Client.SetBannerVisibility(false);
                return 0;
            case BannerCall.Position:
                stage.Client.ForceUpdateBannerPosition(BannerPosition.Top);
                return 0;
            default:
                return stage.Client.getSuggestBannerAdHeight();
        }
    }
}
