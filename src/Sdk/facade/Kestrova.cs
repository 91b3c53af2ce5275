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
    public string SplashSceneName = "";
    public string MainMenuSceneName = "";
    public bool EnableLogs = true;
    public bool DoubleBannerAds;
    public bool EnableOpenAds = true;
    public bool EnableNoInternetCheck;
    public string Placeholder_Banner = "default";
    public string Placeholder_BigBanner = "default";
    public string Placeholder_RVInter = "default";
    public string Placeholder_Inter = "default";
    public string Placeholder_RV = "default";
    public string Placeholder_OpenAd = "default";
    public bool EnableBannerOnInit;
    public bool _collapseableBanner;
    public bool _adaptiveBanner;
    public bool isChildDirected;
    public string AdmobOpenAdID = "";
    public string AdmobBannerID = "";
    public string AdmobBigBannerID = "";
    public string AdmobInterID = "";
    public string AdmobRVideoID = "";
    public string AdmobRVInterID = "";
    public string ApplovinSDKKey = "";
    public string ApplovinOpenAdID = "";
    public string ApplovinBannerUnitID = "";
    public string ApplovinBigBannerUnitID = "";
    public string ApplovoinInterestitialUnitID = "";
    public string ApplovoinRewardedVideoUnitID = "";
    public bool areIntertitialsAdmob;
    public bool areRewardedAdmob;
    public bool isBannerClicked;
    public SceneObject? OpenAdBG;
    public SceneObject? RateUsDialog;
    public SceneObject? NoInternetDialog;
    public bool _areAdsRemoved;
    public bool AdShowingAtTheMoment;
    public bool EnableQualityControl;
    public string currentActiveSceneName = "";
    public DateTime lastAdShownTime;
    public int adTimerInter;
    public bool enableFirebaseLogs = true;
    public bool AdsSDKInitialized;
    public int UserReviewLevelNo = 3;
    public bool isBannerAdmob;
    public bool isBannerAdaptive = true;
    public bool isBannerCollapseable;
    public bool bannerCalledBeforeInit;
    public bool isRVInterAdmob;
    public bool bannerHideCallSent;
    public bool bigBannerHideCallSent;
    public bool bannerBeingShown;
    public bool BigbannerBeingShown;
    public bool isOpenAdsAdmob;
    public bool ShowMultipleOpenAds = true;
    public float maxWaitToShowOpenAd = 10f;
    public bool isTestModeEnabled;
    public bool OpenAdCheck_BannerBeingShown;
    public bool OpenAdCheck_BigBannerBeingShown;
    public bool EnableForceUpdate = true;
    public bool SDKInitCallSent;
    /// <summary>The scene's value is the count used when no session has been saved yet.</summary>
    public int SDKsessionNumber;
    public bool EnableAdBreak;
    public int AdBreakTimer = 60;
    public bool byPassCutomRateUsDialog;
    private bool logOnce = true;
    private Action? SDKInitSuccessCallback;
    // The request flags: set from any thread, acted on by the next frame, in the order of OnFrame.
    private volatile bool StartFirebaseInitialization;
    public DateTime SDKStartTime;
    private bool runOnce;
    private volatile bool pleaseRemoveAds;
    private volatile bool flg_openGoogleReviewDialog;
    private bool pauseOpenAds;
    private Routine? OpenAdWaitCoroutineTemp;
    private volatile bool logNoInternetOnceOnly = true;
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

    public static int getSessionNumber() => Instance?.SDKsessionNumber ?? 0;

    public static bool areAdsRemoved() => Engine.Current.Prefs.GetInt(RemoveAdsKey, 0) == 1;

    public bool isSDKInitialized() => AdsSDKInitialized;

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

    public void LogException(Exception? e, string? msg = null)
    {
        if (msg is not null) log("Exception Helper Message: " + msg);
        if (e is not null) log("Exception: " + e);
    }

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

    protected override void OnAttached() => lastAdShownTime = Engine.Clock.UtcNow;

    protected override void OnEnabled() => Engine.Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDisabled() => Engine.Scenes.SceneLoaded -= OnSceneLoaded;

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
