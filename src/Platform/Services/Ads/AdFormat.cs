namespace Platform.Services.Ads;

/// <summary>The ad formats the two networks serve, as their test creatives name them.</summary>
public enum AdFormat
{
    /// <summary>A banner.</summary>
    Banner,
    /// <summary>A medium rectangle (big banner).</summary>
    MediumRectangle,
    /// <summary>An interstitial.</summary>
    Interstitial,
    /// <summary>A rewarded video.</summary>
    Rewarded,
    /// <summary>A rewarded interstitial.</summary>
    RewardedInterstitial,
    /// <summary>An app-open ad.</summary>
    AppOpen,
}
