namespace Platform.Logging;

/// <summary>Receives log lines; may be called from any thread.</summary>
public interface ILogSink
{
    void Write(in LogLine line);
}
