namespace Engine.Platform.Ads;

/// <summary>An interstitial (or app-open) ad object of the library.</summary>
public interface IJavaInterstitialAd
{
    void load(IJavaInterstitialAdListener listener);

    bool isLoaded();
}
