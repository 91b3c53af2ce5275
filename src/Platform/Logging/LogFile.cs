using System.Diagnostics;
using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Platform.Logging;

/// <summary>
/// A log in the data folder (game.log, and the services' attribution.log and update.log): opened for appending and
/// written a whole line per write, so lines from two processes never tear or overwrite each other. Past
/// <see cref="MaxBytes"/> the file rolls over to a <c>.1</c> file (one older generation is kept). A file that will not
/// take a line (a folder in its place, read-only, a full disk) never stops the game: the fault is told once, the lines
/// wait in memory (the oldest given up past <see cref="MaxWaitingBytes"/>), and they are written when the file takes
/// them again.
/// </summary>
public sealed class LogFile : ILogSink, IDisposable
{
    /// <summary>The log file's name in the data folder.</summary>
    public const string FileName = "game.log";
    /// <summary>The size at which the file starts over, keeping the previous one beside it.</summary>
    public const long DefaultMaxBytes = 1 << 20;
    /// <summary>The most the waiting lines may hold; a log is not worth more memory than a rolled-over file.</summary>
    public const long MaxWaitingBytes = 1 << 20;

    // A retry costs an open: not on every line of a busy log.
    private static readonly TimeSpan RetryEvery = TimeSpan.FromSeconds(2);

    private readonly object _gate = new();
    private readonly string _path;
    private readonly string _folder;
    private readonly Action<string> _notice;
    private readonly Queue<byte[]> _waiting = new();
    private SafeFileHandle? _handle;
    private long _waitingBytes;
    private int _givenUp;
    private string? _fault;
    private long _lastTry;
    private bool _disposed;

    private LogFile(string path, long maxBytes, Action<string>? notice)
    {
        _path = path;
        _folder = Path.GetDirectoryName(path)!;
        MaxBytes = maxBytes;
        _notice = notice ?? (_ => { });
        var told = TryOpen();
        if (told is not null) _notice(told);
    }

    /// <summary>The size at which the file starts over.</summary>
    public long MaxBytes { get; }

    /// <summary>What waits to be written, in lines; none while the file takes them.</summary>
    public int WaitingLines
    {
        get { lock (_gate) return _waiting.Count; }
    }

    /// <summary>game.log in <paramref name="folder"/>; <paramref name="notice"/> hears, once each, that it cannot be written and that it can again.</summary>
    public static LogFile Open(string folder, long maxBytes = DefaultMaxBytes, Action<string>? notice = null) =>
        new(Path.Combine(folder, FileName), maxBytes, notice);

    /// <summary>Another log of the data folder, never rolled over.</summary>
    public static LogFile OpenNamed(string path, Action<string>? notice) => new(path, long.MaxValue, notice);

    /// <summary>Appends the line.</summary>
    public void Write(in LogLine line) => Append(line.Text);

    /// <summary>Appends one line; false when it waits in memory because the file will not take it now.</summary>
    public bool Append(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text + "\n");
        string? told;
        bool written;
        lock (_gate)
        {
            // A line from another thread after the run closed its log has nowhere to go.
            if (_disposed) return false;
            Wait(bytes);
            told = WriteWaitingWhenDue(force: false);
            written = _waiting.Count == 0;
        }
        // Outside the lock: the notice may come back here as a line of this very log.
        if (told is not null) _notice(told);
        return written;
    }

    /// <summary>Flushes and closes the file.</summary>
    public void Dispose()
    {
        string? told;
        lock (_gate)
        {
            if (_disposed) return;
            told = WriteWaitingWhenDue(force: true);
            if (_waiting.Count > 0)
                told = $"could not write {Lines(_waiting.Count)} to {Name} before closing: {_fault}";
            _disposed = true;
            _handle?.Dispose();
        }
        if (told is not null) _notice(told);
    }

    private string Name => $"{Path.GetFileName(_path)} in {_folder}";

    private void Wait(byte[] bytes)
    {
        _waiting.Enqueue(bytes);
        _waitingBytes += bytes.Length;
        while (_waitingBytes > MaxWaitingBytes && _waiting.Count > 1)
        {
            _waitingBytes -= _waiting.Dequeue().Length;
            _givenUp++;
        }
    }

    /// <summary>Writes what waits, oldest first; the line to tell when the file started or stopped refusing them.</summary>
    private string? WriteWaitingWhenDue(bool force)
    {
        if (_fault is not null && !force && Stopwatch.GetElapsedTime(_lastTry) < RetryEvery) return null;
        var recovering = _fault is not null;
        var count = _waiting.Count;
        if (SpaceReserve.HoldsBack(_folder)) return Refused(FileFault.DiskFull, recovering);
        if (_handle is null && TryOpen() is { } notOpened) return recovering ? null : notOpened;
        while (_waiting.TryPeek(out var bytes))
        {
            RollOverWhenFull();
            if (!Posix.TryWriteAll(_handle!, bytes, out var errno)) return Refused(FileFault.Describe(_path, errno), recovering);
            _waitingBytes -= _waiting.Dequeue().Length;
        }
        if (!recovering) return null;
        _fault = null;
        var lost = _givenUp > 0 ? $"; {Lines(_givenUp)} from before were given up for want of memory" : "";
        _givenUp = 0;
        return $"{Name} can be written again; wrote {Lines(count)} that waited{lost}";
    }

    /// <summary>Null when the file is open; else the line that says why not, as the fault to tell.</summary>
    private string? TryOpen()
    {
        _handle = Posix.TryOpenForAppend(_path, out var errno);
        return _handle is null ? Refused(FileFault.Describe(_path, errno), recovering: false) : null;
    }

    private string? Refused(string reason, bool recovering)
    {
        _lastTry = Stopwatch.GetTimestamp();
        _fault = reason;
        return recovering ? null : $"cannot write {Name}: {reason} (the game goes on, and writes the lines that wait once it can)";
    }

    // Only one game writes a folder's logs (the folder lock), so only it rolls a file over.
    private void RollOverWhenFull()
    {
        if (RandomAccess.GetLength(_handle!) < MaxBytes) return;
        try
        {
            File.Move(_path, _path + ".1", overwrite: true);
        }
        catch (Exception e) when (FileFault.IsFileFault(e))
        {
            // Left as it is: writing on past the limit beats losing the lines.
            return;
        }
        var fresh = Posix.TryOpenForAppend(_path, out _);
        if (fresh is null) return;
        _handle!.Dispose();
        _handle = fresh;
    }

    private static string Lines(int count) => count == 1 ? "1 line" : $"{count.ToString(CultureInfo.InvariantCulture)} lines";
}
