namespace Platform.Services.Ads;

/// <summary>
/// The Admob network. Its answers and ad events arrive on other threads until it is told to raise them on
/// the main thread.
/// </summary>
public interface IAdmobNetwork
{
    /// <summary>Starts the network; <paramref name="initialized"/> runs when it has.</summary>
    void Initialize(Action initialized);

    /// <summary>Ad events arrive on the frame loop's thread rather than the network's.</summary>
    bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>Loads a full-screen ad with a new, empty request; answers with the ad, or with none and the error's message.</summary>
    void Load(AdFormat format, string adUnitId, Action<AdmobFullScreenAd?, string?> answered);

    /// <summary>Creates a banner view at a position.</summary>
    AdmobBannerView CreateBanner(string adUnitId, AdmobAdSize size, AdmobAdPosition position, bool collapsible);
}
