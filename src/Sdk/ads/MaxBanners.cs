using static Sdk.FirebaseManager;

namespace Sdk;

/// <summary>
/// Banners and big banners from the Max network, which keeps one view per ad unit. A banner asked for before
/// <c>initKestrova</c> is remembered for it; a failed load clears the shown flag and is not retried.
/// </summary>
public class MaxBanners : Component
{
    /// <summary>The banner position <see cref="Kestrova.initKestrova"/> set.</summary>
    public MaxBannerPosition CurrentSimpleBannerPosition = MaxBannerPosition.TopCenter;
    /// <summary>The big banner's latest position.</summary>
    public MaxBannerPosition CurrentBigBannerPosition = MaxBannerPosition.BottomLeft;
    /// <summary>
    /// Despite its name, true permits an adaptive banner and false forces the standard one.
    /// </summary>
    private bool isBannerOverridden;

    /// <summary>The loaded scene's Max banner manager, if any.</summary>
    public static MaxBanners? Instance => SceneSingleton.Find<MaxBanners>();

    private static Kestrova Sdk => Kestrova.Instance!;
    private IMaxNetwork Max => Engine.Services.Max;

    /// <summary>Shows the banner; before <see cref="Kestrova.initKestrova"/> the request waits for it.</summary>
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

    /// <summary>Hides the banner.</summary>
    public void hideBanner()
    {
        var sdk = Sdk;
        sdk.bannerHideCallSent = true;
        sdk.bannerBeingShown = false;
        log("Hiding BannerAds");
        Max.Banners.Destroy(sdk.ApplovinBannerUnitID);
    }

    /// <summary>Shows the big banner at the position, unless ads are off.</summary>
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

    /// <summary>Hides the big banner.</summary>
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

    /// <summary>Max: the banner loaded.</summary>
    public void SimpleHandleOnAdLoaded(string adUnitId, MaxAdInfo adInfo)
    {
        log("BannerHandleAdLoaded event received");
        var sdk = Sdk;
        // Both flags go by reference, and hideBanner writes the same facade fields. For a show, a
        // hide and then a late load, the request is true on entry, hideBanner sets it true again,
        // and Loaded clears it last, leaving both flags false.
        BannerSteps.Loaded(ref sdk.bannerHideCallSent, ref sdk.bannerBeingShown, hideBanner);
    }

    /// <summary>Max: the banner's load failed.</summary>
    public void SimpleHandleOnAdFailedToLoad(string adUnitId, MaxErrorInfo errorInfo)
    {
        log("BannerHandleFailedToReceiveAd event received with message: " + errorInfo.Message);
        // Only the shown flag changes; a pending hide request stays until the next show or load
        // settles it.
        Sdk.bannerBeingShown = false;
    }

    /// <summary>Max: a paid banner impression.</summary>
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

    /// <summary>Max: the user clicked the banner.</summary>
    public void onBannerClicked(string adUnitId, MaxAdInfo adInfo)
    {
        log("BannerAd Clicked");
        // The app-open pause has to be in place before the user comes back from the advertiser's
        // page, so it is done on the click itself.
        BannerSteps.Clicked(Sdk);
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdClick, AdFormats.Banner, Sdk.Placeholder_Banner, adInfo);
    }

    /// <summary>Max: the big banner loaded.</summary>
    public void BigHandleOnAdLoaded(string adUnitId, MaxAdInfo adInfo)
    {
        log("BigBannerHandleAdLoaded event received");
        var sdk = Sdk;
        // Works on the big banner's own pair of flags, so hiding one format leaves the other's
        // state alone.
        BannerSteps.Loaded(ref sdk.bigBannerHideCallSent, ref sdk.BigbannerBeingShown, hideBigBanner);
    }

    /// <summary>Max: the big banner's load failed.</summary>
    public void BigHandleOnAdFailedToLoad(string adUnitId, MaxErrorInfo errorInfo)
    {
        log("BigBannerHandleFailedToReceiveAd event received with message: " + errorInfo.Message);
        Sdk.BigbannerBeingShown = false;
    }

    /// <summary>Max: a paid big banner impression.</summary>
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

    /// <summary>Max: the user clicked the big banner.</summary>
    public void onBigBannerClicked(string adUnitId, MaxAdInfo adInfo)
    {
        log("BannerAd Clicked");
        BannerSteps.Clicked(Sdk);
        // Big banners are reported as MedRect with their own placement, which keeps their clicks
        // apart from the simple banner's even though the log text is the same.
        FirebaseManager.Instance.logMaxAdData(AdStatus.AdClick, AdFormats.MedRect, Sdk.Placeholder_BigBanner, adInfo);
    }

    /// <summary>The facade's log.</summary>
    public void log(string msg) => Sdk.log(msg);

    /// <inheritdoc/>
    protected override void OnWake() => SceneSingleton.Record(this);

    // Whatever network serves the banners: the Max network's events come on the frame loop's thread.
    /// <inheritdoc/>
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
