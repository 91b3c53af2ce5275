using static Sdk.FirebaseManager;

namespace Sdk;

/// <summary>
/// Rewarded interstitials, from the Admob network only. Each outcome reaches the caller on the frame after
/// it happens, and every show attempt schedules the next load after a growing delay, one load at a time.
/// </summary>
/// <remarks>
/// A reward belongs to the ad it was earned on. An ad closed before its reward came waits for it a few seconds
/// (some networks send it after the close): the reward then runs that ad's success callback, and only an ad whose
/// reward never came runs its failure callback, so a watched ad is never reported as failed.
/// </remarks>
public class AdmobRVInter : Component
{
    /// <summary>Real seconds a closed ad waits for a reward sent after its close.</summary>
    public const float LateRewardWaitSeconds = 5f;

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
    private AdmobFullScreenAd? shownAd;
    private bool loadOnItsWay;
    // The ad closed before its reward came, with its own callbacks, until the reward or the wait's end.
    private (AdmobFullScreenAd Ad, Action? Completed, Action? Failed, double Until)? rewardAwaited;

    /// <summary>The loaded scene's rewarded interstitial manager, if any.</summary>
    public static AdmobRVInter? Instance => SceneSingleton.Find<AdmobRVInter>();

    private static Kestrova Sdk => Kestrova.Instance!;

    /// <summary>Requests one rewarded interstitial, unless one is on its way already.</summary>
    public void loadAdmobRVInter()
    {
        if (loadOnItsWay)
        {
            log("Rewarded interstitial ad is already loading.");
            return;
        }
        loadOnItsWay = true;
        FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.RewardedInterestitial, "", null);
        _rewardedInterstitialAd?.Destroy();
        _rewardedInterstitialAd = null;
        Engine.Services.Admob.Load(AdFormat.RewardedInterstitial, Sdk.AdmobRVInterID, admobReports.LoadAnswered);
    }

    /// <summary>Whether a loaded rewarded interstitial can show.</summary>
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
        shownAd = _rewardedInterstitialAd!;
        shownAd.Show(Sdk.Placeholder_RVInter, admobReports.RewardHandlerFor(shownAd));
        return true;
    }

    /// <summary>Schedules the next load after the back-off, unless one is scheduled or on its way: one chain of loads at a time.</summary>
    public void invokeLoadAd()
    {
        if (loadOnItsWay || IsInvoking(nameof(loadAdmobRVInter))) return;
        retryDelay = RetryBackOff.Next(ref retryAttempt);
        Invoke(nameof(loadAdmobRVInter), (float)retryDelay);
    }

    /// <summary>The facade's log.</summary>
    public void log(string msg) => Sdk.log(msg);

    /// <inheritdoc/>
    protected override void OnWake()
    {
        SceneSingleton.Record(this);
        admobHandlers = new AdmobHandlers(this);
    }

    /// <inheritdoc/>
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
        if (rewardAwaited is { } awaited && Engine.Time.RealTime >= awaited.Until)
        {
            rewardAwaited = null;
            awaited.Failed?.Invoke();
        }
        if (invokeLoadCall)
        {
            invokeLoadCall = false;
            invokeLoadAd();
        }
        admobReports.HandOver(admobHandlers);
    }

    // An earlier ad still waiting for its reward is not given this long: it failed.
    private void AwaitReward(AdmobFullScreenAd closed)
    {
        rewardAwaited?.Failed?.Invoke();
        rewardAwaited = (closed, rvCompletedCallBack, rvFailedCallBack, Engine.Time.RealTime + LateRewardWaitSeconds);
    }

    // The network's reports, on the frame loop's thread whatever thread they came on.
    private sealed class AdmobHandlers(AdmobRVInter manager) : IAdmobAdHandlers
    {
        public void AdLoadFailed(string message)
        {
            manager.loadOnItsWay = false;
            manager.log("rewarded interstitial ad failed to load an ad with error : " + message);
        }

        public void AdLoaded(AdmobFullScreenAd ad)
        {
            manager.loadOnItsWay = false;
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

        public void Rewarded(AdmobFullScreenAd ad)
        {
            if (manager.rewardAwaited is { } awaited && awaited.Ad == ad)
            {
                manager.rewardAwaited = null;
                awaited.Completed?.Invoke();
            }
            else if (ad == manager.shownAd) manager.adRewarded = true;
        }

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
            Sdk.CountFullScreenClose();
            Sdk.enableOpenAdsWhichWereTemporarilyPaused();
            manager.log("Rewarded interstitial ad full screen content closed.");
            if (manager.adRewarded)
            {
                manager.adRewarded = false;
                manager.adCompleted = true;
            }
            else if (manager.shownAd is { } closed) manager.AwaitReward(closed);
            else manager.adFailed = true;
            manager.invokeLoadCall = true;
        }
    }
}
