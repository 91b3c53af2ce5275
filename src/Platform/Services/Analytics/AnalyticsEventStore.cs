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
/// </summary>
public sealed class AnalyticsEventStore : IDisposable
{
    public const string FileName = "analytics.db";

    private static readonly JsonWriterOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object _gate = new();
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _insert;
    private readonly SqliteCommand _insertActivity;

    private AnalyticsEventStore(SqliteConnection connection, long session)
    {
        _connection = connection;
        Session = session;
        _insert = Prepared(connection, "INSERT INTO events (name, params, session, time_ms) VALUES ($name, $params, $session, $time)", "$name", "$params");
        _insertActivity = Prepared(connection,
            "INSERT INTO ad_activity (session, time_ms, network, format, kind, detail, revenue) VALUES ($session, $time, $network, $format, $kind, $detail, $revenue)",
            "$network", "$format", "$kind", "$detail", "$revenue");
    }

    /// <summary>The session this store records, numbered from 1 over the file's life.</summary>
    public long Session { get; }

    /// <summary>Opens the folder's file for a new session that starts at <paramref name="startedUtc"/>.</summary>
    public static AnalyticsEventStore Open(string folder, DateTime startedUtc)
    {
        var connection = Connect(Path.Combine(folder, FileName), SqliteOpenMode.ReadWriteCreate);
        Execute(connection, "PRAGMA journal_mode=WAL");
        Execute(connection, "CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL, params TEXT NOT NULL, session INTEGER, time_ms INTEGER)");
        // Files written before events were stamped have neither column; their events keep none.
        if (!HasColumn(connection, "events", "session")) Execute(connection, "ALTER TABLE events ADD COLUMN session INTEGER");
        if (!HasColumn(connection, "events", "time_ms")) Execute(connection, "ALTER TABLE events ADD COLUMN time_ms INTEGER");
        Execute(connection, "CREATE TABLE IF NOT EXISTS sessions (session INTEGER PRIMARY KEY, started_ms INTEGER NOT NULL, remote_values TEXT)");
        Execute(connection, "CREATE TABLE IF NOT EXISTS ad_activity (id INTEGER PRIMARY KEY AUTOINCREMENT, session INTEGER NOT NULL, time_ms INTEGER NOT NULL, "
            + "network TEXT NOT NULL, format TEXT NOT NULL, kind TEXT NOT NULL, detail TEXT NOT NULL, revenue REAL NOT NULL)");
        using var start = connection.CreateCommand();
        start.CommandText = "INSERT INTO sessions (session, started_ms) VALUES ((SELECT COALESCE(MAX(session), 0) + 1 FROM sessions), $started) RETURNING session";
        start.Parameters.AddWithValue("$started", Milliseconds(startedUtc));
        return new AnalyticsEventStore(connection, (long)start.ExecuteScalar()!);
    }

    /// <summary>Every recorded event as one JSON line, oldest first; none when the folder has no events file.</summary>
    public static IEnumerable<string> ReadLines(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) yield break;
        using var connection = Connect(path, SqliteOpenMode.ReadWrite);
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT name, params FROM events ORDER BY id";
        using var reader = select.ExecuteReader();
        while (reader.Read()) yield return Line(reader.GetString(0), reader.GetString(1));
    }

    public void Append(AnalyticsEvent analyticsEvent, DateTime utc)
    {
        lock (_gate) Insert(_insert, utc, analyticsEvent.Name, ParametersJson(analyticsEvent.Parameters));
    }

    public void Append(AdActivity activity, DateTime utc)
    {
        lock (_gate) Insert(_insertActivity, utc, activity.Network, activity.Format.ToString(), activity.Kind.ToString(), activity.Detail, activity.Revenue);
    }

    /// <summary>Keeps <paramref name="valuesJson"/> (a JSON object of key to value) as the remote values this session runs with.</summary>
    public void SaveRemoteValues(string valuesJson)
    {
        lock (_gate)
        {
            using var update = _connection.CreateCommand();
            update.CommandText = "UPDATE sessions SET remote_values = $values WHERE session = $session";
            update.Parameters.AddWithValue("$values", valuesJson);
            update.Parameters.AddWithValue("$session", Session);
            update.ExecuteNonQuery();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _insert.Dispose();
            _insertActivity.Dispose();
            _connection.Dispose();
        }
    }

    /// <summary>A time as the file keeps it: milliseconds since 1970 UTC.</summary>
    public static long Milliseconds(DateTime utc) => new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)).ToUnixTimeMilliseconds();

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

    private void Insert(SqliteCommand command, DateTime utc, params object[] values)
    {
        command.Parameters["$session"].Value = Session;
        command.Parameters["$time"].Value = Milliseconds(utc);
        for (var i = 0; i < values.Length; i++) command.Parameters[i + 2].Value = values[i];
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Prepared(SqliteConnection connection, string sql, params string[] names)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.Add("$session", SqliteType.Integer);
        command.Parameters.Add("$time", SqliteType.Integer);
        foreach (var name in names) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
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
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
