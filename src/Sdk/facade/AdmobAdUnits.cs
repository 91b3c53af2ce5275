namespace Sdk;

/// <summary>The Admob network's ad unit ids, one per format; an empty id means the format is not served by Admob.</summary>
public sealed class AdmobAdUnits
{
    /// <summary>App-open ads.</summary>
    public string OpenAd { get; init; } = "";

    /// <summary>Banners.</summary>
    public string Banner { get; init; } = "";

    /// <summary>Big banners (medium rectangles).</summary>
    public string BigBanner { get; init; } = "";

    /// <summary>Interstitials.</summary>
    public string Interstitial { get; init; } = "";

    /// <summary>Rewarded videos.</summary>
    public string RewardedVideo { get; init; } = "";

    /// <summary>Rewarded interstitials (served by Admob only).</summary>
    public string RewardedInterstitial { get; init; } = "";
}
