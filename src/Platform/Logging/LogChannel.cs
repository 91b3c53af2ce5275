namespace Platform.Logging;

/// <summary>The game's debug log or the platform log that the SDK also writes to directly.</summary>
public enum LogChannel
{
    /// <summary>The game's debug log.</summary>
    Debug,
    /// <summary>The platform log, where the SDK writes.</summary>
    Platform,
}
