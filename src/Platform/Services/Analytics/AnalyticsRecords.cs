/*
 * Loads the analytics database into memory in one call, as three lists that share session numbers.
 * Read checks that the file exists and translates SQLite faults, while ReadFile runs one query per
 * list over a single connection. Times stored as milliseconds come back as UTC dates.
 */
using Microsoft.Data.Sqlite;

namespace Platform.Services.Analytics;

/// <summary>
/// Everything the analytics file holds by session, oldest first: sessions, events and the ad networks' reports.
/// Events written before the file stamped them carry no session and are left out.
/// </summary>
public sealed record AnalyticsRecords(IReadOnlyList<RecordedSession> Sessions, IReadOnlyList<RecordedEvent> Events, IReadOnlyList<RecordedAdActivity> AdActivity)
{
    /// <exception cref="FileNotFoundException">The folder has no analytics file.</exception>
    /// <exception cref="EventsUnreadableException">The file cannot be read.</exception>
    public static AnalyticsRecords Read(string folder)
    {
        var path = Path.Combine(folder, AnalyticsEventStore.FileName);
        // ReadWrite mode creates no file, so without this check a missing one would be reported as
        // unreadable.
        if (!File.Exists(path)) throw new FileNotFoundException($"{path} does not exist", path);
        try
        {
            // The lists are complete on return, so a SQLite fault on any row is caught here.
            return ReadFile(path);
        }
        catch (SqliteException e)
        {
            throw new EventsUnreadableException(path, e);
        }
    }

    private static AnalyticsRecords ReadFile(string path)
    {
        using var connection = AnalyticsEventStore.Connect(path, SqliteOpenMode.ReadWrite);
        // A file whose events were never stamped gives three empty lists. HasColumn also answers
        // false when there is no events table at all.
        if (!HasTable(connection, "sessions") || !AnalyticsEventStore.HasColumn(connection, "events", "session")) return new([], [], []);
        var sessions = Rows(connection, "SELECT session, started_ms, remote_values FROM sessions ORDER BY session",
            r => new RecordedSession(r.GetInt64(0), Utc(r.GetInt64(1)), r.IsDBNull(2) ? null : r.GetString(2)));
        // The filter also protects GetInt64, which throws on a null session.
        var events = Rows(connection, "SELECT session, time_ms, name, params FROM events WHERE session IS NOT NULL ORDER BY id",
            r => new RecordedEvent(r.GetInt64(0), Utc(r.GetInt64(1)), r.GetString(2), r.GetString(3)));
        // Format and kind are stored as enum member names, so renaming a member makes rows already
        // written fail to parse.
        var activity = Rows(connection, "SELECT session, time_ms, network, format, kind, detail, revenue FROM ad_activity ORDER BY id",
            r => new RecordedAdActivity(r.GetInt64(0), Utc(r.GetInt64(1)),
                new AdActivity(r.GetString(2), Enum.Parse<AdFormat>(r.GetString(3)), Enum.Parse<AdActivityKind>(r.GetString(4)), r.GetString(5), r.GetDouble(6))));
        return new(sessions, events, activity);
    }

    /// <summary>
    /// Copies each row out while the reader is on it, so the result outlives the connection.
    /// </summary>
    private static List<T> Rows<T>(SqliteConnection connection, string sql, Func<SqliteDataReader, T> row)
    {
        using var select = connection.CreateCommand();
        select.CommandText = sql;
        using var reader = select.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(row(reader));
        return rows;
    }

    private static bool HasTable(SqliteConnection connection, string table)
    {
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT COUNT(*) FROM sqlite_master WHERE type = 'table' AND name = $table";
        query.Parameters.AddWithValue("$table", table);
        return (long)query.ExecuteScalar()! > 0;
    }

    /// <summary>
    /// Reverses AnalyticsEventStore.Milliseconds: 1500 becomes 1.5 seconds past midnight on 1
    /// January 1970, UTC.
    /// </summary>
    private static DateTime Utc(long milliseconds) => DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;
}
