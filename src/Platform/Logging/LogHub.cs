namespace Platform.Logging;

/// <summary>Fans log lines out to the attached sinks (console, game.log, a test's capture).</summary>
public sealed class LogHub
{
    private volatile ILogSink[] _sinks = Array.Empty<ILogSink>();
    private readonly object _gate = new();

    /// <summary>True while some sink takes lines; a line nobody takes need not be made.</summary>
    public bool HasSinks => _sinks.Length > 0;

    /// <summary>Sends every later line to the sink too.</summary>
    public void Attach(ILogSink sink)
    {
        lock (_gate) _sinks = [.. _sinks, sink];
    }

    /// <summary>Stops sending lines to the sink.</summary>
    public void Detach(ILogSink sink)
    {
        lock (_gate) _sinks = _sinks.Where(s => s != sink).ToArray();
    }

    /// <summary>Sends one line to every sink; a <paramref name="fileOnly"/> line reaches no console.</summary>
    public void Write(LogChannel channel, LogLevel level, string message, bool fileOnly = false)
    {
        var sinks = _sinks;
        if (sinks.Length == 0) return;
        var line = new LogLine(channel, level, message, fileOnly);
        foreach (var sink in sinks) sink.Write(line);
    }
}
