
namespace Sdk;

public partial class Kestrova
{
    private const string ConsentRefusedLine = "Consent does not allow ads: no ad is asked of any network in this run.";

    // Raised by a consent that forbids ads: from then on the facade asks no network for any ad.
    private volatile bool consentRefusedAds;
    private bool consentRefusalLogged;

    /// <summary>True once the consent service said ads may not be requested; the first refusal says so in the log.</summary>
    internal bool ConsentRefusesAds()
    {
        if (!consentRefusedAds) return false;
        if (consentRefusalLogged) return true;
        consentRefusalLogged = true;
        log(ConsentRefusedLine);
        return true;
    }

    private void startConsenting() => Engine.Services.Consent.RequestConsentInfoUpdate(isChildDirected, OnConsentInfoUpdated);

    // The consent service answers on its own thread: only flags are raised and lines written here.
    private void OnConsentInfoUpdated(string? error)
    {
        if (error is not null)
        {
            consentStatus = KestrovaConsentStatus.Failed;
            log("Error in OnConsentInfoUpdated " + error);
            StartFirebaseInitialization = true;
            return;
        }
        Engine.Services.Consent.LoadAndShowConsentFormIfRequired(OnConsentFormDone);
    }

    private void OnConsentFormDone(string? formError)
    {
        if (formError is not null)
        {
            consentStatus = KestrovaConsentStatus.Failed;
            PlatformLog.WriteError(formError);
            StartFirebaseInitialization = true;
            return;
        }
        if (Engine.Services.Consent.CanRequestAds)
        {
            consentStatus = KestrovaConsentStatus.AdsAllowed;
            StartFirebaseInitialization = true;
            return;
        }
        // Nothing else would ever leave the splash: the hand-off waits for analytics, which must not start.
        log("Consent does not allow ads to be requested: analytics are not started and the main menu opens without ads.");
        consentStatus = KestrovaConsentStatus.AdsRefused;
        consentRefusedAds = true;
        mainMenuRequested = true;
    }
}
