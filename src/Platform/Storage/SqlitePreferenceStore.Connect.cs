using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Platform.Storage;

/// <summary>Opening the file: damage checks, the journal mode and the schema, and letting go of it.</summary>
public sealed partial class SqlitePreferenceStore
{
    private const string CreateTable = "CREATE TABLE IF NOT EXISTS prefs (k TEXT PRIMARY KEY NOT NULL, t TEXT NOT NULL, v TEXT NOT NULL)";

    // Long enough to ride out another process's commit, short enough that a held lock is reported, not waited on.
    private const int BusyTimeoutSeconds = 1;

    /// <summary>True with an open, ready connection; false with the reason the existing file is damaged.</summary>
    private static bool TryConnect(
        string folder,
        string path,
        [NotNullWhen(true)] out SqliteConnection? connection,
        [NotNullWhen(false)] out string? damage)
    {
        EnsureOwnFile(folder, path);
        var candidate = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            DefaultTimeout = BusyTimeoutSeconds,
        }.ToString());
        connection = null;
        try
        {
            OpenUnflowed(candidate);
            SqliteFileCheck.SetCheckpointOnClose(candidate, false);
            // Checked before anything writes, so a damaged file is kept exactly as it was found.
            damage = SqliteFileCheck.Damage(candidate);
            if (damage is null)
            {
                Prepare(folder, candidate);
                connection = candidate;
                return true;
            }
        }
        catch (SqliteException e) when (SqliteFileCheck.DamageOf(e) is { } what)
        {
            damage = what;
        }
        catch (SqliteException e)
        {
            Release(candidate);
            throw PreferenceStoreUnavailableException.ForStore(folder, StoreFault.Describe(e, folder), e);
        }
        catch (PreferenceStoreUnavailableException)
        {
            Release(candidate);
            throw;
        }
        Release(candidate);
        return false;
    }

    // A store reached through a link would keep the player's saves wherever the link leads.
    private static void EnsureOwnFile(string folder, string path)
    {
        if (SqliteFileCheck.Link(path) is { } link)
            throw PreferenceStoreUnavailableException.ForStore(folder, $"{link} {PrivateFile.LinkInPlace} ({Path.Combine(folder, link)})");
        // Made before SQLite would make it as the umask says; its side files take the file's own mode.
        try
        {
            PrivateFile.EnsureExists(path);
        }
        catch (IOException e)
        {
            throw PreferenceStoreUnavailableException.ForStore(folder, FileFault.Describe(path, e), e);
        }
    }

    // The first open of a file makes the driver's pool for it, whose prune timer runs while the pool lives and
    // holds the execution context it was made in: without this, the context of a run (and the engine it names)
    // that opened the store would stay reachable for as long as the pool does.
    private static void OpenUnflowed(SqliteConnection connection)
    {
        if (ExecutionContext.IsFlowSuppressed())
        {
            connection.Open();
            return;
        }
        using (ExecutionContext.SuppressFlow()) connection.Open();
    }

    private static void Prepare(string folder, SqliteConnection connection)
    {
        // SQLite quietly opens a file it may not write read-only; every later write would fail.
        if (SqliteFileCheck.IsReadOnly(connection))
            throw PreferenceStoreUnavailableException.ForStore(folder, "it is read-only; make it writable (chmod u+w, chattr -i)");
        RefuseForeignSchema(folder, connection);
        SqliteFileCheck.SetCheckpointOnClose(connection, true);
        // SQLite's own handler retries in short steps; the driver's fallback loop only sleeps 150 ms between tries.
        SqliteFileCheck.Execute(connection, $"PRAGMA busy_timeout={BusyTimeoutSeconds * 1000}");
        SqliteFileCheck.Execute(connection, "PRAGMA journal_mode=WAL");
        SqliteFileCheck.Execute(connection, "PRAGMA synchronous=NORMAL");
        SqliteFileCheck.Execute(connection, CreateTable);
    }

    // Another program's database is left as it is: writing our table into it would change a file we do not own. A
    // trigger, view or index of its own would also change what the game's writes do (a trigger may delete every row).
    private static void RefuseForeignSchema(string folder, SqliteConnection connection)
    {
        var tables = SqliteFileCheck.Tables(connection);
        var others = SqliteFileCheck.OtherObjects(connection).Except(["index sqlite_autoindex_prefs_1"]).ToList();
        if (tables.Count == 0 && others.Count == 0) return;
        if (!tables.SequenceEqual(["prefs"]) || !SqliteFileCheck.Columns(connection, "prefs").SequenceEqual(["k", "t", "v"]))
            throw Foreign(folder, $"tables: {string.Join(", ", tables)}");
        if (others.Count > 0) throw Foreign(folder, $"the game never makes {string.Join(", ", others)}");
    }

    private static PreferenceStoreUnavailableException Foreign(string folder, string what) =>
        PreferenceStoreUnavailableException.ForStore(folder, $"it is an SQLite database of another program ({what}); move it out of the way or use another --data-dir");

    private static SqliteConnection ConnectFresh(string folder, string path) =>
        TryConnect(folder, path, out var connection, out var damage)
            ? connection
            : throw PreferenceStoreUnavailableException.ForStore(folder, $"a fresh {FileName} is damaged too ({damage}); check the disk");

    private static string KeepDamaged(string folder, string path, DateTime now)
    {
        try
        {
            return DamagedStoreArchive.MoveAside(path, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw PreferenceStoreUnavailableException.ForStore(folder, $"it is damaged and could not be moved aside ({e.Message}); move it out of the way by hand", e);
        }
    }

    // Pooling would keep the file, its -wal and -shm open after Close; clearing the pools really lets go of them.
    private static void Release(SqliteConnection connection)
    {
        connection.Dispose();
        SqliteConnection.ClearAllPools();
    }
}
