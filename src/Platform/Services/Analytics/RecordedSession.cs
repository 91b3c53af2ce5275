namespace Platform.Services.Analytics;

/// <summary>One session of the analytics file: its number, when it started and the remote values it ran with (a JSON object), if known.</summary>
public sealed record RecordedSession(long Number, DateTime StartedUtc, string? RemoteValuesJson);
