namespace Platform.Services.Analytics;

public sealed partial class SimulatedAnalyticsClient : IAdActivityLog
{
    private const int RecentCount = 12;

    private readonly object _eventsGate = new();
    private readonly KeptEvents _events = new();
    private AnalyticsEventStore? _store;

    /// <summary>The events of this run, oldest first: every one, up to the last <see cref="KeptEvents.Capacity"/>.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (_eventsGate) return _events.Latest(int.MaxValue); }
    }

    /// <summary>The latest events, newest last, for the developer panel.</summary>
    public IReadOnlyList<AnalyticsEvent> RecentEvents
    {
        get { lock (_eventsGate) return _events.Latest(RecentCount); }
    }

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters)
    {
        lock (_eventsGate)
        {
            _events.Add(name, parameters);
            Recording()?.Append(new AnalyticsEvent(name, parameters.ToArray()), Now);
        }
    }

    /// <summary>The ad networks report here what they did, kept beside the events for the run report.</summary>
    public void Record(AdActivity activity)
    {
        lock (_eventsGate) Recording()?.Append(activity, Now);
    }

    /// <summary>Closes the events file.</summary>
    public void Dispose()
    {
        lock (_eventsGate) _store?.Dispose();
    }

    // The session starts with the first thing it records; without a data folder nothing is written.
    private AnalyticsEventStore? Recording() =>
        dataFolder is null ? null : _store ??= AnalyticsEventStore.Open(dataFolder, Now, FileNotice);
}
