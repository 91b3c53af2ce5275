namespace Platform.Services.Analytics;

/// <summary>
/// The latest events a client received, in memory: a ring of records made once and filled again as events come, so
/// logging an event allocates nothing once the ring is made. The oldest give way past <see cref="Capacity"/>;
/// <c>analytics.db</c> keeps every event when there is a data folder.
/// </summary>
public sealed class KeptEvents
{
    /// <summary>How many of the latest events are kept.</summary>
    public const int Capacity = 256;
    // Room for the widest event the SDK sends (an ad's ten parameters); one wider widens its record once.
    private const int ParameterRoom = 10;

    private Slot[] _slots = [];
    private int _next;
    private int _count;

    /// <summary>Keeps an event, dropping the oldest when full.</summary>
    public void Add(string name, IReadOnlyList<EventParameter> parameters)
    {
        if (_slots.Length == 0) _slots = MakeSlots();
        _slots[_next].Fill(name, parameters);
        _next = (_next + 1) % Capacity;
        _count = Math.Min(_count + 1, Capacity);
    }

    /// <summary>The last <paramref name="count"/> events kept (all with <see cref="int.MaxValue"/>), oldest first.</summary>
    public AnalyticsEvent[] Latest(int count)
    {
        var taken = Math.Min(count, _count);
        var events = new AnalyticsEvent[taken];
        for (var i = 0; i < taken; i++) events[i] = _slots[(_next - taken + i + Capacity) % Capacity].ToEvent();
        return events;
    }

    private static Slot[] MakeSlots()
    {
        var slots = new Slot[Capacity];
        for (var i = 0; i < slots.Length; i++) slots[i] = new Slot();
        return slots;
    }

    private sealed class Slot
    {
        private string _name = "";
        private EventParameter[] _parameters = new EventParameter[ParameterRoom];
        private int _count;

        public void Fill(string name, IReadOnlyList<EventParameter> parameters)
        {
            if (_parameters.Length < parameters.Count) _parameters = new EventParameter[parameters.Count];
            for (var i = 0; i < parameters.Count; i++) _parameters[i] = parameters[i];
            (_name, _count) = (name, parameters.Count);
        }

        public AnalyticsEvent ToEvent() => new(_name, _parameters[.._count]);
    }
}
