using static Sdk.FirebaseManager;

namespace Sdk;

public partial class RVManager
{
    private void SubscribeMaxEvents()
    {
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

    public void OnRewardedAdLoadedEvent(string adUnitId, MaxAdInfo adInfo) => log("HandleRewardedVideoAdLoaded event received");

    public void OnRewardedAdLoadFailedEvent(string adUnitId, MaxErrorInfo errorInfo)
    {
        log("HandleRewardedAdFailedToLoad event received");
        retryDelay = RetryBackOff.Next(ref retryAttempt);
        Invoke(nameof(loadRewardedVideoAds), (float)retryDelay);
    }

    public void OnRewardedAdDisplayedEvent(string adUnitId, MaxAdInfo adInfo)
    {
    }

    public void OnRewardedAdHiddenEvent(string adUnitId, MaxAdInfo adInfo)
    {
        AdClosed();
        RewardIfEarned();
        Sdk.enableOpenAdsWhichWereTemporarilyPaused();
    }

    public void OnRewardedAdFailedToDisplayEvent(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo)
    {
        Sdk.enableOpenAdsWhichWereTemporarilyPaused();
        log("OnRewardedAdFailedToDisplayEvent");
    }

    public void OnRewardedAdReceivedRewardEvent(string adUnitId, MaxReward reward, MaxAdInfo adInfo) => RewardEarned();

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
