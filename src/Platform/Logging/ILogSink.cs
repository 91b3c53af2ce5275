namespace Platform.Logging;

/// <summary>Receives log lines; may be called from any thread.</summary>
public interface ILogSink
{
    /// <summary>Takes one line.</summary>
    void Write(in LogLine line);
}
