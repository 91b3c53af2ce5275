namespace Sdk;

public partial class Kestrova
{
    private volatile KestrovaConsentStatus consentStatus = KestrovaConsentStatus.Asking;

    /// <summary>Where the user's consent stands, as the consent service last answered.</summary>
    public KestrovaConsentStatus ConsentStatus => consentStatus;

    /// <summary>Whether the user must be offered a way to change their consent (a privacy options entry in the game's settings).</summary>
    public bool PrivacyOptionsRequired => Engine.Services.Consent.PrivacyOptionsRequired;

    /// <summary>
    /// Shows the consent service's privacy options form, where the user may change their consent;
    /// <paramref name="done"/> runs on a later frame with the form's error, or null. Consent withdrawn there takes the
    /// banners down and stops every ad request for the rest of the run, as a refusal at start-up does.
    /// </summary>
    public void ShowPrivacyOptionsForm(Action<string?>? done = null)
    {
        log("Showing the privacy options form.");
        Engine.Services.Consent.ShowPrivacyOptionsForm(error => hostCalls.Enqueue(() =>
        {
            if (error is null) TakePrivacyChoice();
            else log("Privacy options form error: " + error);
            done?.Invoke(error);
        }));
    }

    private void TakePrivacyChoice()
    {
        if (Engine.Services.Consent.CanRequestAds)
        {
            // Ads refused earlier in the run stay refused until the next start, which asks again.
            if (!consentRefusedAds) consentStatus = KestrovaConsentStatus.AdsAllowed;
            return;
        }
        consentStatus = KestrovaConsentStatus.AdsRefused;
        consentRefusedAds = true;
        hideBanner();
        hideBigBanner();
    }
}
