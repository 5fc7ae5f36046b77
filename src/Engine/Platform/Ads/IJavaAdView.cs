namespace Engine.Platform.Ads;

/// <summary>The library's banner view.</summary>
public interface IJavaAdView
{
    void setPosition(int position);

    void load(IJavaAdViewListener listener);

    void setVisibility(bool show);

    void setVisibility(bool show, bool autopause);

    bool isLoaded();

    /// <summary>The banner's height in screen pixels.</summary>
    int getSuggestHeight();

    void destroy();
}
