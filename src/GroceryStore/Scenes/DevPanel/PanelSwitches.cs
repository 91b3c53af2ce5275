using Platform;
using Sdk;

namespace GroceryStore.Scenes.DevPanel;

/// <summary>The switches the panel offers for the services at hand; a scripted service in a test has none.</summary>
public static class PanelSwitches
{
    public static List<PanelSwitch> For(OutsideServices services)
    {
        var switches = new List<PanelSwitch>
        {
            new("Offline", () => services.Network.ForcedOffline, on => services.Network.ForcedOffline = on),
        };
        if (services.Consent is SimulatedConsent consent)
        {
            switches.Add(new("Consent answers an error", () => consent.UpdateError is not null, on => consent.UpdateError = on ? "simulated consent error" : null));
            switches.Add(new("Consent forbids ads", () => !consent.AdsAllowed, on => consent.AdsAllowed = !on));
        }
        if (services.Analytics is SimulatedAnalyticsClient analytics)
        {
            switches.Add(new("Analytics dependencies missing", () => analytics.Dependencies != DependencyStatus.Available,
                on => analytics.Dependencies = on ? DependencyStatus.UnavailableMissing : DependencyStatus.Available));
            switches.Add(new("Remote fetch fails", () => analytics.FetchFails, on => analytics.FetchFails = on));
            switches.Add(new("Remote activation fails", () => analytics.ActivationFails, on => analytics.ActivationFails = on));
        }
        if (services.Attribution is SimulatedAttributionClient attribution)
            switches.Add(new("Attribution server refuses (403)", () => attribution.StatusCode != 200, on => attribution.StatusCode = on ? 403 : 200));
        AddPromptSwitches(switches, services);
        return switches;
    }

    // The rate-us dialog is shown as the SDK shows it, without the level and review checks, to look at it.
    private static void AddPromptSwitches(List<PanelSwitch> switches, OutsideServices services)
    {
        switches.Add(new("Rate-us dialog shown", () => Kestrova.Instance?.RateUsDialog?.ActiveSelf == true, on => Kestrova.Instance?.RateUsDialog?.SetActive(on)));
        if (services.Update is SimulatedAppUpdate update)
        {
            switches.Add(new("Update on offer", () => update.Available, on => update.Available = on));
            switches.Add(new("Update install fails", () => update.CompleteError is not null, on => update.CompleteError = on ? "ErrorInstallNotAllowed" : null));
        }
        if (services.Review is SimulatedReview review)
            switches.Add(new("Rating sheet fails", () => review.LaunchError is not null, on => review.LaunchError = on ? "ErrorLaunchingFlow" : null));
        if (services.Notifications is SimulatedNotifications notifications)
            switches.Add(new("Notifications refused", () => !notifications.PermissionGranted, on => notifications.PermissionGranted = !on));
    }
}
