
namespace Sdk.Tests;

/// <summary>A consent service that never answers, so a test raises the SDK's requests itself.</summary>
public sealed class SilentConsent : IConsentService
{
    public bool CanRequestAds => true;
    public void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> answered) { }
    public void LoadAndShowConsentFormIfRequired(Action<string?> done) { }
    public bool PrivacyOptionsRequired => false;
    public void ShowPrivacyOptionsForm(Action<string?> done) { }
}
