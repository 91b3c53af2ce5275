/*
 * Collects the switches that make the simulated services misbehave on demand. Each switch is a
 * pair of closures over the service itself: one derives the on state from the service's current
 * setting, the other writes that setting, so no separate flag can drift from it. For adds a group
 * only when the service at hand is the simulator that has those settings, then passes the same
 * list to the helpers for prompts and ad networks, which append to it. The order of the calls is
 * therefore the order of the list.
 */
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
            switches.Add(new("Consent errs", () => consent.UpdateError is not null, on => consent.UpdateError = on ? "simulated consent error" : null));
            // Label and setting are opposites here, so both closures negate: switching on writes
            // false to AdsAllowed.
            switches.Add(new("Consent: no ads", () => !consent.AdsAllowed, on => consent.AdsAllowed = !on));
        }
        if (services.Analytics is SimulatedAnalyticsClient analytics)
        {
            // Any status but Available reads as on, while switching on writes one particular
            // failure.
            switches.Add(new("Analytics missing", () => analytics.Dependencies != DependencyStatus.Available,
                on => analytics.Dependencies = on ? DependencyStatus.UnavailableMissing : DependencyStatus.Available));
            switches.Add(new("Remote fetch fails", () => analytics.FetchFails, on => analytics.FetchFails = on));
            switches.Add(new("Activation fails", () => analytics.ActivationFails, on => analytics.ActivationFails = on));
        }
        if (services.Attribution is SimulatedAttributionClient attribution)
            switches.Add(new("Attribution 403", () => attribution.StatusCode != 200, on => attribution.StatusCode = on ? 403 : 200));
        AddPromptSwitches(switches, services);
        // OfType drops a network that is not simulated, so the array may hold two, one or none.
        AddAdNetworks(switches, new object[] { services.Admob, services.Max }.OfType<SimulatedAdNetwork>().ToArray());
        return switches;
    }

    // The rate-us dialog is shown as the SDK shows it, without the level and review checks, to look at it.
    private static void AddPromptSwitches(List<PanelSwitch> switches, OutsideServices services)
    {
        // The SDK instance is looked up at each call, not captured. While it or its dialog is
        // null, the switch reads off and setting it does nothing.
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

    /// <summary>
    /// Serves as both the latency written and the threshold that reads as on, so the two cannot
    /// disagree.
    /// </summary>
    private const float SlowLoadSeconds = 5f;
    private const double HighPriceFactor = 10;

    private static void AddAdNetworks(List<PanelSwitch> switches, SimulatedAdNetwork[] networks)
    {
        foreach (var network in networks)
        {
            var settings = network.Settings;
            var name = network.Name + " ";
            switches.Add(new(name + "no fill", () => !settings.Fill, on => settings.Fill = !on));
            switches.Add(new(name + "loads fail", () => settings.LoadFails, on => settings.LoadFails = on));
            switches.Add(new(name + "shows fail", () => settings.DisplayFails, on => settings.DisplayFails = on));
            switches.Add(new(name + "late reward", () => settings.LateReward, on => settings.LateReward = on));
        }
        // The shared switches below read networks[0], which would throw on an empty array.
        if (networks.Length == 0) return;
        // Both networks at once, each back to its own figure when switched off.
        var latencies = networks.Select(n => n.Settings.LoadLatencySeconds).ToArray();
        // Like the latencies, copied when the list is built: whatever the networks hold at that
        // moment is what switching off restores.
        var prices = networks.Select(n => n.Settings.Price).ToArray();
        var first = networks[0].Settings;
        switches.Add(new("Ads load slowly", () => first.LoadLatencySeconds >= SlowLoadSeconds,
            on => Each(networks, (n, i) => n.Settings.LoadLatencySeconds = on ? SlowLoadSeconds : latencies[i])));
        // Multiplies the copied price, not the current one, so switching on twice does not
        // compound: 0.02 becomes 0.2 and stays 0.2. The first network's price decides the state
        // shown for all.
        switches.Add(new("Ad price x10", () => first.Price > prices[0],
            on => Each(networks, (n, i) => n.Settings.Price = on ? prices[i] * HighPriceFactor : prices[i])));
    }

    /// <summary>
    /// Passes the index along so that a change can find the network's own entry in the copied
    /// figures.
    /// </summary>
    private static void Each(SimulatedAdNetwork[] networks, Action<SimulatedAdNetwork, int> change)
    {
        for (var i = 0; i < networks.Length; i++) change(networks[i], i);
    }
}
