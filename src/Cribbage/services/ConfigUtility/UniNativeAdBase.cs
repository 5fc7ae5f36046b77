using Engine.Platform;
using Engine.Platform.Ads;
using Engine.UI;
using ReferenceCanvas = Engine.Hosting.ReferenceCanvas;

namespace Cribbage.Services.ConfigUtility;

/// <summary>
/// Lays a loaded native ad over the game's own views: it measures where each view is drawn on the screen
/// and hands the rectangles to the library, which places the ad's parts there. Our views are measured
/// from their rect transforms in the canvas, scaled to screen pixels the way the banner's height is
/// scaled back, so no camera is needed.
/// </summary>
public abstract class UniNativeAdBase
{
    /// <summary>The answer when there is no ad that can be registered.</summary>
    public const int NotRegistered = -1;

    private readonly object? ad;

    /// <param name="ad">The ad the client's <c>GetValidNativeAd</c> answered, or none.</param>
    protected UniNativeAdBase(object? ad)
    {
        this.ad = ad;
    }

    /// <summary>A view's rectangle on the screen in pixels, turned and scaled as it is drawn.</summary>
    public static Rect ScreenRect(RectTransform view)
    {
        var bounds = view.WorldBounds;
        var x = DeviceInfo.ScreenWidth / ReferenceCanvas.Width;
        var y = DeviceInfo.ScreenHeight / ReferenceCanvas.Height;
        return new Rect(bounds.X * x, bounds.Y * y, bounds.Width * x, bounds.Height * y);
    }

    /// <summary>Measures the five views, in the library's order, and registers them with the ad.</summary>
    protected int RegisterNativeViews(RectTransform root, RectTransform media, RectTransform icon, RectTransform callToAction, RectTransform headline)
    {
        if (ad is not IJavaValidNativeAd native)
        {
            Log.Warning("There is no native ad to lay over the views.");
            return NotRegistered;
        }

        return native.registerViews(ScreenRect(root), ScreenRect(media), ScreenRect(icon), ScreenRect(callToAction), ScreenRect(headline));
    }
}
