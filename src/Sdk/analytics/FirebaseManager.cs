using System.Collections;
using System.Globalization;

namespace Sdk;

/// <summary>
/// Starts the analytics and remote-configuration client once per run, registers the remote keys' defaults,
/// fetches and applies the remote values and hands the start-up on; it also sends the SDK's analytics events.
/// A plain object, one per run, made on first use.
/// </summary>
public partial class FirebaseManager
{
    private static readonly TimeSpan FetchCacheLifetime = TimeSpan.FromHours(12);

    /// <summary>The default table handed to the client.</summary>
    public Dictionary<string, object> defaults = new();
    /// <summary>Read by ad network callbacks on their threads.</summary>
    public volatile bool _FirebaseOkToUse;
    /// <summary>The first session in which app-open ads may show; remote key "SDKSessionNumberToShowOpenAdFrom".</summary>
    public int SDKSessionNumberToShowOpenAdFrom;
    /// <summary>The level of the latest progression event; -1 before any.</summary>
    public int currentLevelNumber = -1;
    /// <summary>The level type of the latest progression event; "Default" before any.</summary>
    public string currentLevelType = "Default";
    /// <summary>The level status of the latest progression event; "Default" before any.</summary>
    public string currentLevelStatus = "Default";
    /// <summary>Send ad request events; remote key "LogAdRequests".</summary>
    public bool logAdRequests = true;
    /// <summary>Send Max network banner events; remote key "LogBannerAdData".</summary>
    public bool logBannerAdData;
    /// <summary>Cleared by the first hand-off, which the dependency failure may raise on a worker thread.</summary>
    public volatile bool canCallStartUpScene = true;
    /// <summary>The ad revenue thresholds as JSON text; remote key "LTVjson_Android".</summary>
    public string LTVjson = DefaultLtvJson;
    /// <summary>The threshold of the top 10 percent of users' ad revenue.</summary>
    public double LtvDay1Top10;
    /// <summary>The threshold of the top 20 percent of users' ad revenue.</summary>
    public double LtvDay1Top20;
    /// <summary>The threshold of the top 30 percent of users' ad revenue.</summary>
    public double LtvDay1Top30;
    /// <summary>The threshold of the top 40 percent of users' ad revenue.</summary>
    public double LtvDay1Top40;
    /// <summary>The threshold of the top 50 percent of users' ad revenue.</summary>
    public double LtvDay1Top50;
    /// <summary>The latest parsed thresholds text.</summary>
    public RootObject? ltvData;
    /// <summary>The game's function that adds its own remote defaults.</summary>
    public Action<Dictionary<string, object>>? customRemoteValuesFuntion;
    /// <summary>The game's function that reads its own remote values once they are applied.</summary>
    public Action? setGameLogicRemoteValuesFuntion;

    // The client's answers arrive on other threads; the start-up routine reads them on the main thread.
    private volatile bool dependenciesFailed;
    private volatile bool defaultsStored;
    private volatile bool fetchFinished;
    private volatile bool activationAnswered;
    private volatile bool activated;
    private Kestrova? sdk;
    // Taken with the facade on the main thread: the defaults are built on the client's thread.
    private GooglePlayReviewManager? reviews;

    private readonly Engine engine;
    private readonly EventParameter[] levelParameters = new EventParameter[3];

    private FirebaseManager(Engine engine) => this.engine = engine;

    /// <summary>The run's manager, created on first use.</summary>
    public static FirebaseManager Instance => For(Engine.Current);

    /// <summary>The run's manager, made on first use.</summary>
    internal static FirebaseManager For(Engine engine) => engine.Slots.Get(static e => new FirebaseManager(e), engine);

    private Kestrova? Facade => sdk ?? Kestrova.Instance;
    private IAnalyticsClient Client => engine.Services.Analytics;

    /// <summary>Whether analytics and remote values are usable.</summary>
    public bool isFirebaseOkToUse() => _FirebaseOkToUse;

    /// <summary>Remote configuration has been fetched and applied in this run.</summary>
    public bool RemoteValuesApplied { get; private set; }

    /// <summary>The facade's log.</summary>
    public void log(string msg) => Facade?.log(msg);

    private bool LogHeard => Facade?.LogHeard ?? false;

    /// <summary>Starts the client; the facade calls it once per run, on the frame after the consent step.</summary>
    public void InitializeFirebase()
    {
        sdk = Kestrova.Instance;
        reviews = GooglePlayReviewManager.Instance;
        if (sdk is null)
        {
            PlatformLog.WriteError("No Kestrova SDK is loaded; analytics and remote configuration are not started");
            return;
        }
        SetThresholds(LTVjson, "Default LTV Values Set:");
        if (canCallStartUpScene) sdk.startFirebaseBackupCoroutine();
        Client.CheckAndFixDependencies(OnDependenciesChecked);
        sdk.StartRoutine(FollowClient());
    }

    /// <summary>Stores the game's two remote value functions; call it before analytics start.</summary>
    public void setFirebaseRemoteValuesGameLogicFN(Action<Dictionary<string, object>>? customRemoteValuesFuntion, Action? GameLogicRemoteValuesFuntion)
    {
        this.customRemoteValuesFuntion = customRemoteValuesFuntion;
        setGameLogicRemoteValuesFuntion = GameLogicRemoteValuesFuntion;
    }

    /// <summary>The session gate for app-open ads.</summary>
    public bool shouldShowOpenAdsBasedOnSessionNo()
    {
        var show = Kestrova.getSessionNumber() >= SDKSessionNumberToShowOpenAdFrom;
        log(show ? "Session Check Matched for OpenAds. Should Show OpenAds." : "OpenAds are Disabled because of Session Numbers.");
        return show;
    }

    /// <summary>Counts a session as the facade's start-up does.</summary>
    public void updateSessionNumber() => Facade?.CountSession();

    // On the client's worker thread: the failure path only raises flags, reads the network and starts
    // attribution; the success path builds the defaults there, as the game's defaults function expects.
    private void OnDependenciesChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            PlatformLog.WriteError(string.Format(CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
            dependenciesFailed = true;
            sdk!.StartOpenAdLogic("Call from Default");
            sdk.isInternetAvailable();
            Kestrova_AppsFlyer.Instance.initAppsFlyer(false);
            return;
        }
        BuildDefaults(sdk!);
        callFirebaseCustomDefaults();
        Client.SetDefaults(defaults, wholeNumberRanges, () => defaultsStored = true);
    }

    // Each answer is taken up on a frame after the one that asked, however fast the client's thread is.
    private IEnumerator FollowClient()
    {
        do yield return null; while (!defaultsStored && !dependenciesFailed);
        if (dependenciesFailed) yield break;
        _FirebaseOkToUse = true;
        log("Firebase is ready");
        Client.Fetch(FetchCacheLifetime, _ => fetchFinished = true);
        do yield return null; while (!fetchFinished);
        Client.Activate(ok =>
        {
            activated = ok;
            activationAnswered = true;
        });
        do yield return null; while (!activationAnswered);
        if (activated) FetchComplete();
    }

    private void callFirebaseCustomDefaults()
    {
        if (customRemoteValuesFuntion is null) return;
        customRemoteValuesFuntion(defaults);
        log("Custom Default Values Set.");
    }
}
