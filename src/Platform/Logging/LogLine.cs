namespace Platform.Logging;

public readonly record struct LogLine(LogChannel Channel, LogLevel Level, string Message)
{
    /// <summary>The line as the console and game.log show it.</summary>
    public string Text => Level switch
    {
        LogLevel.Warning => "warning: " + Message,
        LogLevel.Error => "error: " + Message,
        _ => Message,
    };
}
