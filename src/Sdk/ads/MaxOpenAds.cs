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

    public static MaxOpenAds? Instance => SceneSingleton.Find<MaxOpenAds>();

    private MaxFullScreenAds AppOpen => Engine.Services.Max.AppOpen;

    public override void InternalOpeanAdOnStartup() => StartMax(reportConsent: true, MaxStartedOnStartUp);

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

    public void onOpenAdFailed(string adUnitId, MaxErrorInfo errorInfo)
    {
        LoadFailed(errorInfo.Message);
        if (!flg_loadOpenAdonStartUpForInterLoading) return;
        flg_loadOpenAdonStartUpForInterLoading = false;
        Sdk.lastAdShownTime = Engine.Clock.UtcNow.AddSeconds(-Sdk.adTimerInter);
        log("Setting LAST at onOpenAdFailed");
    }

    public void onOpenAdLoaded(string adUnitId, MaxAdInfo adInfo)
    {
        Loaded();
        if (!flg_loadOpenAdonStartUpForInterLoading) return;
        flg_loadOpenAdonStartUpForInterLoading = false;
        flg_temp = true;
    }

    public void HandleAdDidPresentFullScreenContent(string adUnitId, MaxAdInfo adInfo) => Displayed();

    public void HandleAdFailedToPresentFullScreenContent(string adUnitId, MaxErrorInfo errorInfo, MaxAdInfo adInfo) => FailedToShow(errorInfo.Message);

    public void HandleAdDidDismissFullScreenContent(string adUnitId, MaxAdInfo adInfo) =>
        log(Closed() ? "Setting LAST at HandleAdDidDismissFullScreenContent if " : "Setting LAST at HandleAdDidDismissFullScreenContent else ");

    public void OnAdRevenuePaidEvent(string adUnitId, MaxAdInfo impressionData)
    {
        MaxImpressionEvent.Send(Engine, impressionData);
        FullScreenAdSteps.LogFirstSessionImpression(Sdk, "D0_OpenAd_Imp");
        Kestrova_AppsFlyer.Instance.trackMaxRevenue(impressionData);
        Firebase.logMaxAdData(AdStatus.AdPaid, AdFormats.OpenAd, Sdk.Placeholder_OpenAd, impressionData);
        log("OnAdRevenuePaidEvent done");
    }

    public void onClick(string adUnitId, MaxAdInfo adInfo) => Firebase.logMaxAdData(AdStatus.AdClick, AdFormats.OpenAd, Sdk.Placeholder_OpenAd, adInfo);

    protected override void OnWake() => SceneSingleton.Record(this);

    // The Max network's events come on the frame loop's thread; they are taken whichever network serves app-open ads.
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

    protected override void StartDirectly()
    {
        shouldSetMainMenu = true;
        StartMax(reportConsent: true, MaxStartedElsewhere);
        StartAdmobIfAnyFormat(loadOpenAd: true);
        log("Not waiting for OpenAds, Directly Loading Menu.");
    }

    protected override void RequestLoad()
    {
        log("Loading Open Ads. ");
        AppOpen.Load(Sdk.ApplovinOpenAdID);
    }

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
