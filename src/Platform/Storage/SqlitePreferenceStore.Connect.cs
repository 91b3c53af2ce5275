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
            SetCheckpointOnClose(candidate, false);
            // Checked before anything writes, so a damaged file is kept exactly as it was found.
            damage = QuickCheck(candidate);
            if (damage is null)
            {
                Prepare(folder, candidate);
                connection = candidate;
                return true;
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT)
        {
            damage = raw.sqlite3_errstr(e.SqliteErrorCode).utf8_to_string();
        }
        catch (SqliteException e)
        {
            Release(candidate);
            throw PreferenceStoreUnavailableException.ForStore(folder, StoreFault.Describe(e), e);
        }
        catch (PreferenceStoreUnavailableException)
        {
            Release(candidate);
            throw;
        }
        Release(candidate);
        return false;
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
        if (raw.sqlite3_db_readonly(connection.Handle!, "main") == 1)
            throw PreferenceStoreUnavailableException.ForStore(folder, "it is read-only; make it writable (chmod u+w, chattr -i)");
        RefuseForeignSchema(folder, connection);
        SetCheckpointOnClose(connection, true);
        // SQLite's own handler retries in short steps; the driver's fallback loop only sleeps 150 ms between tries.
        Execute(connection, $"PRAGMA busy_timeout={BusyTimeoutSeconds * 1000}");
        Execute(connection, "PRAGMA journal_mode=WAL");
        Execute(connection, "PRAGMA synchronous=NORMAL");
        Execute(connection, CreateTable);
    }

    // Another program's database is left as it is: writing our table into it would change a file we do not own.
    private static void RefuseForeignSchema(string folder, SqliteConnection connection)
    {
        var tables = Column(connection, "SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY name");
        if (tables.Count == 0) return;
        if (tables.SequenceEqual(["prefs"]) && Column(connection, "SELECT name FROM pragma_table_info('prefs') ORDER BY cid").SequenceEqual(["k", "t", "v"]))
            return;
        throw PreferenceStoreUnavailableException.ForStore(folder,
            $"it is an SQLite database of another program (tables: {string.Join(", ", tables)}); move it out of the way or use another --data-dir");
    }

    private static List<string> Column(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read()) values.Add(reader.GetString(0));
        return values;
    }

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

    /// <summary>Null when the file is sound, otherwise its first problem on one line, fit for the report.</summary>
    private static string? QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var verdict = command.ExecuteScalar() as string ?? "";
        if (verdict == "ok") return null;
        // SQLite lists every damaged page on its own line under a "*** in database main ***" heading.
        var firstProblem = verdict.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .FirstOrDefault(line => !line.StartsWith("***", StringComparison.Ordinal)) ?? "no details";
        return $"{raw.sqlite3_errstr(raw.SQLITE_CORRUPT).utf8_to_string()}: {firstProblem}";
    }

    // A checkpoint on close would fold the -wal into the file and delete the -wal and -shm: right for a sound
    // store, but for a damaged one it would alter the file being kept and lose its side files.
    private static void SetCheckpointOnClose(SqliteConnection connection, bool enabled)
    {
        var rc = raw.sqlite3_db_config(connection.Handle!, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, enabled ? 0 : 1, out _);
        SqliteException.ThrowExceptionForRC(rc, connection.Handle);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // Pooling would keep the file, its -wal and -shm open after Close; clearing the pools really lets go of them.
    private static void Release(SqliteConnection connection)
    {
        connection.Dispose();
        SqliteConnection.ClearAllPools();
    }
}
