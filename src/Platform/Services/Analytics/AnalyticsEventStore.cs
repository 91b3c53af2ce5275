using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Platform.Services.Analytics;

/// <summary>
/// The analytics events of every run, appended to <c>analytics.db</c> in the data folder, each with its
/// parameters as a JSON array of [name, value] pairs in the order sent. A file that is damaged, of another
/// program's shape or a folder is kept aside under a <c>.damaged-</c> name and a fresh one started; while the
/// file cannot be written (read-only, a full disk) the events wait in memory and are saved, in their order, as soon
/// as it takes them again. Each of these is told once through the notice.
/// </summary>
public sealed partial class AnalyticsEventStore : IDisposable
{
    public const string FileName = "analytics.db";
    /// <summary>Events kept in memory at most while the file refuses them; past this the oldest are given up.</summary>
    public const int MaxWaitingEvents = 100_000;

    private static readonly TimeSpan RetryEvery = TimeSpan.FromSeconds(2);
    private static readonly JsonWriterOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object _gate = new();
    private readonly string _folder;
    private readonly string _path;
    private readonly Action<string> _notice;
    private readonly Func<DateTime> _now;
    private readonly Queue<(string Name, string Parameters)> _waiting = new();
    private SqliteConnection? _connection;
    private string? _fault;
    private long _lastTry;
    private int _givenUp;
    private bool _disposed;

    private AnalyticsEventStore(string folder, Action<string> notice, Func<DateTime> now)
    {
        _folder = folder;
        _path = Path.Combine(folder, FileName);
        _notice = notice;
        _now = now;
    }

    /// <summary>Opens (creating) the events file in <paramref name="folder"/>; what is wrong with it goes to <paramref name="notice"/>, one line each.</summary>
    public static AnalyticsEventStore Open(string folder, Action<string> notice, Func<DateTime>? now = null)
    {
        var store = new AnalyticsEventStore(folder, notice, now ?? (() => DateTime.Now));
        var told = new List<string>();
        lock (store._gate) store.Connect(told);
        foreach (var line in told) notice(line);
        return store;
    }

    /// <summary>How many events wait to be saved.</summary>
    public int WaitingEvents
    {
        get { lock (_gate) return _waiting.Count; }
    }

    public void Append(AnalyticsEvent analyticsEvent)
    {
        var told = new List<string>();
        lock (_gate)
        {
            // An event from another thread after the run closed its store has nowhere to go.
            if (_disposed) return;
            _waiting.Enqueue((analyticsEvent.Name, ParametersJson(analyticsEvent.Parameters)));
            while (_waiting.Count > MaxWaitingEvents)
            {
                _waiting.Dequeue();
                _givenUp++;
            }
            if (_fault is null || Stopwatch.GetElapsedTime(_lastTry) >= RetryEvery) SaveWaiting(told);
        }
        foreach (var line in told) _notice(line);
    }

    public void Dispose()
    {
        var told = new List<string>();
        lock (_gate)
        {
            if (_disposed) return;
            if (_waiting.Count > 0) SaveWaiting(told);
            if (_waiting.Count > 0)
                told = [$"could not save {Events(_waiting.Count)} to {FileName} in {_folder} before closing: {_fault}"];
            _disposed = true;
            _connection?.Dispose();
        }
        foreach (var line in told) _notice(line);
    }

    /// <summary>Saves what waits in one step, oldest first, opening the file again when it was not open.</summary>
    private void SaveWaiting(List<string> told)
    {
        var recovering = _fault is not null;
        var count = _waiting.Count;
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
        // Another program changed the file under the game (dropped or replaced the table): it is kept aside at the retry.
        catch (SqliteException e)
        {
            _connection.Dispose();
            _connection = null;
            Refuse($"it was changed by another program ({e.Message.TrimEnd('.')})", told);
            return;
        }
        if (!recovering) return;
        _fault = null;
        var lost = _givenUp > 0 ? $"; {Events(_givenUp)} from before were given up for want of memory" : "";
        _givenUp = 0;
        told.Add($"{FileName} in {_folder} can be written again; saved {Events(count)} that waited{lost}");
    }

    private void InsertAll(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var insert = connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = "INSERT INTO events (name, params) VALUES ($name, $params)";
        var name = insert.Parameters.Add("$name", SqliteType.Text);
        var parameters = insert.Parameters.Add("$params", SqliteType.Text);
        foreach (var (eventName, json) in _waiting)
        {
            name.Value = eventName;
            parameters.Value = json;
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
        _waiting.Clear();
    }

    /// <summary>The first fault of a spell is told; the retries that fail again say nothing.</summary>
    private void Refuse(string reason, List<string> told)
    {
        _lastTry = Stopwatch.GetTimestamp();
        if (_fault is null) told.Add($"cannot save to {FileName} in {_folder}: {reason} (the game keeps the events and saves them as soon as it can)");
        _fault = reason;
    }

    private static string Events(int count) => count == 1 ? "1 event" : $"{count.ToString(CultureInfo.InvariantCulture)} events";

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

    public static string Line(string name, string parametersJson)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Relaxed))
        {
            writer.WriteStartObject();
            writer.WriteString("name", name);
            writer.WritePropertyName("params");
            writer.WriteRawValue(parametersJson);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
