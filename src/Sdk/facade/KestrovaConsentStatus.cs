namespace Sdk;

/// <summary>Where the user's privacy consent stands, as the consent service last answered.</summary>
public enum KestrovaConsentStatus
{
    /// <summary>The consent service has not answered yet.</summary>
    Asking,

    /// <summary>Consent lets ads be requested.</summary>
    AdsAllowed,

    /// <summary>Consent does not let ads be requested: no network is asked for any ad in this run.</summary>
    AdsRefused,

    /// <summary>The consent service failed; the SDK goes on and requests ads, as it does on any consent error.</summary>
    Failed,
}
