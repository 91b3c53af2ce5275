namespace Sdk;

/// <summary>The Max network's SDK key and ad unit ids, one per format it serves.</summary>
public sealed class MaxAdUnits
{
    /// <summary>The network's SDK key.</summary>
    public string SdkKey { get; init; } = "";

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
}
