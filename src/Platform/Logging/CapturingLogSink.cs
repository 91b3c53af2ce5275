namespace Platform.Logging;

/// <summary>Keeps every line for a test to assert on.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<LogLine> _lines = new();

    /// <summary>Keeps the line.</summary>
    public void Write(in LogLine line)
    {
        lock (_lines) _lines.Add(line);
    }

    /// <summary>The lines kept so far.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    /// <summary>The messages of the lines kept so far.</summary>
    public IReadOnlyList<string> Messages
    {
        // ToArray runs the lazy Select before the lock is released.
        get { lock (_lines) return _lines.Select(l => l.Message).ToArray(); }
    }

    /// <summary>Forgets the lines kept.</summary>
    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }
}
