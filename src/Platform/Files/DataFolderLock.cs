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
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "game.lock";

    private static readonly TimeSpan PollEvery = TimeSpan.FromMilliseconds(50);
    // However loaded the machine, a command is done with the folder by then.
    private static readonly TimeSpan LongestCommand = TimeSpan.FromSeconds(30);
    // Written over the start of the lock file by its holder, the same length for both so one covers the other.
    private static readonly byte[] GameMark = "game    \n"u8.ToArray();
    private static readonly byte[] CommandMark = "command \n"u8.ToArray();

    private readonly SafeFileHandle _file;

    private DataFolderLock(SafeFileHandle file, string folder)
    {
        _file = file;
        Folder = folder;
    }

    /// <summary>The folder's full path.</summary>
    public string Folder { get; }

    /// <summary>
    /// Takes the folder for <paramref name="holder"/>, waiting up to <paramref name="patience"/> for another holder to
    /// let go, and past it for as long as that holder is a command (several short commands started at once on a
    /// loaded machine queue up rather than refuse one another); null when a game still holds it by then.
    /// </summary>
    /// <exception cref="PreferenceStoreUnavailableException">The folder cannot be created or written.</exception>
    public static DataFolderLock? TryAcquire(string dataDir, TimeSpan patience, FolderHolder holder = FolderHolder.Game)
    {
        var folder = PreferenceFolder.EnsureWritable(dataDir);
        var path = Path.Combine(folder, FileName);
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var file = OpenLockFile(folder, path);
            if (Posix.TryLockExclusive(file, out var errno))
            {
                Mark(file, holder);
                return new DataFolderLock(file, folder);
            }
            var heldByCommand = HolderOf(file) == FolderHolder.Command;
            file.Dispose();
            if (errno != Posix.EWOULDBLOCK)
                throw PreferenceStoreUnavailableException.ForFolder(folder, $"cannot lock {FileName} (error {errno.ToString(CultureInfo.InvariantCulture)}); check the folder's file system");
            if (waited.Elapsed >= patience && (!heldByCommand || waited.Elapsed >= LongestCommand)) return null;
            Thread.Sleep(PollEvery);
        }
    }

    /// <summary>Releases the folder.</summary>
    public void Dispose() => _file.Dispose();

    // The mark only tells a waiter how long to wait: a file it cannot write is still held.
    private static void Mark(SafeFileHandle file, FolderHolder holder)
    {
        try
        {
            RandomAccess.Write(file, holder == FolderHolder.Game ? GameMark : CommandMark, 0);
        }
        catch (IOException)
        {
        }
    }

    // Unmarked or unreadable counts as a game: the waiter then gives up after its own patience, as it always did.
    private static FolderHolder HolderOf(SafeFileHandle file)
    {
        var mark = new byte[CommandMark.Length];
        try
        {
            return RandomAccess.Read(file, mark, 0) == mark.Length && mark.AsSpan().SequenceEqual(CommandMark) ? FolderHolder.Command : FolderHolder.Game;
        }
        catch (IOException)
        {
            return FolderHolder.Game;
        }
    }

    private static SafeFileHandle OpenLockFile(string folder, string path)
    {
        try
        {
            return Posix.OpenForLock(path);
        }
        // Another's lock file would lock nothing, and the mark would write over the file the link leads to.
        catch (IOException e) when (e.HResult == Posix.ELOOP)
        {
            throw PreferenceStoreUnavailableException.ForFolder(folder, $"{FileName} {PrivateFile.LinkInPlace} ({path})", e);
        }
        catch (IOException e)
        {
            throw PreferenceStoreUnavailableException.ForFolder(folder, $"cannot open {FileName} ({e.Message}); pass a folder you can write with --data-dir", e);
        }
    }
}
