namespace Platform.Services.Ads;

/// <summary>The ad formats the two networks serve, as their test creatives name them.</summary>
public enum AdFormat
{
    Banner,
    MediumRectangle,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}
