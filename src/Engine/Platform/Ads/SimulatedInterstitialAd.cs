/*
 * Cycles one interstitial through load, show and dismiss, sharing the library's gate and its
 * single on-screen slot. A load must complete before TryShow succeeds, and closing the ad starts
 * the next load with the same listener.
 */
namespace Engine.Platform.Ads;

/// <summary>The simulated library's interstitial: it loads after a delay, shows once per load, and loads the next one when it is closed.</summary>
internal sealed class SimulatedInterstitialAd(SimulatedAdLibrary library) : IJavaInterstitialAd
{
    private IJavaInterstitialAdListener? listener;
    private bool loaded;

    public void load(IJavaInterstitialAdListener with)
    {
        lock (library.Gate)
        {
            listener = with;
        }

        library.Report(
            () =>
            {
                lock (library.Gate)
                {
                    loaded = true;
                }

                with.onSuccess(this);
            },
            library.LoadDelay);
    }

    public bool isLoaded()
    {
        lock (library.Gate)
        {
            return loaded;
        }
    }

    internal bool TryShow()
    {
        lock (library.Gate)
        {
            // Showing takes the gate again, which works because a C# lock is reentrant on its
            // thread.
            if (!loaded || library.Showing is not null || listener is not { } reportTo)
            {
                return false;
            }

            // Spent here, so a second show fails until another load completes.
            loaded = false;
            library.Begin(
                new AdShow(AdKind.Interstitial, library.InterstitialSeconds),
                reward: null,
                _ =>
                {
                    // Posted before the reload, so onDismiss reaches the listener ahead of the
                    // next onSuccess.
                    library.Report(() => reportTo.onDismiss(this));
                    load(reportTo);
                });
            library.Report(() => reportTo.onShow(this, "simulated", "inter"));
            return true;
        }
    }
}
