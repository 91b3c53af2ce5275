namespace Platform.Logging;

/// <summary>The platform's own log, which the SDK writes to directly for a few lines.</summary>
public static class PlatformLog
{
    /// <summary>Writes an info line to the platform log.</summary>
    public static void Write(string message) => Engine.Current.Log.Write(LogChannel.Platform, LogLevel.Info, message);
    /// <summary>Writes an error to the platform log.</summary>
    public static void WriteError(string message) => Engine.Current.Log.Write(LogChannel.Platform, LogLevel.Error, message);
}
