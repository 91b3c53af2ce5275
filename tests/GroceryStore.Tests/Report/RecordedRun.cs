/*
 * Builds analytics records for the report tests without a database. Calls are chained: Session
 * opens a session, and Ad, Event and Paid then add to the latest one, at a number of seconds after
 * its start. Session therefore has to come first, and an earlier session cannot be added to once
 * the next is open. Records hands over the result.
 */
using Platform.Services.Analytics;

namespace GroceryStore.Tests.Report;

/// <summary>A small analytics file in memory: sessions one hour apart, each thing recorded at a second of its session.</summary>
public sealed class RecordedRun
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly List<RecordedSession> _sessions = new();
    private readonly List<RecordedEvent> _events = new();
    private readonly List<RecordedAdActivity> _activity = new();

    public RecordedRun Session(string? remoteValues = null)
    {
        // Both values come from the count before adding: the first session is number 1 at 12:00,
        // the second number 2 at 13:00.
        _sessions.Add(new RecordedSession(_sessions.Count + 1, Start.AddHours(_sessions.Count), remoteValues));
        return this;
    }

    public RecordedRun Ad(double seconds, AdActivityKind kind, AdFormat format = AdFormat.Interstitial, string network = "Max", string detail = "", double revenue = 0)
    {
        _activity.Add(new RecordedAdActivity(Current.Number, At(seconds), new AdActivity(network, format, kind, detail, revenue)));
        return this;
    }

    public RecordedRun Event(double seconds, string name, string parametersJson)
    {
        _events.Add(new RecordedEvent(Current.Number, At(seconds), name, parametersJson));
        return this;
    }

    /// <summary>A paid impression as the SDK sends it, with the fields the report reads.</summary>
    public RecordedRun Paid(double seconds, double value, string format = "Interestitial") =>
        Event(seconds, "AdPaid", $"""[["Placeholder","Ad_Break"],["AdPlatform","Max"],["value",{value.ToString(System.Globalization.CultureInfo.InvariantCulture)}],["AdFormat","{format}"]]""");

    /// <summary>
    /// The lists are copied, so records already taken do not change when more is added.
    /// </summary>
    public AnalyticsRecords Records => new(_sessions.ToList(), _events.ToList(), _activity.ToList());

    /// <summary>
    /// Throws when no session has been opened yet.
    /// </summary>
    private RecordedSession Current => _sessions[^1];

    private DateTime At(double seconds) => Current.StartedUtc.AddSeconds(seconds);
}
