using System.Collections.Concurrent;
using System.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// Room on the disk kept for the player's saves, as a file of <see cref="Bytes"/> in the data folder while a game
/// runs. When the disk fills, the preference store gives it up and its writes go on in the room it leaves; until the
/// reserve can be made again, the logs and the analytics events hold back (they wait in memory, as on a full disk),
/// so the room goes to the saves rather than to them. A reserve is kept per folder for the process, since the folder
/// lock lets one game at a time use a folder.
/// </summary>
public sealed class SpaceReserve : IDisposable
{
    /// <summary>The reserve's file in the data folder.</summary>
    public const string FileName = "space.reserve";
    /// <summary>A full <c>prefs.db-wal</c> (SQLite folds it in at 1000 pages of 4 KiB and then writes it over) and room for the store to grow.</summary>
    public const long Bytes = 5L << 20;

    // Made only with as much room again left over: the reserve must not be what fills the disk.
    private const long FreeToMake = 2 * Bytes;
    private static readonly TimeSpan RetryEvery = TimeSpan.FromSeconds(2);
    private static readonly ConcurrentDictionary<string, SpaceReserve> ByFolder = new(StringComparer.Ordinal);

    private readonly object _gate = new();
    private readonly string _folder;
    private readonly string _path;
    private bool _kept;
    private bool _spent;
    private long _lastTry;

    private SpaceReserve(string folder)
    {
        _folder = folder;
        _path = Path.Combine(folder, FileName);
    }

    /// <summary>Keeps the reserve in <paramref name="folder"/> (made when there is room for it) until disposed.</summary>
    public static SpaceReserve Keep(string folder)
    {
        var reserve = new SpaceReserve(folder);
        reserve._kept = reserve.TryMake();
        ByFolder[folder] = reserve;
        return reserve;
    }

    /// <summary>Gives the folder's reserve up to the saves of a full disk; false when there is none to give.</summary>
    public static bool TryGiveUp(string folder) => ByFolder.TryGetValue(folder, out var reserve) && reserve.GiveUp();

    /// <summary>True while the saves have the reserve's room and it could not be made again: what is not a save waits.</summary>
    public static bool HoldsBack(string folder) => ByFolder.TryGetValue(folder, out var reserve) && reserve.IsSpent();

    /// <summary>Stops keeping the reserve for the folder; the file stays for the next game.</summary>
    public void Dispose() => ByFolder.TryRemove(new KeyValuePair<string, SpaceReserve>(_folder, this));

    private bool GiveUp()
    {
        lock (_gate)
        {
            if (!_kept) return false;
            try
            {
                File.Delete(_path);
            }
            catch (Exception e) when (FileFault.IsFileFault(e))
            {
                return false;
            }
            _kept = false;
            _spent = true;
            _lastTry = Stopwatch.GetTimestamp();
            return true;
        }
    }

    private bool IsSpent()
    {
        lock (_gate)
        {
            if (!_spent || Stopwatch.GetElapsedTime(_lastTry) < RetryEvery) return _spent;
            _lastTry = Stopwatch.GetTimestamp();
            _kept = TryMake();
            _spent = !_kept;
            return _spent;
        }
    }

    // A reserve of an earlier run is kept as it is; a link in its place is removed, never followed.
    private bool TryMake()
    {
        try
        {
            if (!PrivateFile.IsLink(_path) && File.Exists(_path) && new FileInfo(_path).Length >= Bytes) return true;
            if (new DriveInfo(_folder).AvailableFreeSpace < FreeToMake) return false;
            File.Delete(_path);
            PrivateFile.Allocate(_path, Bytes);
            return true;
        }
        catch (Exception e) when (FileFault.IsFileFault(e) || e is ArgumentException)
        {
            return false;
        }
    }
}
