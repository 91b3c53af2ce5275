namespace Platform.Services.Analytics;

public sealed partial class SimulatedAnalyticsClient : IAdActivityLog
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
            Recording(store => store.Append(recorded, Now));
        }
    }

    /// <summary>The ad networks report here what they did, kept beside the events for the run report.</summary>
    public void Record(AdActivity activity)
    {
        lock (_eventsGate) Recording(store => store.Append(activity, Now));
    }

    public void Dispose()
    {
        lock (_eventsGate) _store?.Dispose();
    }

    // The session starts with the first thing it records; without a data folder nothing is written.
    private void Recording(Action<AnalyticsEventStore> write)
    {
        if (dataFolder is not null) write(_store ??= AnalyticsEventStore.Open(dataFolder, Now, FileNotice));
    }
}
