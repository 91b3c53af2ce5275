/*
 * Gathers lines from any thread in one locked list and hands readers snapshot copies, which later
 * writes or a clear leave unchanged.
 */
namespace Platform.Logging;

/// <summary>Keeps every line for a test to assert on.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<LogLine> _lines = new();

    public void Write(in LogLine line)
    {
        lock (_lines) _lines.Add(line);
    }

    public IReadOnlyList<LogLine> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public IReadOnlyList<string> Messages
    {
        // ToArray runs the lazy Select before the lock is released.
        get { lock (_lines) return _lines.Select(l => l.Message).ToArray(); }
    }

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }
}
