using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Platform.Storage;

/// <summary>Turns SQLite's error codes into what the user can do about them.</summary>
internal static class StoreFault
{
    // Less room than this where SQLite makes its side files (the -shm alone takes 32 KiB) is a full disk.
    private const long NearlyFullBytes = 1 << 20;

    /// <summary>
    /// Faults of the file or the disk rather than of the data: the same write can succeed later, once the
    /// other program lets go, space is freed or the file is made writable again.
    /// </summary>
    public static bool IsPassing(SqliteException e) => e.SqliteErrorCode is
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED or raw.SQLITE_READONLY or raw.SQLITE_FULL
        or raw.SQLITE_IOERR or raw.SQLITE_CANTOPEN or raw.SQLITE_PERM;

    /// <summary>
    /// The reason in the user's words. SQLite calls a disk that filled while it made its side files a "disk I/O
    /// error"; the free space left in <paramref name="folder"/> tells that it was the disk being full. It says the same of a
    /// <paramref name="file"/> (or its -wal) made read-only while open, which only a write then finds out.
    /// </summary>
    public static string Describe(SqliteException e, string folder, string? file = null) => e.SqliteErrorCode switch
    {
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED => "it is locked by another program; close that program",
        raw.SQLITE_READONLY => FileFault.ReadOnly,
        raw.SQLITE_FULL => FileFault.DiskFull,
        raw.SQLITE_PERM or raw.SQLITE_AUTH => "permission denied; check who owns it",
        raw.SQLITE_IOERR or raw.SQLITE_CANTOPEN when FreeBytes(folder) < NearlyFullBytes => FileFault.DiskFull,
        raw.SQLITE_IOERR when file is not null && (IsReadOnly(file) || IsReadOnly(file + "-wal")) => FileFault.ReadOnly,
        _ => $"{raw.sqlite3_errstr(e.SqliteErrorCode).utf8_to_string()}; check the disk and the file's permissions",
    };

    private static bool IsReadOnly(string file)
    {
        if (!File.Exists(file)) return false;
        try
        {
            using var probe = new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static long FreeBytes(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }
}
