namespace Sdk;

public partial class Kestrova
{
    /// <summary>
    /// True when a network request may go on: online, or offline with the no-internet check off. The first
    /// offline answer of a run sends "NoInternetConnection". May run on a worker thread (the dependency failure).
    /// </summary>
    public bool isInternetAvailable()
    {
        log("Checking Network Aavailability.");
        if (Engine.Services.Network.Reachability != Platform.NetworkReachability.NotReachable)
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
            NoInternetDialog?.Show();
            return false;
        }
        log("The No Internet Dialog is Disabled.");
        return true;
    }

    /// <summary>The store's review flow opens on the next frame.</summary>
    public void openReviewDialogByGoogle() => flg_openGoogleReviewDialog = true;
}
