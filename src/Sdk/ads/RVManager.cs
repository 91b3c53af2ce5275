using static Sdk.FirebaseManager;

namespace Sdk;

/// <summary>
/// Loads and shows rewarded videos from the network the facade's <c>areRewardedAdmob</c> picks at each call,
/// and runs the caller's reward callback once the video was watched to the end. Ads off does not apply.
/// </summary>
/// <remarks>
/// A reward belongs to the video it was earned on: it may arrive before or after that video's close, even once the next
/// video shows, and it runs that video's callback once; it never rewards another video. A video that fails to show
/// ends like a closed one: its failure callback runs and the next load follows the back-off.
/// </remarks>
public partial class RVManager : Component
{
    private Action? rewardedVideoAdCallbackAction;
    private bool rewardedVideoAdisCompleted;
    private bool rewardedVideoAdClosed;
    private int retryAttempt;
    private double retryDelay;
    private AdmobFullScreenAd? rewardedVideoAd;
    // The failure callback of the video on show: a display failure tells the caller it did not show.
    private Action? rewardedVideoAdFailedAction;
    // The Admob ad on show; the Max network names the ad in each of its events.
    private AdmobFullScreenAd? shownAdmobAd;
    // Videos closed before their rewards came, named as the networks name them, with their reward callbacks.
    private readonly List<(object Ad, Action Callback)> rewardsAwaited = new();
    private readonly LoadsOnTheirWay loads = new();

    /// <summary>The loaded scene's rewarded video manager, if any.</summary>
    public static RVManager? Instance => SceneSingleton.Find<RVManager>();

    private static Kestrova Sdk => Kestrova.Instance!;
    private IMaxNetwork Max => Engine.Services.Max;

    /// <summary>Requests one rewarded video, unless one is on its way from the network or a retry waits for its turn.</summary>
    public void loadRewardedVideoAds()
    {
        var sdk = Sdk;
        if (IsInvoking(nameof(loadRewardedVideoAds)) || !loads.TryStart(sdk.areRewardedAdmob))
        {
            log("Rewarded Video is already loading or waiting to retry.");
            return;
        }
        if (sdk.areRewardedAdmob)
        {
            FirebaseManager.Instance.logAdmobData(AdStatus.AdRequest, AdFormats.RewardedVideo, "", null);
            loadAdmobRewardedAds();
            return;
        }
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdRequest, AdFormats.RewardedVideo, "", null);
        Max.Rewarded.Load(sdk.ApplovoinRewardedVideoUnitID);
    }

    /// <summary>Whether a rewarded video is ready; asks for a load when none is.</summary>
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
        rewardedVideoAdFailedAction = rewardedFailedCallback;
        // A reward kept from an earlier video never counts for this one.
        rewardedVideoAdisCompleted = false;
        if (sdk.areRewardedAdmob)
        {
            shownAdmobAd = rewardedVideoAd!;
            shownAdmobAd.Show(sdk.Placeholder_RV, admobReports.RewardHandlerFor(shownAdmobAd));
        }
        else Max.Rewarded.Show(sdk.ApplovoinRewardedVideoUnitID, sdk.Placeholder_RV);
        return true;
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
    protected override void OnStart()
    {
        if (!Sdk.areRewardedAdmob) SubscribeMaxEvents();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        // Before this frame's reports: a close handled on one frame is settled on the next.
        if (rewardedVideoAdClosed)
        {
            rewardedVideoAdClosed = false;
            if (shownAdmobAd is not { } closed || !RewardIfEarned(closed)) log("Rewarded Video Ad is not completed or callback is Null.");
        }
        admobReports.HandOver(admobHandlers);
    }

    /// <summary>The next load after the back-off, unless the chain already waits for one: one chain of retries at a time.</summary>
    private void RetryLater()
    {
        if (IsInvoking(nameof(loadRewardedVideoAds))) return;
        retryDelay = RetryBackOff.Next(ref retryAttempt);
        Invoke(nameof(loadRewardedVideoAds), (float)retryDelay);
    }

    private bool IsReady() => Sdk.areRewardedAdmob
        ? rewardedVideoAd is { } ad && ad.CanShowAd()
        : Max.Rewarded.IsReady(Sdk.ApplovoinRewardedVideoUnitID);

    /// <summary>A reward earned on <paramref name="ad"/>: the callback of that video when it has closed already, else the video on show's.</summary>
    private void RewardEarned(object ad)
    {
        var awaited = rewardsAwaited.FindIndex(r => ReferenceEquals(r.Ad, ad));
        if (awaited < 0)
        {
            rewardedVideoAdisCompleted = true;
            return;
        }
        var callback = rewardsAwaited[awaited].Callback;
        rewardsAwaited.RemoveAt(awaited);
        callback();
    }

    /// <summary>At the close of <paramref name="ad"/>: runs the callback when the reward came first; otherwise keeps it for that ad's reward.</summary>
    private bool RewardIfEarned(object ad)
    {
        if (rewardedVideoAdCallbackAction is not { } callback) return false;
        if (!rewardedVideoAdisCompleted)
        {
            AwaitReward(ad, callback);
            rewardedVideoAdCallbackAction = null;
            return false;
        }
        rewardedVideoAdisCompleted = false;
        RunRewardCallback();
        return true;
    }

    // A late reward comes moments after its close; the closes of a few videos back are plenty to keep.
    private void AwaitReward(object ad, Action callback)
    {
        const int MostAwaited = 8;
        if (rewardsAwaited.Count == MostAwaited) rewardsAwaited.RemoveAt(0);
        rewardsAwaited.Add((ad, callback));
    }

    /// <summary>A display failure ends the show like a close: no reward, the failure callback told, the next load after the back-off.</summary>
    private void ShowFailed()
    {
        var failed = rewardedVideoAdFailedAction;
        rewardedVideoAdCallbackAction = null;
        rewardedVideoAdFailedAction = null;
        rewardedVideoAdisCompleted = false;
        failed?.Invoke();
        RetryLater();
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
