namespace Platform.Services.Ads;

/// <summary>The Max network's interstitials, rewarded ads or app-open ads: one ad ready at most per ad unit.</summary>
public sealed class MaxFullScreenAds : MaxAdEvents
{
    private static readonly MaxReward Reward = new("Reward", 1);

    private readonly SimulatedMax _network;
    private readonly HashSet<string> _ready = new();

    internal MaxFullScreenAds(SimulatedMax network, AdFormat format)
    {
        _network = network;
        Format = format;
    }

    /// <summary>The format these ads are.</summary>
    public AdFormat Format { get; }
    /// <summary>Loads asked for so far.</summary>
    public int Loads { get; private set; }

    /// <summary>Loads an ad for the unit.</summary>
    public void Load(string adUnitId)
    {
        Loads++;
        _network.AnswerLoadOf(Format, adUnitId, () =>
        {
            // Added before the event, so a handler that asks IsReady gets true. A second load of a
            // ready unit adds nothing to the set, and a failed one leaves the ready ad in place.
            _ready.Add(adUnitId);
            RaiseLoaded(_network.Info(adUnitId, Format, 0));
        }, error => RaiseLoadFailed(adUnitId, error));
    }

    /// <summary>Whether the unit has an ad ready.</summary>
    public bool IsReady(string adUnitId) => _ready.Contains(adUnitId);

    /// <summary>Shows the ready ad; <paramref name="placement"/> labels the test creative.</summary>
    public void Show(string adUnitId, string placement)
    {
        var info = _network.Info(adUnitId, Format, _network.ImpressionRevenue());
        // Removed before presenting, so an ad whose display then fails is used up too.
        if (!_ready.Remove(adUnitId))
        {
            DisplayFailed(info, "No ad is ready to show.");
            return;
        }
        var rewarded = Format == AdFormat.Rewarded;
        var content = new AdCreativeContent(_network.Name, Format, placement, rewarded ? "1 Reward" : null);
        var listener = _network.ListenerOf(Format, () => RaiseClicked(info), () => RaiseHidden(info), rewarded ? () => RaiseReward(info, Reward) : null);
        if (!_network.PresentAd(content, listener))
        {
            DisplayFailed(info, "The ad failed to display.");
            return;
        }
        _network.RecordActivity(Format, AdActivityKind.Impression, revenue: info.Revenue);
        _network.RaiseOn(() =>
        {
            RaiseDisplayed(info);
            RaiseRevenuePaid(info);
        });
    }

    private void DisplayFailed(MaxAdInfo info, string error)
    {
        _network.RecordActivity(Format, AdActivityKind.DisplayFailed, error);
        _network.RaiseOn(() => RaiseDisplayFailed(info, error));
    }
}
