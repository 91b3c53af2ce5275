namespace Platform;

/// <summary>Writes lines to a text writer (the console, or game.log in the data folder), one per line.</summary>
public sealed class TextLogSink(TextWriter writer) : ILogSink, IDisposable
{
    private readonly object _gate = new();

    public static TextLogSink ForFile(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new TextLogSink(new StreamWriter(stream) { AutoFlush = true });
    }

    public void Write(in LogLine line)
    {
        var prefix = line.Level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => "",
        };
        lock (_gate) writer.WriteLine(prefix + line.Message);
    }

    public void Dispose()
    {
        lock (_gate) writer.Dispose();
    }
}
