/*
 * Loads a native ad, reporting to a listener, and hands out loaded ones.
 */
namespace Engine.Platform.Ads;

/// <summary>The library's native-ad object.</summary>
public interface IJavaNativeAd
{
    void load(IJavaUniNativeAdListener listener);

    bool isLoaded();

    object? getFirstValidAd();

    void reload();
}
