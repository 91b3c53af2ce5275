namespace Platform.Logging;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>An ordinary line.</summary>
    Info,
    /// <summary>Something is wrong but the run goes on.</summary>
    Warning,
    /// <summary>Something failed.</summary>
    Error,
}
