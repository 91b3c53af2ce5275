using System.Globalization;

namespace Sdk;

/// <summary>
/// The SDK's single entry point: configuration, shared ad state, start-up and logging. It lives on the
/// splash scene's SDK object and survives every later scene change.
/// </summary>
public partial class Kestrova : Component
{
    private const string SessionNumberKey = "SDKsessionNumber";
    private const string RemoveAdsKey = "RemoveAds";
    private const string LifetimeRevenueKey = "userLevelLTV";
    private const string LogPrefix = "Kestrova: ";

    private readonly string sdkVersion = "Kestrovas_3.3";
    /// <summary>The scene that holds the SDK's object; <c>currentActiveSceneName</c> starts with it.</summary>
    public string SplashSceneName = "";
    /// <summary>The scene pre-loaded at start-up and activated when the start-up ends; it must be registered.</summary>
    public string MainMenuSceneName = "";
    /// <summary>The SDK's log lines on or off; remote key "SDKEnableLogs".</summary>
    public bool EnableLogs = true;
    /// <summary>The answer of <see cref="canShowDoubleBanners"/>; remote key "SDKDoubleBannerAds".</summary>
    public bool DoubleBannerAds;
    /// <summary>App-open ads allowed; remote key "SDKEnableOpenAds".</summary>
    public bool EnableOpenAds = true;
    /// <summary>Open the no-internet dialog and refuse a request when offline; remote key "SDKEnableNoInternetCheck".</summary>
    public bool EnableNoInternetCheck;
    /// <summary>The game's placement name of the latest banner request, sent with the banner's ad events.</summary>
    public string Placeholder_Banner = "default";
    /// <summary>The game's placement name of the latest big banner request.</summary>
    public string Placeholder_BigBanner = "default";
    /// <summary>The game's placement name of the latest rewarded interstitial request.</summary>
    public string Placeholder_RVInter = "default";
    /// <summary>The game's placement name of the latest interstitial request.</summary>
    public string Placeholder_Inter = "default";
    /// <summary>The game's placement name of the latest rewarded video request.</summary>
    public string Placeholder_RV = "default";
    /// <summary>The placement name of the latest app-open ad, written by the app-open managers.</summary>
    public string Placeholder_OpenAd = "default";
    /// <summary>Show the banner as soon as <see cref="initKestrova"/> runs.</summary>
    public bool EnableBannerOnInit;
    /// <summary>The collapsible argument of the latest <see cref="ShowBanner"/>, passed again when a banner is shown after an app-open ad.</summary>
    public bool _collapseableBanner;
    /// <summary>The adaptive argument of the latest <see cref="ShowBanner"/>, passed on to the banner managers.</summary>
    public bool _adaptiveBanner;
    /// <summary>The user is under the age of consent: the consent request and the Max network are told so.</summary>
    public bool isChildDirected;
    /// <summary>The Admob app-open ad unit; replaced by the network's test unit in test mode.</summary>
    public string AdmobOpenAdID = "";
    /// <summary>The Admob banner ad unit; replaced by the network's test unit in test mode.</summary>
    public string AdmobBannerID = "";
    /// <summary>The Admob big banner ad unit; replaced by the network's test unit in test mode.</summary>
    public string AdmobBigBannerID = "";
    /// <summary>The Admob interstitial ad unit; replaced by the network's test unit in test mode.</summary>
    public string AdmobInterID = "";
    /// <summary>The Admob rewarded video ad unit; replaced by the network's test unit in test mode.</summary>
    public string AdmobRVideoID = "";
    /// <summary>The Admob rewarded interstitial ad unit; replaced by the network's test unit in test mode.</summary>
    public string AdmobRVInterID = "";
    /// <summary>The Max network's SDK key.</summary>
    public string ApplovinSDKKey = "";
    /// <summary>The Max app-open ad unit.</summary>
    public string ApplovinOpenAdID = "";
    /// <summary>The Max banner ad unit.</summary>
    public string ApplovinBannerUnitID = "";
    /// <summary>The Max big banner (medium rectangle) ad unit.</summary>
    public string ApplovinBigBannerUnitID = "";
    /// <summary>The Max interstitial ad unit.</summary>
    public string ApplovoinInterestitialUnitID = "";
    /// <summary>The Max rewarded video ad unit.</summary>
    public string ApplovoinRewardedVideoUnitID = "";
    /// <summary>Interstitials come from the Admob network, else from Max; remote key "SDKareIntertitialsAdmob".</summary>
    public bool areIntertitialsAdmob;
    /// <summary>Rewarded videos come from the Admob network, else from Max; remote key "SDKareRewardedAdmob".</summary>
    public bool areRewardedAdmob;
    /// <summary>The user opened a banner; consumed, with the app-open pause released, when the app regains focus.</summary>
    public bool isBannerClicked;
    /// <summary>The backdrop shown behind an app-open ad.</summary>
    public SceneObject? OpenAdBG;
    /// <summary>The SDK's own rate-us dialog, shown by <see cref="ShowRateUsDialog"/>.</summary>
    public SceneObject? RateUsDialog;
    /// <summary>The no-internet dialog, shown by <see cref="isInternetAvailable"/> when the no-internet check is on.</summary>
    public SceneObject? NoInternetDialog;
    /// <summary>Ads are switched off (the saved "RemoveAds" is 1); the interstitial, banner and app-open managers refuse to show.</summary>
    public bool _areAdsRemoved;
    /// <summary>A full-screen ad is on screen.</summary>
    public bool AdShowingAtTheMoment;
    /// <summary>Start the quality-control component in <see cref="initKestrova"/>; remote key "SDKEnableQualityControl".</summary>
    public bool EnableQualityControl;
    /// <summary>The name of the active scene, updated whenever a scene finishes loading.</summary>
    public string currentActiveSceneName = "";
    /// <summary>When the last full-screen ad was shown (UTC); the interstitial time gate counts from it.</summary>
    public DateTime lastAdShownTime;
    /// <summary>The least gap between full-screen ads, in seconds; remote key "SDK_adTimerInter".</summary>
    public int adTimerInter;
    /// <summary>Custom analytics events on or off; remote key "SDKEnableFirebaseLogs".</summary>
    public bool enableFirebaseLogs = true;
    /// <summary>Set by <see cref="initKestrova"/>: the ad operations work from then on.</summary>
    public bool AdsSDKInitialized;
    /// <summary>The game level at which <see cref="ShowRateUsDialog"/> offers a rating; remote key "UserReviewLevelNo".</summary>
    public int UserReviewLevelNo = 3;
    /// <summary>Banners and big banners come from the Admob network, else from Max; remote key "SDKisBannerAdmob".</summary>
    public bool isBannerAdmob;
    /// <summary>Adaptive banner sizes allowed; remote key "SDKisBannerAdaptive".</summary>
    public bool isBannerAdaptive = true;
    /// <summary>Collapsible Admob banners allowed; remote key "isBannerCollapseable".</summary>
    public bool isBannerCollapseable;
    /// <summary>A Max banner was asked for before <see cref="initKestrova"/>, which then shows it.</summary>
    public bool bannerCalledBeforeInit;
    /// <summary>Rewarded interstitials come from the Admob network; otherwise a rewarded video stands in; remote key "isRVInterAdmob".</summary>
    public bool isRVInterAdmob;
    /// <summary>A hide of the banner was asked for: a banner that loads afterwards is hidden.</summary>
    public bool bannerHideCallSent;
    /// <summary>A hide of the big banner was asked for: one that loads afterwards is hidden.</summary>
    public bool bigBannerHideCallSent;
    /// <summary>The banner is on screen.</summary>
    public bool bannerBeingShown;
    /// <summary>The big banner is on screen.</summary>
    public bool BigbannerBeingShown;
    /// <summary>Picks the app-open manager: the Admob network's when true, Max's when false; remote key "SDKisOpenAdsAdmob".</summary>
    public bool isOpenAdsAdmob;
    /// <summary>App-open ads also when the app returns from the background; remote key "SDKMultipleOpenAds".</summary>
    public bool ShowMultipleOpenAds = true;
    /// <summary>The longest wait on the splash for an app-open ad, in seconds; remote key "SDKmaxWaitToShowOpenAd".</summary>
    public float maxWaitToShowOpenAd = 10f;
    /// <summary>Test ad units and the networks' debug modes; forced off at start-up, remote key "SDKTestMode" (the options' test mode holds whatever it says).</summary>
    public bool isTestModeEnabled;
    /// <summary>The banner was hidden for an app-open ad and is shown again after it.</summary>
    public bool OpenAdCheck_BannerBeingShown;
    /// <summary>The big banner was hidden for an app-open ad and is shown again after it.</summary>
    public bool OpenAdCheck_BigBannerBeingShown;
    /// <summary>Run the in-app update check in <see cref="initKestrova"/>; remote key "SDKEnableForceUpdate".</summary>
    public bool EnableForceUpdate = true;
    /// <summary>Set with <see cref="AdsSDKInitialized"/>; the rewarded operations test it.</summary>
    public bool SDKInitCallSent;
    /// <summary>The scene's value is the count used when no session has been saved yet.</summary>
    public int SDKsessionNumber;
    /// <summary>The ad break scheduler allowed; remote key "SDKEnableAdBreak".</summary>
    public bool EnableAdBreak;
    /// <summary>The ad break period in seconds; remote key "SDKAdBreakTimer".</summary>
    public int AdBreakTimer = 60;
    /// <summary>Open the store's review flow directly rather than the SDK's own rate-us dialog; remote key "byPassCutomRateUsDialog".</summary>
    public bool byPassCutomRateUsDialog;
    private bool logOnce = true;
    private Action? SDKInitSuccessCallback;
    // The request flags: set from any thread, acted on by the next frame, in the order of OnFrame.
    private volatile bool StartFirebaseInitialization;
    /// <summary>When the SDK started (UTC); the app-open managers measure the start-up time from it.</summary>
    public DateTime SDKStartTime;
    private bool runOnce;
    private volatile bool pleaseRemoveAds;
    private volatile bool flg_openGoogleReviewDialog;
    private bool pauseOpenAds;
    private Routine? OpenAdWaitCoroutineTemp;
    private volatile bool logNoInternetOnceOnly = true;
    /// <summary>Activated when the remote values say rewarded interstitials come from the Admob network.</summary>
    public SceneObject? RVInterObj;
    private SceneLoadOperation? SceneSwitchasyncOperation;
    private double userLevelLTV;
    private double previousOnedayAdRevenueCache;
    private double AdRevenueByFormat;
    private string AdFormat = "";
    private string thresholdEventName = "";
    private volatile bool logLTV;
    // Raised by a consent that forbids ads, where no hand-off will come; see OnFrame.
    private volatile bool mainMenuRequested;

    /// <summary>
    /// The facade. Looked up among the loaded objects on first use and whenever the recorded one is gone;
    /// none when no SDK object is loaded.
    /// </summary>
    public static Kestrova? Instance
    {
        get
        {
            var engine = Engine.Current;
            return engine.Slots.FindLiving<Kestrova>() ?? Record(engine, engine.FindComponent<Kestrova>());
        }
    }

    /// <summary>The number of the current session, counted from 1; 0 when no SDK object is loaded.</summary>
    public static int getSessionNumber() => Instance?.SDKsessionNumber ?? 0;

    /// <summary>Whether ads were switched off for good (the saved "RemoveAds" equals 1).</summary>
    public static bool areAdsRemoved() => Engine.Current.Prefs.GetInt(RemoveAdsKey, 0) == 1;

    /// <summary>Whether <see cref="initKestrova"/> has run.</summary>
    public bool isSDKInitialized() => AdsSDKInitialized;

    /// <summary>A callback run after the banner shown at initialisation; for a readiness that always fires, use <see cref="Ready"/>.</summary>
    public void setSDKInitCallback(Action callback) => SDKInitSuccessCallback = callback;

    /// <summary>Analytics and remote configuration start on the next frame.</summary>
    public void StartFirebaseInitializations() => StartFirebaseInitialization = true;

    /// <summary>Finishes the SDK's start-up; the store scene calls it each time it starts.</summary>
    public void initKestrova(AdmobAdPosition AdmobBannerPosition, MaxBannerPosition bannerPosition, bool isDefaultBannerAdaptive)
    {
        PlatformLog.Write("SDK VERSION: " + sdkVersion);
        if (MaxBanners.Instance is { } max) max.CurrentSimpleBannerPosition = bannerPosition;
        if (AdmobBanners.Instance is { } admob)
        {
            admob.CurrentSimpleBannerPosition = AdmobBannerPosition;
            admob.CurrentSimpleBannerSize = AdmobAdSize.Banner;
        }
        if (runOnce) return;
        initAdsSDKs();
    }

    /// <summary>True when a line given to <see cref="log"/> would be written (or would stand in for the once-only line that logs are off), so a line with values in it need not be made otherwise.</summary>
    public bool LogHeard => EnableLogs ? Engine.Log.HasSinks : logOnce;

    /// <summary>Writes "Kestrova: " and the message to the platform log while logs are on; the first line while they are off says so once.</summary>
    public void log(string msg)
    {
        if (EnableLogs)
        {
            if (Engine.Log.HasSinks) PlatformLog.Write(LogPrefix + msg);
            return;
        }
        if (!logOnce) return;
        logOnce = false;
        PlatformLog.Write(LogPrefix + "All Logs are Disabled");
    }

    /// <summary>Logs the helper message, then the exception's full text, each when given.</summary>
    public void LogException(Exception? e, string? msg = null)
    {
        if (msg is not null) log("Exception Helper Message: " + msg);
        if (e is not null) log("Exception: " + e);
    }

    /// <inheritdoc/>
    protected override void OnWake()
    {
        if (Engine.Slots.FindLiving<Kestrova>() is { } first && first != this)
        {
            // Destroying takes effect at the end of the frame; disabling now keeps the duplicate from
            // starting, which would count the session a second time.
            Enabled = false;
            Object.Destroy();
            return;
        }
        Record(Engine, this);
    }

    /// <inheritdoc/>
    protected override void OnAttached() => lastAdShownTime = Engine.Clock.UtcNow;

    /// <inheritdoc/>
    protected override void OnEnabled() => Engine.Scenes.SceneLoaded += OnSceneLoaded;

    /// <inheritdoc/>
    protected override void OnDisabled() => Engine.Scenes.SceneLoaded -= OnSceneLoaded;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        log("Start Method Called.");
        ReportUnreadableValues();
        frameThreadId = Environment.CurrentManagedThreadId;
        SDKStartTime = Engine.Clock.UtcNow;
        previousOnedayAdRevenueCache = Engine.Prefs.GetFloat(LifetimeRevenueKey, 0f);
        currentActiveSceneName = SplashSceneName;
        Engine.Services.ScreenSleep.KeepScreenOn = true;
        ForceStartUpValues();
        if (testModeByOptions) isTestModeEnabled = true;
        _areAdsRemoved = areAdsRemoved();
        CountSession();
        StartRoutine(LoadSceneForMainMenu());
        startConsenting();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (pleaseRemoveAds)
        {
            Engine.Prefs.SetInt(RemoveAdsKey, 1);
            hideBanner();
            hideBigBanner();
            _areAdsRemoved = true;
            pleaseRemoveAds = false;
        }
        if (StartFirebaseInitialization)
        {
            StartFirebaseInitialization = false;
            FirebaseManager.Instance.InitializeFirebase();
        }
        if (flg_openGoogleReviewDialog)
        {
            flg_openGoogleReviewDialog = false;
            GooglePlayReviewManager.Instance?.ShowRateUsDialog();
        }
        if (logLTV)
        {
            logLTV = false;
            updateUserLevelLTVOnMainThread();
        }
        RunPromptRequests();
        if (mainMenuRequested)
        {
            mainMenuRequested = false;
            setMainmenuScene();
        }
        RunHostCalls();
    }

    private static Kestrova? Record(Engine engine, Kestrova? sdk)
    {
        engine.Slots.Set(sdk);
        sdk?.Object.KeepAcrossScenes();
        return sdk;
    }

    // Whatever the scene set, a run starts from these; remote configuration may replace them later.
    private void ForceStartUpValues()
    {
        EnableNoInternetCheck = false;
        _areAdsRemoved = false;
        AdShowingAtTheMoment = false;
        DoubleBannerAds = false;
        EnableOpenAds = true;
        EnableQualityControl = true;
        lastAdShownTime = Engine.Clock.UtcNow;
        adTimerInter = 0;
        enableFirebaseLogs = true;
        AdsSDKInitialized = false;
        isBannerAdmob = false;
        isBannerAdaptive = true;
        bannerCalledBeforeInit = false;
        UserReviewLevelNo = 3;
        bannerHideCallSent = false;
        bigBannerHideCallSent = false;
        bannerBeingShown = false;
        BigbannerBeingShown = false;
        isOpenAdsAdmob = false;
        ShowMultipleOpenAds = false;
        maxWaitToShowOpenAd = 10f;
        isTestModeEnabled = false;
        OpenAdCheck_BannerBeingShown = false;
        OpenAdCheck_BigBannerBeingShown = false;
        EnableForceUpdate = true;
        SDKInitCallSent = false;
    }

    private void ReportUnreadableValues()
    {
        UnreadableValues.Report(Engine.Prefs, SessionNumberKey, PreferenceType.Int, "0");
        UnreadableValues.Report(Engine.Prefs, RemoveAdsKey, PreferenceType.Int, "0");
        UnreadableValues.Report(Engine.Prefs, LifetimeRevenueKey, PreferenceType.Float, "0");
        UnreadableValues.Report(Engine.Prefs, UserReviewedKey, PreferenceType.Int, "0");
    }

    internal void CountSession()
    {
        SDKsessionNumber = Engine.Prefs.AddInt(SessionNumberKey, 1, SDKsessionNumber);
        log("User Session No is " + SDKsessionNumber.ToString(CultureInfo.InvariantCulture));
    }

    // The review preload and the update check are the phone's; here the simulated services stand in for them.
    private void initAdsSDKs()
    {
        if (EnableQualityControl)
        {
            Engine.Services.QualityControl.Create();
            Engine.Services.QualityControl.Start();
            log("QC Started");
        }
        GooglePlayReviewManager.Instance?.loadData();
        runOnce = true;
        FirebaseManager.Instance.logEventWithStringValueParameter("SDKInfo", "Version", sdkVersion);
        if (!EnableForceUpdate) log("App Update is Disabled.");
        else startCheckingForAnUpdate();
        SDKInitCallSent = true;
        AdsSDKInitialized = true;
        if (EnableBannerOnInit || bannerCalledBeforeInit) ShowBannerOnInit();
        AnnounceReady(problem: null);
    }

    private void ShowBannerOnInit()
    {
        ShowStoredBanner(collapsableBanner: false, adaptiveBanner: true);
        bannerCalledBeforeInit = false;
        SDKInitSuccessCallback?.Invoke();
        log("Show Banner Called Before Init.");
    }

    private void OnSceneLoaded(string sceneName) => currentActiveSceneName = sceneName;
}
