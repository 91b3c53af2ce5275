namespace Platform.Logging;

/// <summary>One log line.</summary>
/// <param name="Channel">The log it was written to.</param>
/// <param name="Level">How serious it is.</param>
/// <param name="Message">Its text.</param>
/// <param name="FileOnly">Kept in game.log but not printed on the console: a warning of an expected state (a first
/// run's missing value) that a player reading the console would take for a fault.</param>
public readonly record struct LogLine(LogChannel Channel, LogLevel Level, string Message, bool FileOnly = false)
{
    /// <summary>The line as the console and game.log show it.</summary>
    public string Text => Level switch
    {
        LogLevel.Warning => "warning: " + Message,
        LogLevel.Error => "error: " + Message,
        _ => Message,
    };
}
