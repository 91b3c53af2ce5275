namespace Platform.Services.Analytics;

public sealed partial class SimulatedAnalyticsClient
{
    private const int RecentCount = 12;

    private readonly object _eventsGate = new();
    private readonly List<AnalyticsEvent> _events = new();
    private AnalyticsEventStore? _store;

    /// <summary>Every event of this run, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events
    {
        get { lock (_eventsGate) return _events.ToArray(); }
    }

    /// <summary>The latest events, newest last, for the developer panel.</summary>
    public IReadOnlyList<AnalyticsEvent> RecentEvents
    {
        get { lock (_eventsGate) return _events.Skip(Math.Max(0, _events.Count - RecentCount)).ToArray(); }
    }

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters)
    {
        var recorded = new AnalyticsEvent(name, parameters.ToArray());
        lock (_eventsGate)
        {
            _events.Add(recorded);
            if (dataFolder is not null) (_store ??= AnalyticsEventStore.Open(dataFolder)).Append(recorded);
        }
    }

    public void Dispose()
    {
        lock (_eventsGate) _store?.Dispose();
    }
}
