namespace Platform.Logging;

/// <summary>The game's debug log or the platform log that the SDK also writes to directly.</summary>
public enum LogChannel
{
    Debug,
    Platform,
}
