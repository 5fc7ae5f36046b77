using Engine.UI;

namespace Cribbage.Services.ConfigUtility;

/// <summary>A native ad to be laid over five views of the game's own layout.</summary>
public sealed class UniNativeAd : UniNativeAdBase
{
    public UniNativeAd(object? ad)
        : base(ad)
    {
    }

    /// <summary>Registers the views (the whole ad, its media, its call to action, its icon, its headline); answers the library's registration id.</summary>
    public int RegisterViews(RectTransform root, RectTransform media, RectTransform callToAction, RectTransform icon, RectTransform headline) =>
        RegisterNativeViews(root, media, icon, callToAction, headline);
}
