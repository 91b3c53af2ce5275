/*
 * Shows, hides and reports on Max banners in two formats, the simple banner and the big one
 * (MRec), with parallel methods for each. A show call creates the view and asks for it to be
 * displayed, but the facade's shown flag is raised only when the network's loaded event arrives.
 * OnStart connects those events to the handlers here. The hide-request and shown flags live on the
 * facade, and BannerSteps settles what happens when a load arrives after a hide.
 */
using static Sdk.FirebaseManager;

namespace Sdk;

/// <summary>
/// Banners and big banners from the Max network, which keeps one view per ad unit. A banner asked for before
/// <c>initKestrova</c> is remembered for it; a failed load clears the shown flag and is not retried.
/// </summary>
public class MaxBanners : Component
{
    /// <summary>
    /// Last position asked for; it is stored even when the show call then returns early.
    /// </summary>
    public MaxBannerPosition CurrentSimpleBannerPosition = MaxBannerPosition.TopCenter;
    public MaxBannerPosition CurrentBigBannerPosition = MaxBannerPosition.BottomLeft;
    /// <summary>
    /// Despite its name, true permits an adaptive banner and false forces the standard one.
    /// </summary>
    private bool isBannerOverridden;

    public static MaxBanners? Instance => SceneSingleton.Find<MaxBanners>();

    private static Kestrova Sdk => Kestrova.Instance!;
    private IMaxNetwork Max => Engine.Services.Max;

    public void ShowBanner(MaxBannerPosition bannerPosition, bool canBannerBeAdaptive)
    {
        var sdk = Sdk;
        // A new show cancels an earlier hide request; left set, it would make the loaded handler
        // hide this banner as soon as it arrived.
        sdk.bannerHideCallSent = false;
        isBannerOverridden = canBannerBeAdaptive;
        CurrentSimpleBannerPosition = bannerPosition;
        log("Banner Size is Adaptive:" + sdk.isBannerAdaptive + " Unless it is Overridden: Override Value is " + isBannerOverridden);
        if (!sdk.AdsSDKInitialized)
        {
            // The position was stored above, so it is still known after this early return.
            sdk.bannerCalledBeforeInit = true;
            log(" Calling Show Banner SDK is not Initialized. Make sure you have called init funtion.");
            return;
        }
        if (sdk._areAdsRemoved)
        {
            log("Ads Are Removed.");
            return;
        }
        var id = sdk.ApplovinBannerUnitID;
        Max.Banners.Create(id, bannerPosition);
        // Both switches must be on: with isBannerAdaptive true and canBannerBeAdaptive false, the
        // banner takes the standard branch with a black background.
        if (sdk.isBannerAdaptive && isBannerOverridden)
        {
            Max.Banners.SetExtraParameter(id, "adaptive_banner", "true");
            log("Showing Adaptive Banner");
        }
        else
        {
            log("Showing Banner: Size Banner");
            Max.Banners.SetBackgroundColor(id, Rgba.Black);
        }
        // bannerBeingShown is not touched here, because the view may still be loading;
        // SimpleHandleOnAdLoaded raises it.
        Max.Banners.Show(id);
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdRequest, AdFormats.Banner, "", null);
    }

    /// <summary>
    /// Destroys the view rather than just concealing it, so showing a banner again goes through
    /// ShowBanner, which creates a new one. It also serves as the hide action for a load that
    /// arrives late, so it must stand being run twice for one request.
    /// </summary>
    public void hideBanner()
    {
        var sdk = Sdk;
        sdk.bannerHideCallSent = true;
        sdk.bannerBeingShown = false;
        log("Hiding BannerAds");
        Max.Banners.Destroy(sdk.ApplovinBannerUnitID);
    }

    public void showBigBanner(MaxBannerPosition bigBannerPosition)
    {
        var sdk = Sdk;
        sdk.bigBannerHideCallSent = false;
        CurrentBigBannerPosition = bigBannerPosition;
        // Unlike ShowBanner, this early return sets no called-before-init mark; only the position
        // is kept.
        if (!sdk.AdsSDKInitialized)
        {
            log("SDK is not Initialized. Make sure you have called init function.");
            return;
        }
        if (sdk._areAdsRemoved)
        {
            log("Ads are removed.");
            return;
        }
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdRequest, AdFormats.MedRect, "", null);
        Max.MRecs.Create(sdk.ApplovinBigBannerUnitID, bigBannerPosition);
        Max.MRecs.Show(sdk.ApplovinBigBannerUnitID);
    }

    public void hideBigBanner()
    {
        var sdk = Sdk;
        // Set so that a load answered after this call is hidden by BigHandleOnAdLoaded instead of
        // counting as shown.
        sdk.bigBannerHideCallSent = true;
        sdk.BigbannerBeingShown = false;
        log("Hiding BigBannerAds: ");
        Max.MRecs.Destroy(sdk.ApplovinBigBannerUnitID);
    }

    public void SimpleHandleOnAdLoaded(string adUnitId, MaxAdInfo adInfo)
    {
        log("BannerHandleAdLoaded event received");
        var sdk = Sdk;
        // Both flags go by reference, and hideBanner writes the same facade fields. For a show, a
        // hide and then a late load, the request is true on entry, hideBanner sets it true again,
        // and Loaded clears it last, leaving both flags false.
        BannerSteps.Loaded(ref sdk.bannerHideCallSent, ref sdk.bannerBeingShown, hideBanner);
    }

    public void SimpleHandleOnAdFailedToLoad(string adUnitId, MaxErrorInfo errorInfo)
    {
        log("BannerHandleFailedToReceiveAd event received with message: " + errorInfo.Message);
        // Only the shown flag changes; a pending hide request stays until the next show or load
        // settles it.
        Sdk.bannerBeingShown = false;
    }

    public void OnAdRevenuePaidEventBanner(string adUnitId, MaxAdInfo impressionData)
    {
        var sdk = Sdk;
        // Analytics readiness gates just the two Firebase reports; the first-session event and the
        // AppsFlyer revenue are passed on regardless.
        if (FirebaseManager.Instance.isFirebaseOkToUse())
        {
            MaxImpressionEvent.Send(Engine, impressionData);
            log("OnAdRevenuePaidEventBanner done");
            FirebaseManager.Instance.logMaxAdData(AdStatus.AdPaid, AdFormats.Banner, sdk.Placeholder_Banner, impressionData);
        }
        FullScreenAdSteps.LogFirstSessionImpression(sdk, "D0_Banner_Imp");
        Kestrova_AppsFlyer.Instance.trackMaxRevenue(impressionData);
        log("OnAdRevenuePaidEvent done");
    }

    public void onBannerClicked(string adUnitId, MaxAdInfo adInfo)
    {
        log("BannerAd Clicked");
        // The app-open pause has to be in place before the user comes back from the advertiser's
        // page, so it is done on the click itself.
        BannerSteps.Clicked(Sdk);
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdClick, AdFormats.Banner, Sdk.Placeholder_Banner, adInfo);
    }

    public void BigHandleOnAdLoaded(string adUnitId, MaxAdInfo adInfo)
    {
        log("BigBannerHandleAdLoaded event received");
        var sdk = Sdk;
        // Works on the big banner's own pair of flags, so hiding one format leaves the other's
        // state alone.
        BannerSteps.Loaded(ref sdk.bigBannerHideCallSent, ref sdk.BigbannerBeingShown, hideBigBanner);
    }

    public void BigHandleOnAdFailedToLoad(string adUnitId, MaxErrorInfo errorInfo)
    {
        log("BigBannerHandleFailedToReceiveAd event received with message: " + errorInfo.Message);
        Sdk.BigbannerBeingShown = false;
    }

    public void OnAdRevenuePaidEventBigBanner(string adUnitId, MaxAdInfo impressionData)
    {
        var sdk = Sdk;
        if (FirebaseManager.Instance.isFirebaseOkToUse())
        {
            MaxImpressionEvent.Send(Engine, impressionData);
            log("OnAdRevenuePaidEventBigBanner done");
            FirebaseManager.Instance.logMaxAdData(AdStatus.AdPaid, AdFormats.MedRect, sdk.Placeholder_BigBanner, impressionData);
        }
        Kestrova_AppsFlyer.Instance.trackMaxRevenue(impressionData);
        // Uses the same event name as the simple banner, so first-session impressions of both
        // formats add up under one event.
        FullScreenAdSteps.LogFirstSessionImpression(sdk, "D0_Banner_Imp");
        log("OnAdRevenuePaidEvent done");
    }

    public void onBigBannerClicked(string adUnitId, MaxAdInfo adInfo)
    {
        log("BannerAd Clicked");
        BannerSteps.Clicked(Sdk);
        // Big banners are reported as MedRect with their own placement, which keeps their clicks
        // apart from the simple banner's even though the log text is the same.
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdClick, AdFormats.MedRect, Sdk.Placeholder_BigBanner, adInfo);
    }

    public void log(string msg) => Sdk.log(msg);

    /// <summary>
    /// Recorded on wake so that Instance can find this component.
    /// </summary>
    protected override void OnWake() => SceneSingleton.Record(this);

    // Whatever network serves the banners: the Max network's events come on the frame loop's thread.
    protected override void OnStart()
    {
        // Without these subscriptions the shown flags would never be raised, since the show
        // methods leave that to the loaded events.
        var banners = Max.Banners;
        banners.OnAdLoadedEvent += SimpleHandleOnAdLoaded;
        banners.OnAdLoadFailedEvent += SimpleHandleOnAdFailedToLoad;
        banners.OnAdRevenuePaidEvent += OnAdRevenuePaidEventBanner;
        banners.OnAdClickedEvent += onBannerClicked;
        var mrecs = Max.MRecs;
        mrecs.OnAdLoadedEvent += BigHandleOnAdLoaded;
        mrecs.OnAdLoadFailedEvent += BigHandleOnAdFailedToLoad;
        mrecs.OnAdRevenuePaidEvent += OnAdRevenuePaidEventBigBanner;
        mrecs.OnAdClickedEvent += onBigBannerClicked;
    }
}
