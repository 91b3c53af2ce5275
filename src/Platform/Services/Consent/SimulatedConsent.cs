namespace Platform.Services.Consent;

/// <summary>
/// A consent service whose answers are set by the services file or the developer panel; it keeps what it was
/// told so the panel can show it.
/// </summary>
public sealed class SimulatedConsent(ServiceAnswers answers) : IConsentService
{
    private volatile bool _formShown;
    private int _privacyFormsShown;

    /// <summary>The error the information update answers with; none by default.</summary>
    public string? UpdateError { get; set; }
    /// <summary>A consent form is required and shown.</summary>
    public bool FormRequired { get; set; }
    /// <summary>The error the form answers with; none by default.</summary>
    public string? FormError { get; set; }
    /// <summary>The user's consent lets ads be requested.</summary>
    public bool AdsAllowed { get; set; } = true;

    /// <summary>The under-age tag of the latest request; none yet when null.</summary>
    public bool? ToldUnderAgeOfConsent { get; private set; }
    /// <summary>The consent form was shown.</summary>
    public bool FormShown => _formShown;

    /// <inheritdoc/>
    public bool CanRequestAds => AdsAllowed;

    /// <summary>The consent form was shown and applies here, so the user must be able to reach it again.</summary>
    public bool PrivacyOptionsRequired => FormRequired;

    /// <summary>The error the privacy options form answers with; none by default.</summary>
    public string? PrivacyFormError { get; set; }

    /// <summary>How often the privacy options form was shown.</summary>
    public int PrivacyFormsShown => _privacyFormsShown;

    /// <inheritdoc/>
    public void ShowPrivacyOptionsForm(Action<string?> done)
    {
        var error = PrivacyFormError;
        answers.Send(() =>
        {
            Interlocked.Increment(ref _privacyFormsShown);
            done(error);
        });
    }

    /// <inheritdoc/>
    public void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> answered)
    {
        ToldUnderAgeOfConsent = tagForUnderAgeOfConsent;
        var error = UpdateError;
        answers.Send(() => answered(error));
    }

    /// <inheritdoc/>
    public void LoadAndShowConsentFormIfRequired(Action<string?> done)
    {
        var (required, error) = (FormRequired, FormError);
        answers.Send(() =>
        {
            if (required) _formShown = true;
            done(required ? error : null);
        });
    }
}
