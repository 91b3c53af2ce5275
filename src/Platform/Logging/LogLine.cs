namespace Platform;

public readonly record struct LogLine(LogChannel Channel, LogLevel Level, string Message);
