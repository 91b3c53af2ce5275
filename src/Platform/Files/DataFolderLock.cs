using System.Diagnostics;
using System.Globalization;
using Microsoft.Win32.SafeHandles;

namespace Platform.Files;

/// <summary>
/// Exclusive use of a data folder, held as an OS lock on <c>game.lock</c> in it for as long as this is open.
/// The OS lets go when the process ends however it ends, so a killed game never leaves a stale lock behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private static readonly TimeSpan PollEvery = TimeSpan.FromMilliseconds(50);

    private readonly SafeFileHandle _file;

    private DataFolderLock(SafeFileHandle file, string folder)
    {
        _file = file;
        Folder = folder;
    }

    /// <summary>The folder's full path.</summary>
    public string Folder { get; }

    /// <summary>
    /// Takes the folder, waiting up to <paramref name="patience"/> for a short command that holds it to finish;
    /// null when another process still holds it by then.
    /// </summary>
    /// <exception cref="PreferenceStoreUnavailableException">The folder cannot be created or written.</exception>
    public static DataFolderLock? TryAcquire(string dataDir, TimeSpan patience)
    {
        var folder = PreferenceFolder.EnsureWritable(dataDir);
        var path = Path.Combine(folder, FileName);
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var file = OpenLockFile(folder, path);
            if (Posix.TryLockExclusive(file, out var errno)) return new DataFolderLock(file, folder);
            file.Dispose();
            if (errno != Posix.EWOULDBLOCK)
                throw PreferenceStoreUnavailableException.ForFolder(folder, $"cannot lock {FileName} (error {errno.ToString(CultureInfo.InvariantCulture)}); check the folder's file system");
            if (waited.Elapsed >= patience) return null;
            Thread.Sleep(PollEvery);
        }
    }

    public void Dispose() => _file.Dispose();

    private static SafeFileHandle OpenLockFile(string folder, string path)
    {
        try
        {
            return Posix.OpenForLock(path);
        }
        catch (IOException e)
        {
            throw PreferenceStoreUnavailableException.ForFolder(folder, $"cannot open {FileName} ({e.Message}); pass a folder you can write with --data-dir", e);
        }
    }
}
