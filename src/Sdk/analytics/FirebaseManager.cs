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

    public Dictionary<string, object> defaults = new();
    /// <summary>Read by ad network callbacks on their threads.</summary>
    public volatile bool _FirebaseOkToUse;
    public int SDKSessionNumberToShowOpenAdFrom;
    public int currentLevelNumber = -1;
    public string currentLevelType = "Default";
    public string currentLevelStatus = "Default";
    public bool logAdRequests = true;
    public bool logBannerAdData;
    /// <summary>Cleared by the first hand-off, which the dependency failure may raise on a worker thread.</summary>
    public volatile bool canCallStartUpScene = true;
    public string LTVjson = DefaultLtvJson;
    public double LtvDay1Top10;
    public double LtvDay1Top20;
    public double LtvDay1Top30;
    public double LtvDay1Top40;
    public double LtvDay1Top50;
    public RootObject? ltvData;
    public Action<Dictionary<string, object>>? customRemoteValuesFuntion;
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

    public static FirebaseManager Instance => For(Engine.Current);

    /// <summary>The run's manager, made on first use.</summary>
    internal static FirebaseManager For(Engine engine) => engine.Slots.Get(static e => new FirebaseManager(e), engine);

    private Kestrova? Facade => sdk ?? Kestrova.Instance;
    private IAnalyticsClient Client => engine.Services.Analytics;

    public bool isFirebaseOkToUse() => _FirebaseOkToUse;

    /// <summary>Remote configuration has been fetched and applied in this run.</summary>
    public bool RemoteValuesApplied { get; private set; }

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

    public void setFirebaseRemoteValuesGameLogicFN(Action<Dictionary<string, object>>? customRemoteValuesFuntion, Action? GameLogicRemoteValuesFuntion)
    {
        this.customRemoteValuesFuntion = customRemoteValuesFuntion;
        setGameLogicRemoteValuesFuntion = GameLogicRemoteValuesFuntion;
    }

    public bool shouldShowOpenAdsBasedOnSessionNo()
    {
        var show = Kestrova.getSessionNumber() >= SDKSessionNumberToShowOpenAdFrom;
        log(show ? "Session Check Matched for OpenAds. Should Show OpenAds." : "OpenAds are Disabled because of Session Numbers.");
        return show;
    }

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
