namespace Platform.Services.Analytics;

/// <summary>An analytics event as the file keeps it: its session, its time, its name and its parameters as a JSON array of [name, value] pairs.</summary>
public sealed record RecordedEvent(long Session, DateTime Utc, string Name, string ParametersJson);
