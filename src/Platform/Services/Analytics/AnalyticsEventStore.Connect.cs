using Microsoft.Data.Sqlite;

namespace Platform.Services.Analytics;

/// <summary>Opening the file: a folder, a damaged file or another program's database in its place is kept aside first.</summary>
public sealed partial class AnalyticsEventStore
{
    private static readonly string[] OwnTables = ["ad_activity", "events", "sessions", "sqlite_sequence"];
    private static readonly string[] OwnEventColumns = ["id", "name", "params"];
    // Files written before events were stamped have neither column; their events keep none.
    private static readonly string[] StampColumns = ["session", "time_ms"];

    // A second rides out another program's commit; longer, and an event logged on the frames' thread would hold a frame up.
    private const int BusyTimeoutSeconds = 1;

    /// <summary>Leaves <see cref="_connection"/> open on a sound file, or null with the fault said.</summary>
    private void Connect(List<string> told)
    {
        if (Directory.Exists(_path) && !KeepAside("is a folder, not a file", told)) return;
        // A second try only after the first file was kept aside: a fresh file is never found damaged.
        for (var attempt = 0; attempt < 2 && _connection is null; attempt++)
        {
            if (TryConnect(told) is not { } what || !KeepAside(what, told)) return;
        }
    }

    /// <summary>Null when connected or when the fault was said; otherwise what is wrong with the file, for keeping it aside.</summary>
    private string? TryConnect(List<string> told)
    {
        if (SqliteFileCheck.Link(_path) is { } link) return $"has a symbolic link in place of {link}";
        SqliteConnection? candidate = null;
        try
        {
            // Made before SQLite would make it as the umask says; its side files take the file's own mode.
            PrivateFile.EnsureExists(_path);
            candidate = Connect(_path, SqliteOpenMode.ReadWriteCreate);
            if (Unusable(candidate) is { } what) return what;
            Prepare(candidate);
            (_connection, candidate) = (candidate, null);
            return null;
        }
        catch (SqliteException e) when (SqliteFileCheck.DamageOf(e) is { } damage)
        {
            return $"is damaged ({damage})";
        }
        catch (SqliteException e) when (StoreFault.IsPassing(e))
        {
            Refuse(StoreFault.Describe(e, _folder, _path), told);
            return null;
        }
        catch (SqliteException e)
        {
            return $"is not a usable events file ({e.Message.TrimEnd('.')})";
        }
        catch (IOException e)
        {
            Refuse(FileFault.Describe(_path, e), told);
            return null;
        }
        finally
        {
            candidate?.Dispose();
        }
    }

    /// <summary>Why the file cannot be written to as it is, in the words of the notice; null for a sound file of ours.</summary>
    private static string? Unusable(SqliteConnection connection)
    {
        // Checked before anything writes, so a damaged file is kept exactly as it was found.
        SqliteFileCheck.SetCheckpointOnClose(connection, false);
        if (SqliteFileCheck.Damage(connection) is { } damage) return $"is damaged ({damage})";
        var tables = SqliteFileCheck.Tables(connection);
        var columns = tables.Contains("events") ? SqliteFileCheck.Columns(connection, "events") : [];
        // The game's tables need no index of their own; a trigger or view would change what its writes do.
        var others = SqliteFileCheck.OtherObjects(connection);
        var ours = others.Count == 0 && tables.All(OwnTables.Contains)
            && (columns.Count == 0 || (columns.Take(OwnEventColumns.Length).SequenceEqual(OwnEventColumns) && columns.Skip(OwnEventColumns.Length).All(StampColumns.Contains)));
        SqliteFileCheck.SetCheckpointOnClose(connection, true);
        if (ours) return null;
        var also = others.Count == 0 ? "" : $"; the game never makes {string.Join(", ", others)}";
        return $"is a database of another shape (tables: {string.Join(", ", tables)}{also})";
    }

    private static void Prepare(SqliteConnection connection)
    {
        // SQLite quietly opens a file it may not write read-only; every later write would fail.
        if (SqliteFileCheck.IsReadOnly(connection)) throw new SqliteException("read-only", SQLitePCL.raw.SQLITE_READONLY);
        SqliteFileCheck.Execute(connection, "PRAGMA journal_mode=WAL");
        SqliteFileCheck.Execute(connection, "CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL, params TEXT NOT NULL, session INTEGER, time_ms INTEGER)");
        foreach (var column in StampColumns)
            if (!HasColumn(connection, "events", column)) SqliteFileCheck.Execute(connection, $"ALTER TABLE events ADD COLUMN {column} INTEGER");
        SqliteFileCheck.Execute(connection, "CREATE TABLE IF NOT EXISTS sessions (session INTEGER PRIMARY KEY, started_ms INTEGER NOT NULL, remote_values TEXT)");
        SqliteFileCheck.Execute(connection, "CREATE TABLE IF NOT EXISTS ad_activity (id INTEGER PRIMARY KEY AUTOINCREMENT, session INTEGER NOT NULL, time_ms INTEGER NOT NULL, "
            + "network TEXT NOT NULL, format TEXT NOT NULL, kind TEXT NOT NULL, detail TEXT NOT NULL, revenue REAL NOT NULL)");
    }

    /// <summary>False, with the fault said, when the file cannot even be moved.</summary>
    private bool KeepAside(string what, List<string> told)
    {
        SqliteConnection.ClearAllPools();
        try
        {
            var kept = DamagedStoreArchive.MoveAside(_path, _keptAt());
            told.Add($"{FileName} in {_folder} {what}; kept it as {Path.GetFileName(kept)} and started a fresh one");
            return true;
        }
        catch (Exception e) when (FileFault.IsFileFault(e))
        {
            Refuse($"it {what} and could not be moved aside ({FileFault.Describe(_folder, e)})", told);
            return false;
        }
    }

    internal static bool HasColumn(SqliteConnection connection, string table, string column)
    {
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT COUNT(*) FROM pragma_table_info($table) WHERE name = $column";
        info.Parameters.AddWithValue("$table", table);
        info.Parameters.AddWithValue("$column", column);
        return (long)info.ExecuteScalar()! > 0;
    }

    internal static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = BusyTimeoutSeconds }.ToString());
        try
        {
            connection.Open();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        return connection;
    }
}
