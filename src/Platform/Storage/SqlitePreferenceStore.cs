using Microsoft.Data.Sqlite;

namespace Platform.Storage;

/// <summary>
/// Preferences in one SQLite file, <c>prefs.db</c>, in the data folder. Every write is its own autocommitted
/// statement in WAL mode with synchronous=NORMAL: once a setter returns, the value is in the file and survives
/// the process being killed (only an OS crash or power loss can still lose the last writes).
/// When the file cannot be written for a while (disk full, locked, made read-only), writes wait in memory,
/// reads see them, and they are written as soon as the file takes them again.
/// Not thread-safe: like the connection it wraps, use it from one thread at a time.
/// </summary>
public sealed partial class SqlitePreferenceStore : PreferenceStoreBase
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string FileName = "prefs.db";

    private readonly SqliteConnection _connection;
    private readonly string _folder;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _selectAll;
    private readonly SqliteCommand _begin;
    private readonly SqliteCommand _commit;
    private readonly SqliteCommand _rollback;
    private bool _inTransaction;
    private bool _disposed;

    private SqlitePreferenceStore(SqliteConnection connection, string folder)
    {
        _connection = connection;
        _folder = folder;
        _upsert = Prepare("INSERT INTO prefs (k, t, v) VALUES ($k, $t, $v) ON CONFLICT (k) DO UPDATE SET t = excluded.t, v = excluded.v", "$k", "$t", "$v");
        _select = Prepare("SELECT t, v FROM prefs WHERE k = $k", "$k");
        _delete = Prepare("DELETE FROM prefs WHERE k = $k", "$k");
        _selectAll = Prepare("SELECT k, t, v FROM prefs");
        // IMMEDIATE takes the write lock before the read, so another writer cannot slip in between.
        _begin = Prepare("BEGIN IMMEDIATE");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
    }

    /// <summary>
    /// Opens (creating if needed) the store in <paramref name="dataDir"/>. A damaged <c>prefs.db</c> is kept beside
    /// it under a <c>.damaged-</c> name, described in one line to <paramref name="report"/>, and replaced by a fresh store;
    /// with <paramref name="repairDamage"/> false (another process owns the folder) it is reported as unusable instead.
    /// </summary>
    /// <exception cref="PreferenceStoreUnavailableException">The folder or the file cannot be used.</exception>
    public static SqlitePreferenceStore Open(string dataDir, Action<string> report, bool repairDamage = true) =>
        Open(dataDir, report, DateTime.Now, repairDamage);

    internal static SqlitePreferenceStore Open(string dataDir, Action<string> report, DateTime now, bool repairDamage = true)
    {
        ArgumentNullException.ThrowIfNull(report);
        var folder = PreferenceFolder.EnsureWritable(dataDir);
        var path = Path.Combine(folder, FileName);
        if (Directory.Exists(path))
            throw PreferenceStoreUnavailableException.ForStore(folder, "it is a folder, not a file; move it out of the way and try again");
        if (TryConnect(folder, path, out var connection, out var damage))
            return new SqlitePreferenceStore(connection, folder);
        if (!repairDamage)
            throw PreferenceStoreUnavailableException.ForStore(folder, $"it is damaged ({damage}); close the game that has the folder open, then try again");
        var kept = KeepDamaged(folder, path, now);
        report($"{FileName} in {folder} is damaged ({damage}); kept it as {Path.GetFileName(kept)} and started a fresh store");
        return new SqlitePreferenceStore(ConnectFresh(folder, path), folder);
    }

    /// <summary>
    /// One line each when writes start waiting, when they are saved after all, and when some are still waiting
    /// at close; for a game to tell the player. A short command calls <see cref="Flush"/> instead.
    /// </summary>
    public event Action<string>? WriteNotice;

    /// <inheritdoc/>
    public override IReadOnlyList<PreferenceEntry> ReadAll()
    {
        var entries = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        try
        {
            using var reader = Bind(_selectAll).ExecuteReader();
            while (reader.Read())
            {
                if (ToEntry(reader.GetString(0), reader.GetString(1), reader.GetString(2)) is { } entry)
                    entries[entry.Key] = entry;
            }
        }
        catch (SqliteException e) when (!StoreFault.IsPassing(e))
        {
            throw ChangedUnderneath(e);
        }
        OverlayPending(entries);
        // Sorted here, not in SQL: SQLite orders by UTF-8 bytes, which differs from UTF-16 ordinal order above U+D7FF.
        var sorted = entries.Values.ToList();
        sorted.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return sorted;
    }

    /// <inheritdoc/>
    public override void Dispose()
    {
        if (_disposed) return;
        SaveOrReportPendingAtClose();
        _disposed = true;
        foreach (var command in new[] { _upsert, _select, _delete, _selectAll, _begin, _commit, _rollback })
            command.Dispose();
        Release(_connection);
    }

    /// <inheritdoc/>
    protected override PreferenceValueBuffer? Find(string key)
    {
        if (TryFindPending(key, out var waiting)) return Text(waiting);
        try
        {
            using var reader = Bind(_select, key).ExecuteReader();
            return reader.Read() ? Text(ToEntry(key, reader.GetString(0), reader.GetString(1))) : null;
        }
        catch (SqliteException e) when (!StoreFault.IsPassing(e))
        {
            throw ChangedUnderneath(e);
        }
    }

    // SQLite is handed the value as a string, so a write from a buffer makes one here.
    /// <inheritdoc/>
    protected override void Put(string key, PreferenceType type, ReadOnlySpan<char> chars, string? text)
    {
        var entry = new PreferenceEntry(key, type, text ?? new string(chars));
        Write(key, entry, () => Bind(_upsert, entry.Key, entry.Type.ToName(), entry.Value).ExecuteNonQuery());
    }

    /// <inheritdoc/>
    protected override void Remove(string key) =>
        Write(key, null, () => Bind(_delete, key).ExecuteNonQuery());

    /// <inheritdoc/>
    protected override void PutAll(Dictionary<string, PreferenceValueBuffer?> grouped)
    {
        var changes = grouped.ToDictionary(static c => c.Key, static c => c.Value?.ToEntry(c.Key), StringComparer.Ordinal);
        if (!IsWaiting)
        {
            try
            {
                InTransaction(() => WriteAll(changes));
                return;
            }
            catch (SqliteException e) when (StoreFault.IsPassing(e))
            {
                if (FreedSpace(e))
                {
                    PutAll(grouped);
                    return;
                }
                StartWaiting(e);
            }
            catch (SqliteException e)
            {
                throw ChangedUnderneath(e);
            }
        }
        // Waiting changes are saved together too, in one transaction, once the file takes them.
        foreach (var (key, entry) in changes) _waiting[key] = entry;
        RetryWhenDue();
    }

    /// <inheritdoc/>
    protected override T Atomically<T>(Func<T> readThenWrite)
    {
        if (!IsWaiting)
        {
            try
            {
                return InTransaction(readThenWrite);
            }
            catch (SqliteException e) when (StoreFault.IsPassing(e))
            {
                if (FreedSpace(e)) return Atomically(readThenWrite);
                StartWaiting(e);
            }
            catch (SqliteException e)
            {
                throw ChangedUnderneath(e);
            }
        }
        // Rolled back or already waiting: run it again against the waiting writes.
        return readThenWrite();
    }

    private T InTransaction<T>(Func<T> body)
    {
        Bind(_begin).ExecuteNonQuery();
        _inTransaction = true;
        try
        {
            var result = body();
            _commit.ExecuteNonQuery();
            return result;
        }
        catch
        {
            TryRollback();
            throw;
        }
        finally
        {
            _inTransaction = false;
        }
    }

    // A failed COMMIT may already have rolled back by itself, and then ROLLBACK fails too; the outcome is the same.
    private void TryRollback()
    {
        try
        {
            _rollback.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
        }
    }

    /// <summary>
    /// The file stopped being our store while the game ran (another program dropped or replaced its table, or damaged
    /// it): nothing more can be read or saved safely, so the game stops with one line rather than write over it.
    /// </summary>
    private PreferenceStoreUnavailableException ChangedUnderneath(SqliteException e) =>
        PreferenceStoreUnavailableException.ForStore(_folder,
            $"it was changed by another program while the game ran ({e.Message.TrimEnd('.')}); close that program, then start the game again", e);

    private static PreferenceValueBuffer? Text(PreferenceEntry? entry)
    {
        if (entry is null) return null;
        var text = new PreferenceValueBuffer();
        text.Set(entry.Type, entry.Value, entry.Value);
        return text;
    }

    private static PreferenceEntry? ToEntry(string key, string typeName, string value) =>
        PreferenceTypeNames.TryParse(typeName, out var type) ? new PreferenceEntry(key, type, value) : null;

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
            command.Parameters.Add(name, SqliteType.Text);
        command.Prepare();
        return command;
    }

    private SqliteCommand Bind(SqliteCommand command, params string[] values)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        for (var i = 0; i < values.Length; i++)
            command.Parameters[i].Value = values[i];
        return command;
    }
}
