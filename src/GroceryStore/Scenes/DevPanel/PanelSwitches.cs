using Platform;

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
            switches.Add(new("Consent: no ads", () => !consent.AdsAllowed, on => consent.AdsAllowed = !on));
        }
        if (services.Analytics is SimulatedAnalyticsClient analytics)
        {
            switches.Add(new("Analytics missing", () => analytics.Dependencies != DependencyStatus.Available,
                on => analytics.Dependencies = on ? DependencyStatus.UnavailableMissing : DependencyStatus.Available));
            switches.Add(new("Remote fetch fails", () => analytics.FetchFails, on => analytics.FetchFails = on));
            switches.Add(new("Activation fails", () => analytics.ActivationFails, on => analytics.ActivationFails = on));
        }
        if (services.Attribution is SimulatedAttributionClient attribution)
            switches.Add(new("Attribution 403", () => attribution.StatusCode != 200, on => attribution.StatusCode = on ? 403 : 200));
        if (services.Admob is SimulatedAdNetwork admob) AddAdNetwork(switches, admob);
        if (services.Max is SimulatedAdNetwork max) AddAdNetwork(switches, max);
        return switches;
    }

    private const float SlowLoadSeconds = 5f;
    private const double HighPriceFactor = 10;

    private static void AddAdNetwork(List<PanelSwitch> switches, SimulatedAdNetwork network)
    {
        var settings = network.Settings;
        var (latency, price) = (settings.LoadLatencySeconds, settings.Price);
        var name = network.Name + " ";
        switches.Add(new(name + "no fill", () => !settings.Fill, on => settings.Fill = !on));
        switches.Add(new(name + "slow loads", () => settings.LoadLatencySeconds >= SlowLoadSeconds, on => settings.LoadLatencySeconds = on ? SlowLoadSeconds : latency));
        switches.Add(new(name + "loads fail", () => settings.LoadFails, on => settings.LoadFails = on));
        switches.Add(new(name + "shows fail", () => settings.DisplayFails, on => settings.DisplayFails = on));
        switches.Add(new(name + "late reward", () => settings.LateReward, on => settings.LateReward = on));
        switches.Add(new(name + "price x10", () => settings.Price > price, on => settings.Price = on ? price * HighPriceFactor : price));
    }
}
