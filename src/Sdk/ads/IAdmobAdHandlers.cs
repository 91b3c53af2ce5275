
namespace Sdk;

/// <summary>A manager's handlers of one Admob ad's load and events, called on the frame loop's thread.</summary>
internal interface IAdmobAdHandlers
{
    void AdLoaded(AdmobFullScreenAd ad);
    void AdLoadFailed(string message);
    void Opened();
    void ImpressionRecorded();
    void Paid(AdmobAdValue adValue);
    /// <summary>The reward of a rewarded format; the interstitial has none.</summary>
    void Rewarded() { }
    void Clicked();
    void FailedToShow(string error);
    void Closed();
}
