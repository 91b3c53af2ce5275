namespace Platform.Logging;

/// <summary>The game's debug log.</summary>
public static class DebugLog
{
    public static void Log(string message) => Engine.Current.Log.Write(LogChannel.Debug, LogLevel.Info, message);
    public static void LogWarning(string message) => Engine.Current.Log.Write(LogChannel.Debug, LogLevel.Warning, message);
    public static void LogError(string message) => Engine.Current.Log.Write(LogChannel.Debug, LogLevel.Error, message);
}
