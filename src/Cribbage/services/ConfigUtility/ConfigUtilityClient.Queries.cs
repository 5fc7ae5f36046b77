using System.Collections;
using Engine.Platform;
using Engine.Platform.Ads;
using EngineTime = Engine.Time.Time;

namespace Cribbage.Services.ConfigUtility;

public sealed partial class ConfigUtilityClient
{
    public override bool IsInterstitialLoaded(int placeid) =>
        Ask(InterstitialPresent(), _ => interad!.isLoaded(), "whether an interstitial is loaded");

    public override bool ShowInterstitial(int placeid) =>
        Ask(InterstitialPresent(), library => library.showInterAd("inter", placeid), "to show an interstitial");

    public override bool IsBannerLoaded() => Ask(adview is not null, _ => adview!.isLoaded(), "whether the banner is loaded");

    public override bool IsRewardLoaded() => Ask(creatingFinished, library => library.isRewardAdLoaded(), "whether a rewarded ad is loaded");

    public override bool ShowRewardAd() => Ask(creatingFinished, library => library.showReward(), "to show a rewarded ad");

    public override bool IsOpenAdLoaded(int placeid) => Ask(OpenAdPresent(), _ => openad!.isLoaded(), "whether an app-open ad is loaded");

    public override bool ShowOpenAd(int placeid) => Ask(OpenAdPresent(), library => library.showOpenAd("open", placeid), "to show an app-open ad");

    public override IEnumerator IsInterstitialLoadedCo(int placeid, Action<bool>? callback) =>
        AskCo(InterstitialPresent, false, _ => interad!.isLoaded(), callback, "whether an interstitial is loaded");

    public override IEnumerator ShowInterstitialCo(int placeid, Action<bool>? callback) =>
        AskCo(InterstitialPresent, false, library => library.showInterAd("inter", placeid), callback, "to show an interstitial");

    public override IEnumerator IsBannerLoadedCo(Action<bool>? callback) =>
        AskCo(() => adview is not null, true, _ => adview!.isLoaded(), callback, "whether the banner is loaded");

    public override IEnumerator IsRewardLoadedCo(Action<bool>? callback) =>
        AskCo(() => creatingFinished, false, library => library.isRewardAdLoaded(), callback, "whether a rewarded ad is loaded");

    public override IEnumerator ShowRewardAdCo(Action<bool>? callback) =>
        AskCo(() => creatingFinished, false, library => library.showReward(), callback, "to show a rewarded ad");

    public override IEnumerator IsOpenAdLoadedCo(int placeid, Action<bool>? callback) =>
        AskCo(OpenAdPresent, false, _ => openad!.isLoaded(), callback, "whether an app-open ad is loaded");

    public override IEnumerator ShowOpenAdCo(int placeid, Action<bool>? callback) =>
        AskCo(OpenAdPresent, false, library => library.showOpenAd("open", placeid), callback, "to show an app-open ad");

    public override void CleanUp()
    {
        OnBanner(view => view.destroy(), "when asked to destroy the banner");
        Ask(
            true,
            library =>
            {
                var activity = AdBridge.CurrentActivity!;
                library.onPause(activity);
                library.onStop(activity);
                library.onDestroy(activity);
                return true;
            },
            "to end its activity");
    }

    private bool InterstitialPresent() => Present(interad);

    private bool OpenAdPresent() => Present(openad);

    private static bool Present(object? ad)
    {
        if (ad is null)
        {
            Log.Warning("initial error");
        }

        return ad is not null;
    }

    /// <summary>
    /// Posts the call to the user-interface thread and waits for its answer, at most the query time-out.
    /// Each question has its own answer, so a late answer of a question that timed out can never be taken
    /// for the answer of the next one.
    /// </summary>
    private bool Ask(bool guard, Func<IAdLibrary, bool> call, string what)
    {
        if (!guard || Post(call) is not { } answer)
        {
            return false;
        }

        if (answer.Wait(queryTimeout))
        {
            return answer.Result;
        }

        LogNoAnswer(what);
        return false;
    }

    /// <summary>The polling form of <see cref="Ask"/>: it checks once a frame, and gives up after the query time-out of real time.</summary>
    private IEnumerator AskCo(Func<bool> guard, bool failAfterAFrame, Func<IAdLibrary, bool> call, Action<bool>? callback, string what)
    {
        if (!guard())
        {
            if (failAfterAFrame)
            {
                yield return null;
            }

            callback?.Invoke(false);
            yield break;
        }

        var answer = Post(call);
        if (callback is null)
        {
            yield break;
        }

        var waited = 0f;
        while (answer is { IsCompleted: false })
        {
            if (waited > queryTimeout.TotalSeconds)
            {
                LogNoAnswer(what);
                callback(false);
                yield break;
            }

            yield return null;
            waited += EngineTime.UnscaledDeltaTime;
        }

        callback(answer is { IsCompletedSuccessfully: true, Result: true });
    }

    /// <summary>
    /// Makes a call that the library answers on the caller's own thread, holding the game at most the
    /// query time-out: the call runs on a worker, and a call that throws or does not return in time gives
    /// <paramref name="fallback"/> with an error line (a hung call is left to its worker).
    /// </summary>
    private T Direct<T>(Func<T> call, T fallback, string what)
    {
        var answer = Task.Run(call);
        try
        {
            if (answer.Wait(queryTimeout))
            {
                return answer.Result;
            }
        }
        catch (AggregateException exception)
        {
            Log.Error("The advertising library failed", exception.InnerException ?? exception);
            return fallback;
        }

        LogNoAnswer(what);
        return fallback;
    }

    private void Direct(Action call, string what) =>
        Direct(
            () =>
            {
                call();
                return true;
            },
            false,
            what);

    private void LogNoAnswer(string what) =>
        Log.Error($"The advertising library did not answer {what} within {queryTimeout.TotalSeconds:0.##} s; taken as no.");

    /// <summary>Posts the call; its task completes with the answer, false when the call threw. Null without a library.</summary>
    private Task<bool>? Post(Func<IAdLibrary, bool> call)
    {
        if (admanager is not { } library || AdBridge.CurrentActivity is not { } activity)
        {
            return null;
        }

        var answer = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        activity.RunOnUiThread(() =>
        {
            var result = false;
            try
            {
                result = call(library);
            }
            catch (Exception exception)
            {
                Log.Error("The advertising library failed", exception);
            }
            finally
            {
                answer.TrySetResult(result);
            }
        });
        return answer.Task;
    }
}
