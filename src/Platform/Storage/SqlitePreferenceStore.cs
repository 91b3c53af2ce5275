using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Platform;

/// <summary>
/// Preferences in one SQLite file, <c>prefs.db</c>, in the data folder. Every write is its own autocommitted
/// statement in WAL mode with synchronous=NORMAL: once a setter returns, the value is in the file and survives
/// the process being killed (only an OS crash or power loss can still lose the last writes).
/// Not thread-safe: like the connection it wraps, use it from one thread at a time.
/// </summary>
public sealed class SqlitePreferenceStore : PreferenceStoreBase
{
    public const string FileName = "prefs.db";

    private const string CreateTable = "CREATE TABLE IF NOT EXISTS prefs (k TEXT PRIMARY KEY NOT NULL, t TEXT NOT NULL, v TEXT NOT NULL)";

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _selectAll;
    private bool _disposed;

    private SqlitePreferenceStore(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = Prepare("INSERT INTO prefs (k, t, v) VALUES ($k, $t, $v) ON CONFLICT (k) DO UPDATE SET t = excluded.t, v = excluded.v", "$k", "$t", "$v");
        _select = Prepare("SELECT t, v FROM prefs WHERE k = $k", "$k");
        _delete = Prepare("DELETE FROM prefs WHERE k = $k", "$k");
        _selectAll = Prepare("SELECT k, t, v FROM prefs");
    }

    /// <summary>
    /// Opens (creating if needed) the store in <paramref name="dataDir"/>. A damaged <c>prefs.db</c> is kept beside
    /// it under a <c>.damaged-</c> name, described in one line to <paramref name="report"/>, and replaced by a fresh store.
    /// </summary>
    /// <exception cref="PreferenceStoreUnavailableException">The folder cannot be created or written.</exception>
    public static SqlitePreferenceStore Open(string dataDir, Action<string> report) => Open(dataDir, report, DateTime.Now);

    internal static SqlitePreferenceStore Open(string dataDir, Action<string> report, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(report);
        var folder = PreferenceFolder.EnsureWritable(dataDir);
        var path = Path.Combine(folder, FileName);
        if (TryConnect(folder, path, out var connection, out var damage))
        {
            return new SqlitePreferenceStore(connection);
        }
        var kept = KeepDamaged(folder, path, now);
        report($"{FileName} in {folder} is damaged ({damage}); kept it as {Path.GetFileName(kept)} and started a fresh store");
        return new SqlitePreferenceStore(ConnectFresh(folder, path));
    }

    public override IReadOnlyList<PreferenceEntry> ReadAll()
    {
        var entries = new List<PreferenceEntry>();
        using (var reader = Bind(_selectAll).ExecuteReader())
        {
            while (reader.Read())
            {
                if (ToEntry(reader.GetString(0), reader.GetString(1), reader.GetString(2)) is { } entry)
                {
                    entries.Add(entry);
                }
            }
        }
        // Sorted here, not in SQL: SQLite orders by UTF-8 bytes, which differs from UTF-16 ordinal order above U+D7FF.
        entries.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    public override void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        foreach (var command in new[] { _upsert, _select, _delete, _selectAll })
        {
            command.Dispose();
        }
        Release(_connection);
    }

    protected override PreferenceEntry? Find(string key)
    {
        using var reader = Bind(_select, key).ExecuteReader();
        return reader.Read() ? ToEntry(key, reader.GetString(0), reader.GetString(1)) : null;
    }

    protected override void Put(PreferenceEntry entry) =>
        Bind(_upsert, entry.Key, entry.Type.ToName(), entry.Value).ExecuteNonQuery();

    protected override void Remove(string key) => Bind(_delete, key).ExecuteNonQuery();

    /// <summary>True with an open, ready connection; false with the reason the existing file is damaged.</summary>
    private static bool TryConnect(
        string folder,
        string path,
        [NotNullWhen(true)] out SqliteConnection? connection,
        [NotNullWhen(false)] out string? damage)
    {
        var candidate = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate }.ToString());
        connection = null;
        try
        {
            candidate.Open();
            SetCheckpointOnClose(candidate, false);
            // Checked before anything writes, so a damaged file is kept exactly as it was found.
            damage = QuickCheck(candidate);
            if (damage is null)
            {
                SetCheckpointOnClose(candidate, true);
                Execute(candidate, "PRAGMA journal_mode=WAL");
                Execute(candidate, "PRAGMA synchronous=NORMAL");
                Execute(candidate, CreateTable);
                connection = candidate;
                return true;
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT)
        {
            damage = Describe(e);
        }
        catch (SqliteException e)
        {
            Release(candidate);
            throw new PreferenceStoreUnavailableException(folder, Describe(e), e);
        }
        Release(candidate);
        return false;
    }

    private static SqliteConnection ConnectFresh(string folder, string path) =>
        TryConnect(folder, path, out var connection, out var damage)
            ? connection
            : throw new PreferenceStoreUnavailableException(folder, $"a fresh {FileName} is damaged too ({damage})");

    private static string KeepDamaged(string folder, string path, DateTime now)
    {
        try
        {
            return DamagedStoreArchive.MoveAside(path, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferenceStoreUnavailableException(folder, $"{FileName} is damaged and could not be moved aside ({e.Message})", e);
        }
    }

    /// <summary>Null when the file is sound, otherwise its first problem on one line, fit for the report.</summary>
    private static string? QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var verdict = command.ExecuteScalar() as string ?? "";
        if (verdict == "ok")
        {
            return null;
        }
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

    private static string Describe(SqliteException e) => raw.sqlite3_errstr(e.SqliteErrorCode).utf8_to_string();

    private static PreferenceEntry? ToEntry(string key, string typeName, string value) =>
        PreferenceTypeNames.TryParse(typeName, out var type) ? new PreferenceEntry(key, type, value) : null;

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
        {
            command.Parameters.Add(name, SqliteType.Text);
        }
        command.Prepare();
        return command;
    }

    private SqliteCommand Bind(SqliteCommand command, params string[] values)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters[i].Value = values[i];
        }
        return command;
    }
}
