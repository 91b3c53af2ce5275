namespace Platform.Services.Analytics;

/// <summary>The analytics file cannot be read back; the message names the file and why.</summary>
public sealed class EventsUnreadableException(string path, Exception inner)
    : Exception($"{path} cannot be read ({inner.Message})", inner);
