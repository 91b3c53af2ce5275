namespace Sdk;

/// <summary>What the SDK's start-up came to, as <see cref="Kestrova.Ready"/> hands it over.</summary>
/// <param name="IsReady"><see cref="Kestrova.initKestrova"/> has run: ads may be shown from now on.</param>
/// <param name="Problem">Why the start-up cannot finish, when it cannot (a missing main menu scene); none otherwise.</param>
/// <param name="Consent">The consent status at that moment.</param>
/// <param name="AnalyticsReady">The analytics client is usable: events are sent and remote values read.</param>
/// <param name="RemoteValuesApplied">Remote configuration was fetched and applied; otherwise the start-up values hold.</param>
/// <param name="SessionNumber">The session this run counts as, from 1.</param>
public sealed record KestrovaReadiness(bool IsReady, string? Problem, KestrovaConsentStatus Consent, bool AnalyticsReady, bool RemoteValuesApplied,
    int SessionNumber);
