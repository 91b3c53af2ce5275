namespace Sdk;

/// <summary>The full-screen formats <see cref="Kestrova.ShowAd"/> shows.</summary>
public enum KestrovaAdKind
{
    /// <summary>An interstitial, paced by the least gap between full-screen ads and switched off by ads off.</summary>
    Interstitial,

    /// <summary>A rewarded video; ads off does not apply.</summary>
    RewardedVideo,

    /// <summary>A rewarded interstitial where the Admob network serves them, else a rewarded video.</summary>
    RewardedInterstitial,
}
