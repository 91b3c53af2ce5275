using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Platform.Services.Analytics;

/// <summary>
/// The analytics events of every run, appended to <c>analytics.db</c> in the data folder, each with its
/// parameters as a JSON array of [name, value] pairs in the order sent. As an analytics backend does, it stamps each
/// event with its session (one a run, numbered from 1) and the device clock's time, keeps the remote values each session
/// ran with, and takes the ad networks' own reports of what they did (see <see cref="AdActivity"/>).
/// A file that is damaged, of another program's shape or a folder is kept aside under a <c>.damaged-</c> name and a
/// fresh one started; while the file cannot be written (read-only, a full disk, locked) what it is given waits in
/// memory and is saved, in its order, as soon as it takes it again. Each of these is told once through the notice.
/// </summary>
public sealed partial class AnalyticsEventStore : IDisposable
{
    /// <summary>The events file's name in the data folder.</summary>
    public const string FileName = "analytics.db";
    /// <summary>Records kept in memory at most while the file refuses them; past this the oldest are given up.</summary>
    public const int MaxWaitingRecords = 100_000;

    private static readonly TimeSpan RetryEvery = TimeSpan.FromSeconds(2);
    private static readonly JsonWriterOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object _gate = new();
    private readonly string _folder;
    private readonly string _path;
    private readonly DateTime _startedUtc;
    private readonly Action<string> _notice;
    private readonly Func<DateTime> _keptAt;
    private readonly Queue<Waiting> _waiting = new();
    private SqliteConnection? _connection;
    private long? _session;
    private string? _fault;
    private long _lastTry;
    private int _givenUp;
    private bool _disposed;

    private AnalyticsEventStore(string folder, DateTime startedUtc, Action<string> notice, Func<DateTime> keptAt)
    {
        _folder = folder;
        _path = Path.Combine(folder, FileName);
        _startedUtc = startedUtc;
        _notice = notice;
        _keptAt = keptAt;
    }

    /// <summary>
    /// Opens (creating) the folder's file for a new session that starts at <paramref name="startedUtc"/>; what is wrong
    /// with the file goes to <paramref name="notice"/>, one line each, and a file kept aside is named by <paramref name="keptAt"/>'s local time.
    /// </summary>
    public static AnalyticsEventStore Open(string folder, DateTime startedUtc, Action<string>? notice = null, Func<DateTime>? keptAt = null)
    {
        var store = new AnalyticsEventStore(folder, startedUtc, notice ?? (_ => { }), keptAt ?? (() => DateTime.Now));
        var told = new List<string>();
        lock (store._gate) store.SaveWaiting(told);
        store.Tell(told);
        return store;
    }

    /// <summary>How many records wait to be saved.</summary>
    public int WaitingRecords
    {
        get { lock (_gate) return _waiting.Count; }
    }

    /// <summary>Keeps an event sent at <paramref name="utc"/>.</summary>
    public void Append(AnalyticsEvent analyticsEvent, DateTime utc) =>
        Keep(new Waiting(WaitingKind.Event, Milliseconds(utc), [analyticsEvent.Name, ParametersJson(analyticsEvent.Parameters)]));

    /// <summary>Keeps a network's report made at <paramref name="utc"/>.</summary>
    public void Append(AdActivity activity, DateTime utc) =>
        Keep(new Waiting(WaitingKind.Activity, Milliseconds(utc), [activity.Network, activity.Format.ToString(), activity.Kind.ToString(), activity.Detail, activity.Revenue]));

    /// <summary>Keeps <paramref name="valuesJson"/> (a JSON object of key to value) as the remote values this session runs with.</summary>
    public void SaveRemoteValues(string valuesJson) => Keep(new Waiting(WaitingKind.RemoteValues, 0, [valuesJson]));

    /// <summary>Writes what waits and closes the file.</summary>
    public void Dispose()
    {
        var told = new List<string>();
        lock (_gate)
        {
            if (_disposed) return;
            if (_waiting.Count > 0) SaveWaiting(told);
            if (_waiting.Count > 0)
                told = [$"could not save {Records(_waiting.Count)} to {FileName} in {_folder} before closing: {_fault}"];
            _disposed = true;
            _connection?.Dispose();
        }
        Tell(told);
    }

    /// <summary>A time as the file keeps it: milliseconds since 1970 UTC.</summary>
    public static long Milliseconds(DateTime utc) => new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)).ToUnixTimeMilliseconds();

    private void Keep(Waiting record)
    {
        var told = new List<string>();
        lock (_gate)
        {
            // A record from another thread after the run closed its store has nowhere to go.
            if (_disposed) return;
            _waiting.Enqueue(record);
            while (_waiting.Count > MaxWaitingRecords)
            {
                _waiting.Dequeue();
                _givenUp++;
            }
            if (_fault is null || Stopwatch.GetElapsedTime(_lastTry) >= RetryEvery) SaveWaiting(told);
        }
        Tell(told);
    }

    // Outside the lock: a notice may come back as a log line, and a log line never as a record here.
    private void Tell(List<string> told)
    {
        foreach (var line in told) _notice(line);
    }

    /// <summary>Saves the session's start and what waits in one step, oldest first, opening the file again when it was not open.</summary>
    private void SaveWaiting(List<string> told)
    {
        var recovering = _fault is not null;
        var count = _waiting.Count;
        if (SpaceReserve.HoldsBack(_folder))
        {
            Refuse(FileFault.DiskFull, told);
            return;
        }
        if (_connection is null) Connect(told);
        if (_connection is null) return;
        try
        {
            InsertAll(_connection);
        }
        catch (SqliteException e) when (StoreFault.IsPassing(e))
        {
            Refuse(StoreFault.Describe(e, _folder, _path), told);
            return;
        }
        // Another program changed the file under the game (dropped or replaced a table): it is kept aside at the retry.
        catch (SqliteException e)
        {
            _connection.Dispose();
            _connection = null;
            _session = null;
            Refuse($"it was changed by another program ({e.Message.TrimEnd('.')})", told);
            return;
        }
        if (!recovering) return;
        _fault = null;
        var lost = _givenUp > 0 ? $"; {Records(_givenUp)} from before were given up for want of memory" : "";
        _givenUp = 0;
        told.Add($"{FileName} in {_folder} can be written again; saved {Records(count)} that waited{lost}");
    }

    private void InsertAll(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        var session = _session ?? StartSession(connection, transaction);
        foreach (var record in _waiting)
        {
            using var insert = connection.CreateCommand();
            insert.Transaction = transaction;
            insert.CommandText = record.Kind switch
            {
                WaitingKind.Event => "INSERT INTO events (name, params, session, time_ms) VALUES ($0, $1, $session, $time)",
                WaitingKind.Activity => "INSERT INTO ad_activity (session, time_ms, network, format, kind, detail, revenue) VALUES ($session, $time, $0, $1, $2, $3, $4)",
                _ => "UPDATE sessions SET remote_values = $0 WHERE session = $session",
            };
            insert.Parameters.AddWithValue("$session", session);
            if (record.Kind != WaitingKind.RemoteValues) insert.Parameters.AddWithValue("$time", record.TimeMs);
            for (var i = 0; i < record.Values.Length; i++) insert.Parameters.AddWithValue("$" + i.ToString(CultureInfo.InvariantCulture), record.Values[i]);
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
        _session = session;
        _waiting.Clear();
    }

    private long StartSession(SqliteConnection connection, SqliteTransaction transaction)
    {
        using var start = connection.CreateCommand();
        start.Transaction = transaction;
        start.CommandText = "INSERT INTO sessions (session, started_ms) VALUES ((SELECT COALESCE(MAX(session), 0) + 1 FROM sessions), $started) RETURNING session";
        start.Parameters.AddWithValue("$started", Milliseconds(_startedUtc));
        return (long)start.ExecuteScalar()!;
    }

    /// <summary>The first fault of a spell is told; the retries that fail again say nothing.</summary>
    private void Refuse(string reason, List<string> told)
    {
        _lastTry = Stopwatch.GetTimestamp();
        if (_fault is null) told.Add($"cannot save to {FileName} in {_folder}: {reason} (the game keeps the events and saves them as soon as it can)");
        _fault = reason;
    }

    private static string Records(int count) => count == 1 ? "1 record" : $"{count.ToString(CultureInfo.InvariantCulture)} records";

    /// <summary>The parameters as a JSON array of [name, value] pairs, in order.</summary>
    public static string ParametersJson(IReadOnlyList<EventParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Relaxed))
        {
            writer.WriteStartArray();
            foreach (var p in parameters)
            {
                writer.WriteStartArray();
                writer.WriteStringValue(p.Name);
                switch (p.Kind)
                {
                    case EventParameterKind.Integer: writer.WriteNumberValue(p.IntegerValue); break;
                    case EventParameterKind.Double: writer.WriteNumberValue(p.DoubleValue); break;
                    default: writer.WriteStringValue(p.TextValue); break;
                }
                writer.WriteEndArray();
            }
            writer.WriteEndArray();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The event as one JSON line: its name and its parameters.</summary>
    public static string Line(string name, string parametersJson) => Line(null, name, parametersJson);

    /// <summary>
    /// The event as a warehouse loads it: its session and the device time it was sent at (ISO 8601, UTC, in
    /// milliseconds), null where an older file did not stamp them, then the name and the parameters.
    /// </summary>
    public static string StampedLine(long? session, long? timeMs, string name, string parametersJson) =>
        Line(writer =>
        {
            if (session is { } s) writer.WriteNumber("session", s);
            else writer.WriteNull("session");
            if (timeMs is { } ms) writer.WriteString("device_time", DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            else writer.WriteNull("device_time");
        }, name, parametersJson);

    private static string Line(Action<Utf8JsonWriter>? stamps, string name, string parametersJson)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Relaxed))
        {
            writer.WriteStartObject();
            stamps?.Invoke(writer);
            writer.WriteString("name", name);
            writer.WritePropertyName("params");
            writer.WriteRawValue(parametersJson);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private enum WaitingKind
    {
        Event,
        Activity,
        RemoteValues,
    }

    /// <summary>A record not yet in the file: what it is, when it happened and its column values in order.</summary>
    private sealed record Waiting(WaitingKind Kind, long TimeMs, object[] Values);
}
