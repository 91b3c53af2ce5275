using static Sdk.FirebaseManager;

namespace Sdk;

/// <summary>
/// App-open ads from the Max network, which holds the loaded ad per ad unit. On the start-up path it starts the Max
/// network first and the Admob network after it when any format is Admob's; the start-up marker is set only when
/// the start-up load succeeds, and a failed one opens the interstitial time gate at once.
/// </summary>
public class MaxOpenAds : OpenAdManager
{
    /// <summary>The load in flight is the start-up load.</summary>
    private bool flg_loadOpenAdonStartUpForInterLoading;

    /// <summary>The loaded scene's Max app-open manager, if any.</summary>
    public static MaxOpenAds? Instance => SceneSingleton.Find<MaxOpenAds>();

    private MaxFullScreenAds AppOpen => Engine.Services.Max.AppOpen;

    /// <inheritdoc/>
    public override void InternalOpeanAdOnStartup() => StartMax(reportConsent: true, MaxStartedOnStartUp);

    /// <inheritdoc/>
    public override void showOpenAdInternal()
    {
        var sdk = Sdk;
        Firebase.logMaxAdData(AdStatus.AdRequest, AdFormats.OpenAd, sdk.Placeholder_OpenAd, null);
        if (!AppOpen.IsReady(sdk.ApplovinOpenAdID))
        {
            log("Cannot Show OpenAd, Either its Null of Its Not Loaded.");
            NotShowable();
            return;
        }
        sdk.OpenAdBG?.Show();
        AppOpen.Show(sdk.ApplovinOpenAdID, "");
    }

    /// <summary>Max: an app-open load failed.</summary>
    public void onOpenAdFailed(string adUnitId, MaxErrorInfo errorInfo)
    {
        LoadFailed(errorInfo.Message);
        if (!flg_loadOpenAdonStartUpForInterLoading) return;
        flg_loadOpenAdonStartUpForInterLoading = false;
        Sdk.lastAdShownTime = Engine.Clock.UtcNow.AddSeconds(-Sdk.adTimerInter);
        log("Setting LAST at onOpenAdFailed");
    }

    /// <summary>Max: an app-open ad loaded.</summary>
    public void onOpenAdLoaded(string adUnitId, MaxAdInfo adInfo)
    {
        Loaded();
        if (!flg_loadOpenAdonStartUpForInterLoading) return;
        flg_loadOpenAdonStartUpForInterLoading = false;
        flg_temp = true;
    }

    /// <summary>Max: the app-open ad is on screen.</summary>
    public void HandleAdDidPresentFullScreenContent(string adUnitId, MaxAdInfo adInfo) => Displayed();

    /// <summary>Max: the app-open ad could not be shown.</summary>
    public void HandleAdFailedToPresentFullScreenContent(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo) => FailedToShow(errorInfo.Message);

    /// <summary>Max: the app-open ad closed.</summary>
    public void HandleAdDidDismissFullScreenContent(string adUnitId, MaxAdInfo adInfo) =>
        log(Closed() ? "Setting LAST at HandleAdDidDismissFullScreenContent if " : "Setting LAST at HandleAdDidDismissFullScreenContent else ");

    /// <summary>Max: a paid app-open impression.</summary>
    public void OnAdRevenuePaidEvent(string adUnitId, MaxAdInfo impressionData)
    {
        MaxImpressionEvent.Send(Engine, impressionData);
        FullScreenAdSteps.LogFirstSessionImpression(Sdk, "D0_OpenAd_Imp");
        Kestrova_AppsFlyer.Instance.trackMaxRevenue(impressionData);
        Firebase.logMaxAdData(AdStatus.AdPaid, AdFormats.OpenAd, Sdk.Placeholder_OpenAd, impressionData);
        log("OnAdRevenuePaidEvent done");
    }

    /// <summary>Max: the user clicked the app-open ad.</summary>
    public void onClick(string adUnitId, MaxAdInfo adInfo) => Firebase.logMaxAdData(AdStatus.AdClick, AdFormats.OpenAd, Sdk.Placeholder_OpenAd, adInfo);

    /// <inheritdoc/>
    protected override void OnWake() => SceneSingleton.Record(this);

    // The Max network's events come on the frame loop's thread; they are taken whichever network serves app-open ads.
    /// <inheritdoc/>
    protected override void OnStart()
    {
        var events = AppOpen;
        events.OnAdDisplayedEvent += HandleAdDidPresentFullScreenContent;
        events.OnAdDisplayFailedEvent += HandleAdFailedToPresentFullScreenContent;
        events.OnAdHiddenEvent += HandleAdDidDismissFullScreenContent;
        events.OnAdLoadFailedEvent += onOpenAdFailed;
        events.OnAdLoadedEvent += onOpenAdLoaded;
        events.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        events.OnAdClickedEvent += onClick;
        Sdk._areAdsRemoved = Kestrova.areAdsRemoved();
    }

    /// <inheritdoc/>
    protected override void StartDirectly()
    {
        shouldSetMainMenu = true;
        StartMax(reportConsent: true, MaxStartedElsewhere);
        StartAdmobIfAnyFormat(loadOpenAd: true);
        log("Not waiting for OpenAds, Directly Loading Menu.");
    }

    /// <inheritdoc/>
    protected override void RequestLoad()
    {
        log("Loading Open Ads. ");
        AppOpen.Load(Sdk.ApplovinOpenAdID);
    }

    /// <inheritdoc/>
    protected override bool HoldsAd() => AppOpen.IsReady(Sdk.ApplovinOpenAdID);

    private void MaxStartedOnStartUp()
    {
        log("Max SDK Initted.");
        DecideStartUpAd(() => flg_loadOpenAdonStartUpForInterLoading = true);
        AdNetworkStart.LoadMaxFormats(Sdk);
        StartAdmobIfAnyFormat(loadOpenAd: false);
    }

    private void StartAdmobIfAnyFormat(bool loadOpenAd)
    {
        if (AdNetworkStart.AnyAdmobFormat(Sdk)) StartAdmob(mainThreadFirst: true, () => AdmobStartedForFormats(loadOpenAd));
        else log("Admob Not Inited for Banners.");
    }
}
