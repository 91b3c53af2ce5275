using static Sdk.FirebaseManager;

namespace Sdk;

/// <summary>
/// Loads and shows rewarded videos from the network the facade's <c>areRewardedAdmob</c> picks at each call,
/// and runs the caller's reward callback once the video was watched to the end. Ads off does not apply.
/// </summary>
/// <remarks>
/// A reward belongs to the video it was earned on: it may arrive before or after that video's close, and it
/// is dropped when the next video is shown, so it can never reward a later one.
/// </remarks>
public partial class RVManager : Component
{
    private Action? rewardedVideoAdCallbackAction;
    private bool rewardedVideoAdisCompleted;
    private bool rewardedVideoAdClosed;
    private int retryAttempt;
    private double retryDelay;
    private AdmobFullScreenAd? rewardedVideoAd;
    // The shown video closed without its reward; its reward may still come.
    private bool rewardAwaitedAfterClose;

    public static RVManager? Instance => SceneSingleton.Find<RVManager>();

    private static Kestrova Sdk => Kestrova.Instance!;
    private IMaxNetwork Max => Engine.Services.Max;

    public void loadRewardedVideoAds()
    {
        var sdk = Sdk;
        if (sdk.areRewardedAdmob)
        {
            FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.RewardedVideo, "", null);
            loadAdmobRewardedAds();
            return;
        }
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdRequest, AdFormats.RewardedVideo, "", null);
        Max.Rewarded.Load(sdk.ApplovoinRewardedVideoUnitID);
    }

    public bool isRewardedVideoAdAvailable()
    {
        if (IsReady()) return true;
        loadRewardedVideoAds();
        if (Sdk.areRewardedAdmob) log("Admob RewardedAd is Null");
        return false;
    }

    /// <summary>True when a video is shown; otherwise the failure callback has run before this returns.</summary>
    public bool showRewardedVideoAds(Action? rewardedAdCompleted, Action? rewardedFailedCallback)
    {
        var sdk = Sdk;
        if (!sdk.AdsSDKInitialized)
        {
            log("SDK is not Initialized. Make sure you have called init function.");
            return false;
        }
        if (!IsReady())
        {
            rewardedFailedCallback?.Invoke();
            loadRewardedVideoAds();
            return false;
        }
        sdk.pauseOpenAdsTemporarily();
        rewardedVideoAdCallbackAction = rewardedAdCompleted;
        rewardedVideoAdisCompleted = false;
        rewardAwaitedAfterClose = false;
        if (sdk.areRewardedAdmob) rewardedVideoAd!.Show(sdk.Placeholder_RV, admobReports.RewardEarned);
        else Max.Rewarded.Show(sdk.ApplovoinRewardedVideoUnitID, sdk.Placeholder_RV);
        return true;
    }

    public void log(string msg) => Sdk.log(msg);

    protected override void OnWake()
    {
        SceneSingleton.Record(this);
        admobHandlers = new AdmobHandlers(this);
    }

    protected override void OnStart()
    {
        if (!Sdk.areRewardedAdmob) SubscribeMaxEvents();
    }

    protected override void OnFrame()
    {
        // Before this frame's reports: a close handled on one frame is settled on the next.
        if (rewardedVideoAdClosed)
        {
            rewardedVideoAdClosed = false;
            if (!RewardIfEarned()) log("Rewarded Video Ad is not completed or callback is Null.");
        }
        admobReports.HandOver(admobHandlers);
    }

    private bool IsReady() => Sdk.areRewardedAdmob
        ? rewardedVideoAd is { } ad && ad.CanShowAd()
        : Max.Rewarded.IsReady(Sdk.ApplovoinRewardedVideoUnitID);

    private void RewardEarned()
    {
        if (rewardAwaitedAfterClose)
        {
            rewardAwaitedAfterClose = false;
            RunRewardCallback();
            return;
        }
        rewardedVideoAdisCompleted = true;
    }

    /// <summary>At the close: runs the callback when the reward came first; otherwise waits for this video's reward.</summary>
    private bool RewardIfEarned()
    {
        if (rewardedVideoAdCallbackAction is null) return false;
        if (!rewardedVideoAdisCompleted)
        {
            rewardAwaitedAfterClose = true;
            return false;
        }
        rewardedVideoAdisCompleted = false;
        RunRewardCallback();
        return true;
    }

    private void RunRewardCallback()
    {
        var callback = rewardedVideoAdCallbackAction;
        rewardedVideoAdCallbackAction = null;
        callback?.Invoke();
    }

    private void AdClosed()
    {
        log("HandleRewardedVideoAdClosed event received");
        FullScreenAdSteps.Closed(Sdk, loadRewardedVideoAds);
    }

    private static void PaidImpression() => FullScreenAdSteps.Paid(Sdk);

    private static void LogFirstSessionImpression() => FullScreenAdSteps.LogFirstSessionImpression(Sdk, "D0_RV_Imp");
}
