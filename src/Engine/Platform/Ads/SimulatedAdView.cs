/*
 * Holds the banner's loaded, visible and destroyed flags under the library's gate, because load
 * completes on the library's thread while the ad screen reads Shown on the main loop. It draws
 * nothing: the screen polls Shown each frame and sizes the strip from getSuggestHeight. Visibility
 * starts on, so a finished load alone is enough to bring the strip up.
 */
namespace Engine.Platform.Ads;

/// <summary>The simulated library's banner: a strip at the bottom of the screen, shown once it has loaded and while it is visible.</summary>
internal sealed class SimulatedAdView(SimulatedAdLibrary library, int position) : IJavaAdView
{
    private bool loaded;
    private bool visible = true;
    private bool destroyed;

    public int Position { get; private set; } = position;

    /// <summary>Whether the strip is on screen.</summary>
    public bool Shown
    {
        get
        {
            lock (library.Gate)
            {
                return loaded && visible && !destroyed;
            }
        }
    }

    public void setPosition(int at)
    {
        lock (library.Gate)
        {
            Position = at;
        }
    }

    public void load(IJavaAdViewListener listener) =>
        library.Report(
            () =>
            {
                lock (library.Gate)
                {
                    // A destroy that lands during the delay leaves the banner unloaded.
                    loaded = !destroyed;
                }

                // Called after the gate is released, so listener code never runs under it.
                listener.onSuccess(this);
            },
            library.LoadDelay);

    public void setVisibility(bool show) => setVisibility(show, autopause: false);

    public void setVisibility(bool show, bool autopause)
    {
        lock (library.Gate)
        {
            visible = show;
        }
    }

    public bool isLoaded()
    {
        lock (library.Gate)
        {
            return loaded;
        }
    }

    public int getSuggestHeight() => library.getSuggestBannerAdHeight();

    public void destroy()
    {
        lock (library.Gate)
        {
            destroyed = true;
        }
    }
}
