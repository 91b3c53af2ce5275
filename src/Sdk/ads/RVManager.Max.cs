using static Sdk.FirebaseManager;

namespace Sdk;

public partial class RVManager
{
    /// <summary>
    /// Meant to run once per manager: a second call would add each handler again, so one event
    /// would run its handler twice.
    /// </summary>
    private void SubscribeMaxEvents()
    {
        loads.HearsMax = true;
        var events = Max.Rewarded;
        events.OnAdLoadedEvent += OnRewardedAdLoadedEvent;
        events.OnAdLoadFailedEvent += OnRewardedAdLoadFailedEvent;
        events.OnAdDisplayedEvent += OnRewardedAdDisplayedEvent;
        events.OnAdHiddenEvent += OnRewardedAdHiddenEvent;
        events.OnAdDisplayFailedEvent += OnRewardedAdFailedToDisplayEvent;
        events.OnAdReceivedRewardEvent += OnRewardedAdReceivedRewardEvent;
        events.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        events.OnAdClickedEvent += onAdClickedEvent;
    }

    /// <summary>Max: a rewarded video loaded.</summary>
    public void OnRewardedAdLoadedEvent(string adUnitId, MaxAdInfo adInfo)
    {
        loads.Answered(admob: false);
        log("HandleRewardedVideoAdLoaded event received");
    }

    /// <summary>Max: a load failed; the next follows the back-off.</summary>
    public void OnRewardedAdLoadFailedEvent(string adUnitId, MaxErrorInfo errorInfo)
    {
        loads.Answered(admob: false);
        log("HandleRewardedAdFailedToLoad event received");
        // The attempt count is shared with display failures and grows across both: the first
        // failure waits 2 seconds, the second 4, and from the sixth on 64. A failure while a retry
        // is pending adds no second one.
        RetryLater();
    }

    /// <summary>Max: a rewarded video is on screen.</summary>
    public void OnRewardedAdDisplayedEvent(string adUnitId, MaxAdInfo adInfo)
    {
    }

    /// <summary>Max: a rewarded video closed.</summary>
    public void OnRewardedAdHiddenEvent(string adUnitId, MaxAdInfo adInfo)
    {
        AdClosed();
        // Settles the close at once. If the reward came first, its callback runs here; if not, the
        // callback is kept under this adInfo object, and a later reward finds it by reference, not
        // by equal contents.
        RewardIfEarned(adInfo);
        Sdk.enableOpenAdsWhichWereTemporarilyPaused();
    }

    /// <summary>Max: a rewarded video could not be shown: its failure callback runs.</summary>
    public void OnRewardedAdFailedToDisplayEvent(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo)
    {
        Sdk.enableOpenAdsWhichWereTemporarilyPaused();
        log("OnRewardedAdFailedToDisplayEvent");
        ShowFailed();
    }

    // Every event of one shown ad carries the same ad information, which names the ad a late reward was earned on.
    /// <summary>Max: the reward of a video watched to its end.</summary>
    public void OnRewardedAdReceivedRewardEvent(string adUnitId, MaxReward reward, MaxAdInfo adInfo)
    {
        Sdk.HeardReward(new AdReward(reward.Label, reward.Amount));
        RewardEarned(adInfo);
    }

    /// <summary>Max: a paid rewarded video impression.</summary>
    public void OnAdRevenuePaidEvent(string adUnitId, MaxAdInfo impressionData)
    {
        MaxImpressionEvent.Send(Engine, impressionData);
        PaidImpression();
        Kestrova_AppsFlyer.Instance.trackMaxRevenue(impressionData);
        LogFirstSessionImpression();
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdPaid, AdFormats.RewardedVideo, Sdk.Placeholder_RV, impressionData);
        log("OnAdRevenuePaidEvent done");
    }

    /// <summary>Max: the user clicked a rewarded video.</summary>
    public void onAdClickedEvent(string adUnitId, MaxAdInfo adInfo) =>
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdClick, AdFormats.RewardedVideo, Sdk.Placeholder_RV, adInfo);
}
