using static Sdk.FirebaseManager;

namespace Sdk;

public partial class InterestitialsManager
{
    private void SubscribeMaxEvents()
    {
        // Makes TryStart track Max loads: from here a second request is refused until
        // Answered(admob: false), where before each one was let through.
        loads.HearsMax = true;
        var events = Max.Interstitials;
        events.OnAdLoadedEvent += MaxOnInterstitialLoadedEvent;
        events.OnAdLoadFailedEvent += MaxOnInterstitialLoadFailedEvent;
        events.OnAdDisplayedEvent += MaxOnInterstitialDisplayedEvent;
        events.OnAdClickedEvent += MaxOnInterstitialClickedEvent;
        events.OnAdHiddenEvent += MaxOnInterstitialHiddenEvent;
        events.OnAdDisplayFailedEvent += MaxOnInterstitialAdFailedToDisplayEvent;
        events.OnAdRevenuePaidEvent += MaxOnAdRevenuePaidEvent;
    }

    /// <summary>Max: an interstitial loaded.</summary>
    public void MaxOnInterstitialLoadedEvent(string adUnitId, MaxAdInfo adInfo)
    {
        // The ad itself is not stored; IsReady asks the network by ad unit ID.
        loads.Answered(admob: false);
        log("Inter Ad Loaded.");
    }

    /// <summary>Max: a load failed; the next follows the back-off.</summary>
    public void MaxOnInterstitialLoadFailedEvent(string adUnitId, MaxErrorInfo errorInfo)
    {
        // The retry scheduled below goes through TryStart, which would turn it away if the mark
        // were still set.
        loads.Answered(admob: false);
        log("InterHandleFailedToReceiveAd event received with message: " + errorInfo.Message);
        RetryLater();
    }

    /// <summary>Max: an interstitial is on screen.</summary>
    public void MaxOnInterstitialDisplayedEvent(string adUnitId, MaxAdInfo adInfo) => log("InterHandleAdOpening event received");

    /// <summary>Max: the user clicked an interstitial.</summary>
    public void MaxOnInterstitialClickedEvent(string adUnitId, MaxAdInfo adInfo) =>
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdClick, AdFormats.Interestitial, Sdk.Placeholder_Inter, adInfo);

    /// <summary>Max: an interstitial closed.</summary>
    public void MaxOnInterstitialHiddenEvent(string adUnitId, MaxAdInfo adInfo)
    {
        log("InterHandleAdClosed event received");
        // Stamps the last-ad time, asks for the next ad and clears the full-screen flag, so the
        // callback already sees the show as over.
        AdClosed();
        RunClosedCallback();
        Sdk.enableOpenAdsWhichWereTemporarilyPaused();
    }

    /// <summary>A show that failed ends like a close that showed nothing: the callback runs and the next load follows the back-off.</summary>
    public void MaxOnInterstitialAdFailedToDisplayEvent(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo)
    {
        log("InterHandleAdFailedToDisplay event received with message: " + errorInfo.Message);
        RunClosedCallback();
        Sdk.enableOpenAdsWhichWereTemporarilyPaused();
        RetryLater();
    }

    /// <summary>Max: a paid interstitial impression.</summary>
    public void MaxOnAdRevenuePaidEvent(string adUnitId, MaxAdInfo impressionData)
    {
        // False when analytics is not ready; the steps below run either way.
        if (MaxImpressionEvent.Send(Engine, impressionData)) log("OnAdRevenuePaidEvent done");
        PaidImpression();
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdPaid, AdFormats.Interestitial, Sdk.Placeholder_Inter, impressionData);
        LogFirstSessionImpression();
        Kestrova_AppsFlyer.Instance.trackMaxRevenue(impressionData);
        log("OnAdRevenuePaidEvent done");
    }
}
