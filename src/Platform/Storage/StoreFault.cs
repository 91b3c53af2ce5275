using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Platform.Storage;

/// <summary>Turns SQLite's error codes into what the user can do about them.</summary>
internal static class StoreFault
{
    /// <summary>
    /// Faults of the file or the disk rather than of the data: the same write can succeed later, once the
    /// other program lets go, space is freed or the file is made writable again.
    /// </summary>
    public static bool IsPassing(SqliteException e) => e.SqliteErrorCode is
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED or raw.SQLITE_READONLY or raw.SQLITE_FULL
        or raw.SQLITE_IOERR or raw.SQLITE_CANTOPEN or raw.SQLITE_PERM;

    public static string Describe(SqliteException e) => e.SqliteErrorCode switch
    {
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED => "it is locked by another program; close that program",
        raw.SQLITE_READONLY => "it is read-only; make it writable (chmod u+w, chattr -i)",
        raw.SQLITE_FULL => "the disk is full; free some space",
        raw.SQLITE_PERM or raw.SQLITE_AUTH => "permission denied; check who owns it",
        _ => $"{raw.sqlite3_errstr(e.SqliteErrorCode).utf8_to_string()}; check the disk and the file's permissions",
    };
}
