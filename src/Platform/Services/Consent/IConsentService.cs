namespace Platform.Services.Consent;

/// <summary>The privacy consent form service. Its answers arrive on another thread.</summary>
public interface IConsentService
{
    /// <summary>Updates the consent information; answers with an error message, or null on success.</summary>
    void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> answered);

    /// <summary>Shows the consent form when one is required; answers with a form error, or null.</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> done);

    /// <summary>Whether the user's consent lets ads be requested.</summary>
    bool CanRequestAds { get; }

    /// <summary>Whether the user must be offered the privacy options form (a settings entry) to change their consent.</summary>
    bool PrivacyOptionsRequired { get; }

    /// <summary>Shows the privacy options form, where the user may change their consent; answers with a form error, or null.</summary>
    void ShowPrivacyOptionsForm(Action<string?> done);
}
