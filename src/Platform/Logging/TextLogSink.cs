namespace Platform.Logging;

/// <summary>
/// Writes lines of at least <paramref name="minimum"/> level, but none meant for the file alone, to a text writer (the
/// console), one per line. A writer
/// that fails (standard output closed or on a full disk) is given up on, so the game never stops for want of
/// somewhere to print.
/// </summary>
public sealed class TextLogSink(TextWriter writer, LogLevel minimum = LogLevel.Info) : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private bool _broken;

    /// <summary>Writes the line when it is at least the sink's level.</summary>
    public void Write(in LogLine line)
    {
        if (line.Level < minimum || line.FileOnly) return;
        lock (_gate)
        {
            if (_broken) return;
            try
            {
                writer.WriteLine(line.Text);
            }
            // .NET reports a closed descriptor as access denied.
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _broken = true;
            }
        }
    }

    /// <summary>Flushes the writer.</summary>
    public void Dispose()
    {
        lock (_gate) writer.Dispose();
    }
}
