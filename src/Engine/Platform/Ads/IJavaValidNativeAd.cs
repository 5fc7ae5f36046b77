using Engine.UI;

namespace Engine.Platform.Ads;

/// <summary>A loaded native ad, ready to be laid over the game's own views.</summary>
public interface IJavaValidNativeAd
{
    /// <summary>
    /// Lays the ad over the five views, given as rectangles in screen pixels; answers the library's
    /// registration id.
    /// </summary>
    int registerViews(Rect root, Rect media, Rect icon, Rect callToAction, Rect headline);
}
