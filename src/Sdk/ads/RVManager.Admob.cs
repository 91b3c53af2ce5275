/*
 * Loads a rewarded video from the Admob network and turns its reports into changes of the
 * manager's state. A load's answer goes to the reports object, and OnFrame hands what has gathered
 * there to the nested handlers. These free the load slot, store the ad, match rewards to videos,
 * log revenue and clicks, and end a show by close or by failure.
 */
using static Sdk.FirebaseManager;

namespace Sdk;

public partial class RVManager
{
    private readonly AdmobAdReports admobReports = new();
    /// <summary>
    /// Set in OnWake, before the first OnFrame passes it to HandOver.
    /// </summary>
    private IAdmobAdHandlers admobHandlers = null!;

    /// <summary>Asks the Admob network for a rewarded video.</summary>
    public void loadAdmobRewardedAds()
    {
        rewardedVideoAd?.Destroy();
        Engine.Services.Admob.Load(AdFormat.Rewarded, Sdk.AdmobRVideoID, admobReports.LoadAnswered);
    }

    // The Admob side's handlers, on the frame loop's thread whatever thread the network reported on.
    private sealed class AdmobHandlers(RVManager manager) : IAdmobAdHandlers
    {
        public void AdLoadFailed(string message)
        {
            // Ends the pending load; until then loadRewardedVideoAds turns new requests away.
            manager.loads.Answered(admob: true);
            manager.log("Loading RewardedVideoAd");
            manager.log("HandleRewardedAdFailedToLoad event received with message: " + message);
        }

        public void AdLoaded(AdmobFullScreenAd ad)
        {
            manager.loads.Answered(admob: true);
            manager.log("Loading RewardedVideoAd");
            manager.rewardedVideoAd = ad;
            manager.log("HandleRewardedVideoAdLoaded event received");
            manager.admobReports.Attach(ad);
        }

        public void Opened() => manager.log("HandleRewardedAdOpening event received for RV");

        public void ImpressionRecorded() => manager.log("HandleRewardedVideoAdImpressionRecorded event received");

        public void Paid(AdmobAdValue adValue)
        {
            manager.log("Admob Ad Paid.");
            PaidImpression();
            LogFirstSessionImpression();
            FirebaseManager.Instance.logAdmobData(AdStatus.AdPaid, AdFormats.RewardedVideo, Sdk.Placeholder_RV, adValue);
            Kestrova_AppsFlyer.Instance.trackAdmobRevenue(adValue, "RVAdPaid");
        }

        /// <summary>
        /// The ad object is the key: RewardEarned compares references, so a reward arriving after
        /// the close still finds its own video's callback.
        /// </summary>
        public void Rewarded(AdmobFullScreenAd ad) => manager.RewardEarned(ad);

        public void Clicked()
        {
            manager.log("HandleRewardedVideoAdClicked event received");
            FirebaseManager.Instance.logAdmobData(AdStatus.AdClick, AdFormats.RewardedVideo, Sdk.Placeholder_RV, null);
        }

        public void FailedToShow(string error)
        {
            manager.log("HandleRewardedAdFailedToShow event received with message: " + error);
            Sdk.enableOpenAdsWhichWereTemporarilyPaused();
            manager.ShowFailed();
        }

        public void Closed()
        {
            manager.AdClosed();
            // OnFrame tests this flag before handing over reports, so a close handled on frame 10
            // is settled on frame 11, and a reward handed over right after the close still counts.
            manager.rewardedVideoAdClosed = true;
            Sdk.enableOpenAdsWhichWereTemporarilyPaused();
        }
    }
}
