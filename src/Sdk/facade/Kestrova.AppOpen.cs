using System.Collections;

namespace Sdk;

public partial class Kestrova
{
    private const float BackupDelaySeconds = 5f;
    private const float PauseReleaseSeconds = 15f;

    private bool mainMenuMissing;

    /// <summary>Lets the held-back main menu become active; starts its load at once if none is pending yet.</summary>
    public void setMainmenuScene()
    {
        log("Call sent to Show MainMenu");
        if (StartMainMenuLoad() is { } load) load.AllowSceneActivation = true;
    }

    /// <summary>The start-up hand-off, once per run; <paramref name="msg"/> names the caller. May be raised on a worker thread.</summary>
    public void StartOpenAdLogic(string msg)
    {
        var firebase = FirebaseManager.Instance;
        if (!firebase.canCallStartUpScene)
        {
            log("Cannot Call StartOpenAdLogic because of the check.: " + msg);
            return;
        }
        log("Calling StartOpenAdLogic " + isOpenAdsAdmob + ": " + msg);
        if (ChosenOpenAdManager() is { } manager) manager.CallFromFirebase_StartOpenAdFuntionality = true;
        firebase.canCallStartUpScene = false;
    }

    /// <summary>Starts the 5-second backup of the start-up hand-off.</summary>
    public void startFirebaseBackupCoroutine()
    {
        StartRoutine(StartOpenAdLogic_cr(BackupDelaySeconds));
        log("startFirebaseBackupCoroutine");
    }

    /// <summary>Never cancelled: when the remote values came first, its hand-off is refused.</summary>
    public IEnumerator StartOpenAdLogic_cr(float delayInSeconds)
    {
        yield return new WaitForGameSeconds(delayInSeconds);
        PlatformLog.Write("Firebase Not initialized timely, overriding Firebase.");
        StartOpenAdLogic("Call from Timer Logic");
    }

    /// <summary>Pauses app-open ads, until 15 seconds after the next release.</summary>
    public void pauseOpenAdsTemporarily()
    {
        pauseOpenAds = true;
        log("Temporary OpenAds Paused Enabled");
    }

    /// <summary>Ends the pause 15 seconds after the latest call.</summary>
    public void enableOpenAdsWhichWereTemporarilyPaused()
    {
        log("Call sent to Enable Temporary OpenAds Paused");
        StopRoutine(OpenAdWaitCoroutineTemp);
        OpenAdWaitCoroutineTemp = StartRoutine(ReleasePauseLater());
    }

    /// <summary>Whether app-open ads are paused.</summary>
    public bool isOpenAdsPaused() => pauseOpenAds;

    /// <inheritdoc/>
    protected override void OnFocusChanged(bool focused)
    {
        if (isBannerClicked)
        {
            isBannerClicked = false;
            enableOpenAdsWhichWereTemporarilyPaused();
        }
        if (!focused)
        {
            log("The App is in Bckground");
            return;
        }
        log("The App is No Longer in Bckground");
        if (pauseOpenAds)
        {
            log("Cannot Show Open Ads because they are Temporarily Disabled.");
            return;
        }
        if (!AdsSDKInitialized) return;
        log("Show OpenAds on State Changed.");
        ChosenOpenAdManager()?.checkForOpenAdsOnStateChanged(true);
    }

    /// <summary>The app-open manager of the network <c>isOpenAdsAdmob</c> picks now.</summary>
    private OpenAdManager? ChosenOpenAdManager() => isOpenAdsAdmob ? AdmobOpenAds.Instance : MaxOpenAds.Instance;

    private IEnumerator LoadSceneForMainMenu()
    {
        yield return null;
        log("Call sent to load MainMenu");
        StartMainMenuLoad();
    }

    // A scene name the build does not know would stop the app on loading; the splash stays instead, and says why once.
    private SceneLoadOperation? StartMainMenuLoad()
    {
        if (SceneSwitchasyncOperation is not null || Engine.Scenes.Exists(MainMenuSceneName)) return SceneSwitchasyncOperation ??= Engine.Scenes.LoadInBackground(MainMenuSceneName);
        if (mainMenuMissing) return null;
        mainMenuMissing = true;
        var missing = "The main menu scene \"" + MainMenuSceneName + "\" is not in the build; the splash cannot hand over to it";
        PlatformLog.WriteError(missing);
        RaiseProblem(KestrovaProblemKind.MainMenuSceneMissing, missing);
        AnnounceReady(missing);
        return null;
    }

    private IEnumerator ReleasePauseLater()
    {
        yield return new WaitForGameSeconds(PauseReleaseSeconds);
        pauseOpenAds = false;
        OpenAdWaitCoroutineTemp = null;
        log("Temporary OpenAds Paused Disabled");
    }
}
