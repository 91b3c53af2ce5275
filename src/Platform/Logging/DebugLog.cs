namespace Platform.Logging;

/// <summary>The game's debug log.</summary>
public static class DebugLog
{
    /// <summary>Writes an info line to the debug log.</summary>
    public static void Log(string message) => Engine.Current.Log.Write(LogChannel.Debug, LogLevel.Info, message);

    /// <summary>A line with values in it, made only when the log has a sink.</summary>
    public static void Log(ref DebugLine line)
    {
        var log = Engine.Current.Log;
        if (log.HasSinks) log.Write(LogChannel.Debug, LogLevel.Info, line.Finish());
    }

    /// <summary>Writes a warning to the debug log.</summary>
    public static void LogWarning(string message) => Engine.Current.Log.Write(LogChannel.Debug, LogLevel.Warning, message);

    /// <summary>A warning of an expected state, kept in game.log and not printed on the console.</summary>
    public static void LogWarningInFile(string message) => Engine.Current.Log.Write(LogChannel.Debug, LogLevel.Warning, message, fileOnly: true);
    /// <summary>Writes an error to the debug log.</summary>
    public static void LogError(string message) => Engine.Current.Log.Write(LogChannel.Debug, LogLevel.Error, message);
}
