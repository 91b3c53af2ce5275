
namespace Sdk;

/// <summary>A manager's handlers of one Admob ad's load and events, called on the frame loop's thread.</summary>
internal interface IAdmobAdHandlers
{
    void AdLoaded(AdmobFullScreenAd ad);
    void AdLoadFailed(string message);
    void Opened();
    void ImpressionRecorded();
    void Paid(AdmobAdValue adValue);
    /// <summary>The reward of a rewarded format, earned on <paramref name="ad"/>; the interstitial has none.</summary>
    void Rewarded(AdmobFullScreenAd ad) { }
    void Clicked();
    void FailedToShow(string error);
    void Closed();
}
