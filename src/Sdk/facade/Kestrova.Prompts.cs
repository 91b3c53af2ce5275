using System.Collections;
using System.Globalization;

namespace Sdk;

public partial class Kestrova
{
    private const string UserReviewedKey = "userhasreviewed";

    private IAppUpdateService? appUpdateManager;
    private AppUpdateInfo? appUpdateInfoResult;
    private AppUpdateOptions? appUpdateOptions;
    // Set on the update service's thread; the update routine reads it on the next frame.
    private volatile UpdateAnswer? updateAnswer;
    // A check made on a worker thread asks for the dialog here, and the next frame shows it.
    private volatile bool showNoInternetDialog;
    private int frameThreadId;

    /// <summary>
    /// True when a network request may go on: online, or offline with the no-internet check off. The first
    /// offline answer of a run sends "NoInternetConnection". May run on a worker thread (the dependency failure).
    /// </summary>
    public bool isInternetAvailable()
    {
        log("Checking Network Aavailability.");
        if (Engine.Services.Network.Reachability != NetworkReachability.NotReachable)
        {
            log("Network Aavailable.");
            return true;
        }
        if (logNoInternetOnceOnly)
        {
            logNoInternetOnceOnly = false;
            FirebaseManager.Instance.logEvent("NoInternetConnection");
        }
        log("There is No Network Connection.");
        if (EnableNoInternetCheck)
        {
            if (Environment.CurrentManagedThreadId == frameThreadId) NoInternetDialog?.Show();
            else showNoInternetDialog = true;
            return false;
        }
        log("The No Internet Dialog is Disabled.");
        return true;
    }

    /// <summary>The store's review flow opens on the next frame.</summary>
    public void openReviewDialogByGoogle() => flg_openGoogleReviewDialog = true;

    /// <summary>Offers a rating at the configured level only, and never again once the player has rated; true when a prompt was opened.</summary>
    public bool ShowRateUsDialog(int currentGameLevel)
    {
        var reviews = GooglePlayReviewManager.Instance;
        if (reviews is not { EnableInAppReview: true })
        {
            log("Review System is Disabled.");
            return false;
        }
        log("Review System is Enabled. Starting Review Logic.");
        if (getUserReviewValue() != 0)
        {
            log("Cannot Show Review, Already done by User.");
            return false;
        }
        if (currentGameLevel != UserReviewLevelNo)
        {
            log("Level Not Matched.Rating Dialog will not be shown.");
            return false;
        }
        log("Level Matched.Trying to Show Rating Dialog");
        if (byPassCutomRateUsDialog) reviews.ShowRateUsDialog();
        else RateUsDialog?.Show();
        return true;
    }

    /// <summary>Saves whether the user has rated the app ("userhasreviewed").</summary>
    public void setUserReviewValue(int value) => Engine.Prefs.SetInt(UserReviewedKey, value);

    /// <summary>Starts the in-app update check.</summary>
    public void startCheckingForAnUpdate()
    {
        appUpdateManager = Engine.Services.Update;
        StartRoutine(CheckForUpdate());
    }

    private int getUserReviewValue() => Engine.Prefs.GetInt(UserReviewedKey, 0);

    // The desktop's toast stands in for the phone's short one.
    private void _ShowAndroidToastMessage(string message) => ToastBoard.Of(Engine).Show(message);

    private void RunPromptRequests()
    {
        if (!showNoInternetDialog) return;
        showNoInternetDialog = false;
        NoInternetDialog?.Show();
    }

    private IEnumerator CheckForUpdate()
    {
        updateAnswer = null;
        appUpdateManager!.GetAppUpdateInfo((info, error) => updateAnswer = new UpdateAnswer(info, error));
        yield return new WaitUntil(() => updateAnswer is not null);
        var answer = updateAnswer!;
        if (answer.Info is null)
        {
            log("App Update Check Failed with Error: " + answer.Error);
            yield break;
        }
        appUpdateInfoResult = answer.Info;
        appUpdateOptions = new AppUpdateOptions(Flexible: true, AllowAssetPackDeletion: false);
        log("App Update Check is Successful.Starting Update Logic with Staneless Days: "
            + (answer.Info.ClientVersionStalenessDays?.ToString(CultureInfo.InvariantCulture) ?? "")
            + " and Priroty: " + answer.Info.UpdatePriority.ToString(CultureInfo.InvariantCulture));
        yield return StartFlexibleUpdate();
    }

    private IEnumerator StartFlexibleUpdate()
    {
        var request = appUpdateManager!.StartUpdate(appUpdateInfoResult!, appUpdateOptions!);
        log("App Update Started.");
        pauseOpenAdsTemporarily();
        yield return new WaitUntil(() => request.IsDone);
        log("App Update Finished.");
        CompleteFlexibleUpdate();
    }

    private void CompleteFlexibleUpdate()
    {
        enableOpenAdsWhichWereTemporarilyPaused();
        updateAnswer = null;
        appUpdateManager!.CompleteUpdate(error => updateAnswer = new UpdateAnswer(null, error));
        StartRoutine(ReportUpdateFailure());
    }

    // The completion answers only when it could not install; a routine still waiting when the app restarts is harmless.
    private IEnumerator ReportUpdateFailure()
    {
        yield return new WaitUntil(() => updateAnswer is not null);
        log("Update Failed with Error: " + updateAnswer!.Error);
    }

    private sealed record UpdateAnswer(AppUpdateInfo? Info, string? Error);
}
