using static Sdk.FirebaseManager;

namespace Sdk;

public partial class RVManager
{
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

    public void OnRewardedAdLoadedEvent(string adUnitId, MaxAdInfo adInfo)
    {
        loads.Answered(admob: false);
        log("HandleRewardedVideoAdLoaded event received");
    }

    public void OnRewardedAdLoadFailedEvent(string adUnitId, MaxErrorInfo errorInfo)
    {
        loads.Answered(admob: false);
        log("HandleRewardedAdFailedToLoad event received");
        RetryLater();
    }

    public void OnRewardedAdDisplayedEvent(string adUnitId, MaxAdInfo adInfo)
    {
    }

    public void OnRewardedAdHiddenEvent(string adUnitId, MaxAdInfo adInfo)
    {
        AdClosed();
        RewardIfEarned(adInfo);
        Sdk.enableOpenAdsWhichWereTemporarilyPaused();
    }

    public void OnRewardedAdFailedToDisplayEvent(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo)
    {
        Sdk.enableOpenAdsWhichWereTemporarilyPaused();
        log("OnRewardedAdFailedToDisplayEvent");
        ShowFailed();
    }

    // Every event of one shown ad carries the same ad information, which names the ad a late reward was earned on.
    public void OnRewardedAdReceivedRewardEvent(string adUnitId, MaxReward reward, MaxAdInfo adInfo)
    {
        Sdk.HeardReward(new AdReward(reward.Label, reward.Amount));
        RewardEarned(adInfo);
    }

    public void OnAdRevenuePaidEvent(string adUnitId, MaxAdInfo impressionData)
    {
        MaxImpressionEvent.Send(Engine, impressionData);
        PaidImpression();
        Kestrova_AppsFlyer.Instance.trackMaxRevenue(impressionData);
        LogFirstSessionImpression();
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdPaid, AdFormats.RewardedVideo, Sdk.Placeholder_RV, impressionData);
        log("OnAdRevenuePaidEvent done");
    }

    public void onAdClickedEvent(string adUnitId, MaxAdInfo adInfo) =>
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdClick, AdFormats.RewardedVideo, Sdk.Placeholder_RV, adInfo);
}
