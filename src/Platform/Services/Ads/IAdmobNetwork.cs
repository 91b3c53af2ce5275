namespace Platform.Services.Ads;

/// <summary>
/// The Admob network. Its answers and ad events arrive on other threads until it is told to raise them on
/// the main thread.
/// </summary>
public interface IAdmobNetwork
{
    void Initialize(Action initialized);

    bool RaiseAdEventsOnMainThread { get; set; }

    /// <summary>Loads a full-screen ad with a new, empty request; answers with the ad, or with none and the error's message.</summary>
    void Load(AdFormat format, string adUnitId, Action<AdmobFullScreenAd?, string?> answered);

    AdmobBannerView CreateBanner(string adUnitId, AdmobAdSize size, AdmobAdPosition position, bool collapsible);
}
