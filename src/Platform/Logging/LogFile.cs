using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Platform.Logging;

/// <summary>
/// game.log: opened for appending and written a whole line per write, so lines from two processes never tear or
/// overwrite each other. Past <see cref="MaxBytes"/> the file rolls over to <c>game.log.1</c> (one older
/// generation is kept). A line the disk will not take is dropped: the log must never stop the game.
/// </summary>
public sealed class LogFile : ILogSink, IDisposable
{
    public const string FileName = "game.log";
    public const long DefaultMaxBytes = 1 << 20;

    private readonly object _gate = new();
    private readonly string _path;
    private SafeFileHandle _handle;

    private LogFile(string path, long maxBytes)
    {
        _path = path;
        MaxBytes = maxBytes;
        _handle = Posix.OpenForAppend(path);
    }

    public long MaxBytes { get; }

    /// <exception cref="IOException">The file cannot be opened.</exception>
    public static LogFile Open(string folder, long maxBytes = DefaultMaxBytes) => new(Path.Combine(folder, FileName), maxBytes);

    public void Write(in LogLine line)
    {
        var bytes = Encoding.UTF8.GetBytes(line.Text + "\n");
        lock (_gate)
        {
            RollOverWhenFull();
            // A full disk drops the line; the store tells the player about the disk.
            _ = Posix.TryWriteAll(_handle, bytes);
        }
    }

    public void Dispose()
    {
        lock (_gate) _handle.Dispose();
    }

    // Only one game writes a folder's log (the folder lock), so only it rolls the file over.
    private void RollOverWhenFull()
    {
        if (RandomAccess.GetLength(_handle) < MaxBytes) return;
        try
        {
            File.Move(_path, _path + ".1", overwrite: true);
            var fresh = Posix.OpenForAppend(_path);
            _handle.Dispose();
            _handle = fresh;
        }
        catch (IOException)
        {
            // Left as it is: writing on past the limit beats losing the lines.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
