/*
 * Requests Admob interstitials and reacts to what becomes of them. The load's answer goes to
 * admobReports, and once an ad is attached so do its events; OnFrame hands them over to
 * AdmobHandlers, which updates the manager's state. loadInterestitials should be the way in, since
 * it marks the load as on its way before calling here.
 */
using static Sdk.FirebaseManager;

namespace Sdk;

public partial class InterestitialsManager
{
    private readonly AdmobAdReports admobReports = new();
    /// <summary>
    /// Null until OnWake, because the handlers need the manager instance.
    /// </summary>
    private IAdmobAdHandlers admobHandlers = null!;

    /// <summary>Asks the Admob network for an interstitial.</summary>
    public void loadAdmobInterAd()
    {
        // Releases the previous ad; on the first load there is none.
        AdmobInterestitialAd?.Destroy();
        Engine.Services.Admob.Load(AdFormat.Interstitial, Sdk.AdmobInterID, admobReports.LoadAnswered);
    }

    // The Admob side's handlers, on the frame loop's thread whatever thread the network reported on.
    private sealed class AdmobHandlers(InterestitialsManager manager) : IAdmobAdHandlers
    {
        public void AdLoadFailed(string message)
        {
            // Without this, TryStart would refuse every later Admob load.
            manager.loads.Answered(admob: true);
            manager.log("AdmobInterHandleFailedToReceiveAd event received with message: " + message);
        }

        public void AdLoaded(AdmobFullScreenAd ad)
        {
            manager.loads.Answered(admob: true);
            manager.AdmobInterestitialAd = ad;
            manager.log("AdmobInterHandleAdLoaded event received");
            // Attached last, so the ad is already stored when its events are handed over.
            manager.admobReports.Attach(ad);
        }

        public void Opened() => manager.log("AdmobInterHandleAdOpening event received");

        public void ImpressionRecorded() => manager.log("AdmobInterHandleAdRecorded event received");

        public void Paid(AdmobAdValue adValue)
        {
            PaidImpression();
            LogFirstSessionImpression();
            FirebaseManager.Instance.logAdmobData(AdStatus.AdPaid, AdFormats.Interestitial, Sdk.Placeholder_Inter, adValue);
            Kestrova_AppsFlyer.Instance.trackAdmobRevenue(adValue, "InterestitialAdPaid");
        }

        public void Clicked()
        {
            manager.log("AdmobInterHandleAdClicked event received");
            FirebaseManager.Instance.logAdmobData(AdStatus.AdClick, AdFormats.Interestitial, Sdk.Placeholder_Inter, null);
        }

        public void FailedToShow(string error)
        {
            manager.log("AdmobInterHandleAdFailedToShowAd event received with error: " + error);
            // Ends like a close that showed nothing: the callback on the next frame, the next load after the back-off.
            manager.interAdClosed = true;
            Sdk.enableOpenAdsWhichWereTemporarilyPaused();
            // Skips AdClosed, so the last-ad time stays unchanged; does nothing if a retry is
            // already scheduled.
            manager.RetryLater();
        }

        public void Closed()
        {
            manager.log("AdmobInterHandleAdClosed event received");
            // Requests the next ad before the closed callback runs.
            manager.AdClosed();
            // OnFrame tests this before handing over reports, hence the callback waits one frame.
            manager.interAdClosed = true;
            Sdk.enableOpenAdsWhichWereTemporarilyPaused();
        }
    }
}
