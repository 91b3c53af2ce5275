using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Platform.Services.Analytics;

/// <summary>
/// The analytics events of every run, appended to <c>analytics.db</c> in the data folder, each with its
/// parameters as a JSON array of [name, value] pairs in the order sent.
/// </summary>
public sealed class AnalyticsEventStore : IDisposable
{
    public const string FileName = "analytics.db";

    private static readonly JsonWriterOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly object _gate = new();
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _insert;

    private AnalyticsEventStore(SqliteConnection connection)
    {
        _connection = connection;
        _insert = connection.CreateCommand();
        _insert.CommandText = "INSERT INTO events (name, params) VALUES ($name, $params)";
        _insert.Parameters.Add("$name", SqliteType.Text);
        _insert.Parameters.Add("$params", SqliteType.Text);
    }

    public static AnalyticsEventStore Open(string folder)
    {
        var connection = Connect(Path.Combine(folder, FileName), SqliteOpenMode.ReadWriteCreate);
        Execute(connection, "PRAGMA journal_mode=WAL");
        Execute(connection, "CREATE TABLE IF NOT EXISTS events (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL, params TEXT NOT NULL)");
        return new AnalyticsEventStore(connection);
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

    public void Append(AnalyticsEvent analyticsEvent)
    {
        lock (_gate)
        {
            _insert.Parameters[0].Value = analyticsEvent.Name;
            _insert.Parameters[1].Value = ParametersJson(analyticsEvent.Parameters);
            _insert.ExecuteNonQuery();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _insert.Dispose();
            _connection.Dispose();
        }
    }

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

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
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
