using System.Collections;
using System.Globalization;

namespace Sdk;

/// <summary>
/// What the two app-open managers share: the start-up hand-off from the splash to the main menu, behind at most
/// <c>maxWaitToShowOpenAd</c> seconds of waiting for a first app-open ad, and app-open ads on return to the app.
/// The networks' callbacks only raise flags; the frame update acts on them in a fixed order.
/// </summary>
public abstract partial class OpenAdManager : Component
{
    private const string StartTimeEvent = "SDKStartTime";

    /// <summary>An app-open ad is on screen.</summary>
    public bool isShowingOpenAd;
    /// <summary>When the held app-open ad loaded; an ad older than four hours is not shown.</summary>
    public DateTime loadTime;
    /// <summary>The start request; the facade's hand-off may raise it on a worker thread.</summary>
    public volatile bool CallFromFirebase_StartOpenAdFuntionality;
    /// <summary>The shown app-open ad was closed.</summary>
    protected bool OpenAdDismissed;
    /// <summary>An app-open ad showed on the splash in this run.</summary>
    protected bool openAdIsShownOnceOnStart;
    /// <summary>The main menu is to be activated on the next frame.</summary>
    protected bool shouldSetMainMenu;
    /// <summary>Request: load an app-open ad on the next frame.</summary>
    protected bool flg_LoadOpenAd;
    /// <summary>Request: show the held app-open ad on the next frame.</summary>
    protected bool flg_showOpenAd;
    /// <summary>The start-up marker: the next close of an app-open ad opens the interstitial time gate at once.</summary>
    protected bool flg_temp;
    /// <summary>Request: stop the splash wait on the next frame.</summary>
    protected bool flg_stopSceneWaitCoroutines;
    private bool loadOnItsWay;
    private Routine? splashWait;
    // The networks' started answers, from whichever thread they come on, and what the next frame does about each.
    private volatile bool admobStarted;
    private volatile bool maxStarted;
    private Action? onAdmobStarted;
    private Action? onMaxStarted;

    /// <summary>The facade.</summary>
    protected static Kestrova Sdk => Kestrova.Instance!;
    /// <summary>The analytics and remote configuration manager.</summary>
    protected static FirebaseManager Firebase => FirebaseManager.Instance;
    /// <summary>The splash scene is active.</summary>
    protected bool InSplash => Sdk.currentActiveSceneName == Sdk.SplashSceneName;

    /// <summary>The facade's log.</summary>
    public void log(string msg) => Sdk.log(msg);

    /// <summary>The target of the delayed load after a close.</summary>
    public void delayLoadCall() => flg_LoadOpenAd = true;

    /// <summary>Asks the network for an app-open ad, unless one is on its way already.</summary>
    public void LoadOpenAds()
    {
        if (Sdk.ConsentRefusesAds()) return;
        if (Sdk._areAdsRemoved)
        {
            log("Ads are removed. Returning.");
            return;
        }
        if (loadOnItsWay)
        {
            log("Open Ad is already loading.");
            return;
        }
        loadOnItsWay = true;
        RequestLoad();
    }

    /// <summary>Starts the splash wait; the frame update calls it on the start-up path.</summary>
    public void StartSplashWait() => splashWait = StartRoutine(MaxWaitToSwitchScenes());

    /// <summary>Stops the splash wait.</summary>
    public void StopSplashWait()
    {
        StopRoutine(splashWait);
        splashWait = null;
    }

    /// <summary>Waits <c>maxWaitToShowOpenAd</c> seconds on the splash, then hands over to the main menu.</summary>
    public IEnumerator MaxWaitToSwitchScenes()
    {
        var seconds = Sdk.maxWaitToShowOpenAd;
        yield return new WaitForGameSeconds(seconds);
        splashWait = null;
        if (!InSplash) yield break;
        log("Scene Switched after Waiting for Ad. " + seconds.ToString(CultureInfo.InvariantCulture) + "S");
        shouldSetMainMenu = true;
        LogStartTime();
    }

    /// <summary>Starts this manager's own network on the start-up path.</summary>
    public abstract void InternalOpeanAdOnStartup();

    /// <summary>Starts the networks with no app-open ad at start, and hands the splash over at once.</summary>
    protected abstract void StartDirectly();

    /// <summary>Asks the network for an app-open ad.</summary>
    protected abstract void RequestLoad();

    /// <inheritdoc/>
    protected override void OnAttached() => loadTime = Engine.Clock.UtcNow;

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        TakeAdReports();
        if (OpenAdDismissed)
        {
            OpenAdDismissed = false;
            Sdk.OpenAdBG?.Hide();
        }
        if (CallFromFirebase_StartOpenAdFuntionality)
        {
            CallFromFirebase_StartOpenAdFuntionality = false;
            DecideStartUp();
        }
        if (flg_LoadOpenAd)
        {
            flg_LoadOpenAd = false;
            LoadOpenAds();
        }
        if (flg_showOpenAd)
        {
            flg_showOpenAd = false;
            showOpenAds();
        }
        if (flg_stopSceneWaitCoroutines)
        {
            flg_stopSceneWaitCoroutines = false;
            StopSplashWait();
            shouldSetMainMenu = true;
            LogStartTime();
        }
        if (shouldSetMainMenu)
        {
            shouldSetMainMenu = false;
            Sdk.setMainmenuScene();
        }
        TakeNetworkStarts();
    }

    /// <summary>The network's reports kept since the last frame; the Admob manager's arrive this way.</summary>
    protected virtual void TakeAdReports() { }

    /// <summary>
    /// The start-up ad decision, once a network has started: with open ads allowed and no ad held, the load of the
    /// start-up ad with the manager's <paramref name="setMarker"/>; otherwise, in the splash, the hand-over at once.
    /// </summary>
    protected void DecideStartUpAd(Action setMarker)
    {
        if (!Sdk.EnableOpenAds)
        {
            if (!InSplash) return;
            flg_stopSceneWaitCoroutines = true;
            log("Open Ads are disabled. Cannot Show.");
            return;
        }
        if (Kestrova.areAdsRemoved() || !Firebase.shouldShowOpenAdsBasedOnSessionNo())
        {
            log("Either Ads Are Removed or Session No not matched for OpenAds.");
            if (InSplash) flg_stopSceneWaitCoroutines = true;
            return;
        }
        if (IsOpenAdAvailable) return;
        flg_LoadOpenAd = true;
        setMarker();
        log("Call sent to load OpenAds.");
    }

    /// <summary>A load that failed: while the splash waits, it hands over at once.</summary>
    protected void LoadFailed(string message)
    {
        loadOnItsWay = false;
        log("Failed to load the open ad. (reason: {0}) " + message);
        if (InSplash) flg_stopSceneWaitCoroutines = true;
    }

    /// <summary>A loaded ad: the first one of the splash ends its wait and is shown as the main menu comes.</summary>
    protected void Loaded()
    {
        loadOnItsWay = false;
        loadTime = Engine.Clock.UtcNow;
        if (!InSplash || openAdIsShownOnceOnStart) return;
        flg_stopSceneWaitCoroutines = true;
        openAdIsShownOnceOnStart = true;
        flg_showOpenAd = true;
    }

    /// <summary>Starts the Admob network; <paramref name="then"/> runs on the frame after it answered.</summary>
    protected void StartAdmob(bool mainThreadFirst, Action then)
    {
        onAdmobStarted = then;
        AdNetworkStart.StartAdmob(Sdk, mainThreadFirst, () => admobStarted = true);
    }

    /// <summary>Starts the Max network; <paramref name="then"/> runs on the frame after it answered.</summary>
    protected void StartMax(bool reportConsent, Action then)
    {
        onMaxStarted = then;
        AdNetworkStart.StartMax(Sdk, reportConsent, () => maxStarted = true);
    }

    /// <summary>The Max network started off the start-up path.</summary>
    protected void MaxStartedElsewhere()
    {
        AdNetworkStart.LoadMaxFormats(Sdk);
        log("Max SDK Initted.");
    }

    /// <summary>The Admob network started for the other formats; <paramref name="loadOpenAd"/> also loads an app-open ad for later returns.</summary>
    protected void AdmobStartedForFormats(bool loadOpenAd)
    {
        var sdk = Sdk;
        log(sdk.areIntertitialsAdmob || sdk.areRewardedAdmob ? "Admob Inited for Inters or Rewarded." : "Admob Inited for Banners.");
        AdNetworkStart.LoadAdmobFormats(sdk);
        if (loadOpenAd) flg_LoadOpenAd = true;
    }

    private void DecideStartUp()
    {
        if (Firebase.shouldShowOpenAdsBasedOnSessionNo() && Sdk.EnableOpenAds)
        {
            StartSplashWait();
            InternalOpeanAdOnStartup();
            return;
        }
        StartDirectly();
    }

    // The start minus now, so zero or negative: the dashboards that read it expect that sign.
    private void LogStartTime()
    {
        var sdk = Sdk;
        sdk.logEventWithIntValueParameter(StartTimeEvent, "Seconds", (int)(sdk.SDKStartTime - Engine.Clock.UtcNow).TotalSeconds);
    }

    private void TakeNetworkStarts()
    {
        if (admobStarted)
        {
            admobStarted = false;
            onAdmobStarted?.Invoke();
        }
        if (maxStarted)
        {
            maxStarted = false;
            onMaxStarted?.Invoke();
        }
    }
}
