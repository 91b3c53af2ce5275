using Microsoft.Data.Sqlite;

namespace Platform.Services.Analytics;

/// <summary>Reading the recorded events back, for the events command.</summary>
public sealed partial class AnalyticsEventStore
{
    /// <summary>Every recorded event as one JSON line, oldest first; none when the folder has no events file.</summary>
    /// <exception cref="InvalidDataException">The folder or the file is not one events can be read from; the message says why.</exception>
    /// <exception cref="EventsUnreadableException">The file is not a readable events file.</exception>
    public static IEnumerable<string> ReadLines(string folder) => ReadLines(folder, stamped: false);

    /// <summary>Every recorded event as one JSON line with its session and device time (<see cref="StampedLine"/>), oldest first.</summary>
    /// <exception cref="InvalidDataException">The folder or the file is not one events can be read from; the message says why.</exception>
    /// <exception cref="EventsUnreadableException">The file is not a readable events file.</exception>
    public static IEnumerable<string> ReadStampedLines(string folder) => ReadLines(folder, stamped: true);

    private static IEnumerable<string> ReadLines(string folder, bool stamped)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(folder)) throw new InvalidDataException($"the data folder {folder} is a file, not a folder; pass the folder with --data-dir");
        if (Directory.Exists(path)) throw new InvalidDataException($"{FileName} in {folder} is a folder, not a file; move it out of the way");
        return File.Exists(path) ? Unreadable(Read(path, stamped), path) : [];
    }

    // The lines are read as they are printed, so a fault can come with any of them.
    private static IEnumerable<string> Unreadable(IEnumerable<string> lines, string path)
    {
        using var each = lines.GetEnumerator();
        while (true)
        {
            try
            {
                if (!each.MoveNext()) yield break;
            }
            catch (SqliteException e)
            {
                throw new EventsUnreadableException(path, e);
            }
            yield return each.Current;
        }
    }

    private static IEnumerable<string> Read(string path, bool stamped)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadWrite);
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT name, params, session, time_ms FROM events ORDER BY id";
        using var reader = select.ExecuteReader();
        while (reader.Read())
            yield return stamped
                ? StampedLine(reader.IsDBNull(2) ? null : reader.GetInt64(2), reader.IsDBNull(3) ? null : reader.GetInt64(3), reader.GetString(0), reader.GetString(1))
                : Line(reader.GetString(0), reader.GetString(1));
    }
}
