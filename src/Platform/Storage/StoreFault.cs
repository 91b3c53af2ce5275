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
    /// error"; the free space left in <paramref name="folder"/> tells that it was the disk being full.
    /// </summary>
    public static string Describe(SqliteException e, string folder) => e.SqliteErrorCode switch
    {
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED => "it is locked by another program; close that program",
        raw.SQLITE_READONLY => FileFault.ReadOnly,
        raw.SQLITE_FULL => FileFault.DiskFull,
        raw.SQLITE_PERM or raw.SQLITE_AUTH => "permission denied; check who owns it",
        raw.SQLITE_IOERR or raw.SQLITE_CANTOPEN when FreeBytes(folder) < NearlyFullBytes => FileFault.DiskFull,
        _ => $"{raw.sqlite3_errstr(e.SqliteErrorCode).utf8_to_string()}; check the disk and the file's permissions",
    };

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
