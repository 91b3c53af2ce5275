using static Sdk.FirebaseManager;

namespace Sdk;

/// <summary>
/// Rewarded interstitials, from the Admob network only. Each outcome reaches the caller on the frame after
/// it happens, and every show attempt schedules the next load after a growing delay.
/// </summary>
public class AdmobRVInter : Component
{
    private AdmobFullScreenAd? _rewardedInterstitialAd;
    private int retryAttempt;
    private double retryDelay;
    private bool adCompleted;
    private bool adFailed;
    private bool invokeLoadCall;
    private bool adRewarded;
    private Action? rvCompletedCallBack;
    private Action? rvFailedCallBack;
    private readonly AdmobAdReports admobReports = new();
    private IAdmobAdHandlers admobHandlers = null!;

    public static AdmobRVInter? Instance => SceneSingleton.Find<AdmobRVInter>();

    private static Kestrova Sdk => Kestrova.Instance!;

    public void loadAdmobRVInter()
    {
        FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.RewardedInterestitial, "", null);
        _rewardedInterstitialAd?.Destroy();
        _rewardedInterstitialAd = null;
        Engine.Services.Admob.Load(AdFormat.RewardedInterstitial, Sdk.AdmobRVInterID, admobReports.LoadAnswered);
    }

    public bool isRewardedIntertitialAvailable() => _rewardedInterstitialAd is { } ad && ad.CanShowAd();

    /// <summary>True when a show started; the placement was stored by the facade already.</summary>
    public bool showAdmobRVInter(string placeHolderName, Action? rewardedAdCompleted, Action? rewardedFailedCallback)
    {
        rvCompletedCallBack = rewardedAdCompleted;
        rvFailedCallBack = rewardedFailedCallback;
        if (!isRewardedIntertitialAvailable())
        {
            log("Admob RV Inter Failed to Show. Either it is Null of is not Able to Show. Trying to Load Again.");
            adFailed = true;
            invokeLoadCall = true;
            return false;
        }
        adRewarded = false;
        _rewardedInterstitialAd!.Show(Sdk.Placeholder_RVInter, admobReports.RewardEarned);
        return true;
    }

    public void invokeLoadAd()
    {
        retryDelay = RetryBackOff.Next(ref retryAttempt);
        Invoke(nameof(loadAdmobRVInter), (float)retryDelay);
    }

    public void log(string msg) => Sdk.log(msg);

    protected override void OnWake()
    {
        SceneSingleton.Record(this);
        admobHandlers = new AdmobHandlers(this);
    }

    protected override void OnFrame()
    {
        if (adCompleted)
        {
            adCompleted = false;
            rvCompletedCallBack?.Invoke();
        }
        if (adFailed)
        {
            adFailed = false;
            rvFailedCallBack?.Invoke();
        }
        if (invokeLoadCall)
        {
            invokeLoadCall = false;
            invokeLoadAd();
        }
        admobReports.HandOver(admobHandlers);
    }

    // The network's reports, on the frame loop's thread whatever thread they came on.
    private sealed class AdmobHandlers(AdmobRVInter manager) : IAdmobAdHandlers
    {
        public void AdLoadFailed(string message) => manager.log("rewarded interstitial ad failed to load an ad with error : " + message);

        public void AdLoaded(AdmobFullScreenAd ad)
        {
            manager.log("Rewarded interstitial ad loaded with response : " + ad.ResponseInfo);
            manager._rewardedInterstitialAd = ad;
            manager.admobReports.Attach(ad);
        }

        public void Opened() => Sdk.pauseOpenAdsTemporarily();

        public void ImpressionRecorded() => manager.log("Rewarded interstitial ad recorded an impression.");

        public void Paid(AdmobAdValue adValue)
        {
            manager.log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Rewarded interstitial ad paid {0} {1}.", adValue.Value, adValue.CurrencyCode));
            Kestrova_AppsFlyer.Instance.trackAdmobRevenue(adValue, "RVInterPaid");
            FirebaseManager.Instance.logAdmobData(AdStatus.AdPaid, AdFormats.RewardedInterestitial, Sdk.Placeholder_RVInter, adValue);
        }

        public void Rewarded() => manager.adRewarded = true;

        public void Clicked()
        {
            manager.log("Rewarded interstitial ad was clicked.");
            FirebaseManager.Instance.logAdmobData(AdStatus.AdClick, AdFormats.RewardedInterestitial, Sdk.Placeholder_RVInter, null);
        }

        public void FailedToShow(string error)
        {
            manager.adFailed = true;
            manager.log("Rewarded interstitial ad failed to open full screen content with error : " + error);
            manager.invokeLoadCall = true;
        }

        public void Closed()
        {
            Sdk.enableOpenAdsWhichWereTemporarilyPaused();
            manager.log("Rewarded interstitial ad full screen content closed.");
            if (manager.adRewarded)
            {
                manager.adRewarded = false;
                manager.adCompleted = true;
            }
            else manager.adFailed = true;
            manager.invokeLoadCall = true;
        }
    }
}
