/*
 * Plays real games through the program in child processes and checks the newline-delimited JSON
 * that its events command exports. Two tests call RecordTwoSessions first, because the export
 * reads whatever earlier runs left in the same data folder. One then compares the stamped lines
 * with the command's default output, and the other loads them into an in-memory DuckDB with the
 * SQL taken from README.md. A theory covers the messages for a wrong or misplaced --format. Each
 * test works in its own folder, since xUnit builds a new instance per test, while the query is
 * read once into a static field.
 */
using System.Globalization;
using System.Text.Json;
using DuckDB.NET.Data;
using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.Cli;

/// <summary>`events --format ndjson`: the events stamped with their session and device time, loaded as a warehouse loads them.</summary>
public class EventsNdjsonTests : IDisposable
{
    // The README's query, as an operator would copy it.
    private static readonly string WarehouseQuery = ReadmeQuery();
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void EveryEventOfTwoSessionsIsOneLineWithItsSessionTimeNameAndParametersInTheOrderSent()
    {
        RecordTwoSessions();

        var plain = Lines(ProgramRun.Start("events", "--data-dir", _dir.Path));
        var stamped = Lines(ProgramRun.Start("events", "--format", "ndjson", "--data-dir", _dir.Path)).Select(l => JsonDocument.Parse(l).RootElement).ToList();

        Assert.Equal(plain.Count, stamped.Count);
        for (var i = 0; i < plain.Count; i++)
        {
            var line = stamped[i];
            // Property order counts too: the names are compared as a sequence, in the order they
            // stand in the line.
            Assert.Equal(["session", "device_time", "name", "params"], line.EnumerateObject().Select(p => p.Name));
            // Raw JSON text is glued back into the default form, {"name":…,"params":…}, so even a
            // change in spacing, escaping or number format between the two outputs fails.
            Assert.Equal(plain[i], "{\"name\":" + line.GetProperty("name").GetRawText() + ",\"params\":" + line.GetProperty("params").GetRawText() + "}");
            Assert.True(DateTime.TryParseExact(line.GetProperty("device_time").GetString(), "yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal, out _));
        }
        Assert.Equal([1L, 2L], stamped.Select(l => l.GetProperty("session").GetInt64()).Distinct());
    }

    [Fact]
    public void TheReadmesWarehouseQueryOverTheFileCountsWhatTheLinesHold()
    {
        RecordTwoSessions();
        var file = Path.Combine(_dir.Path, "events.ndjson");
        File.WriteAllText(file, ProgramRun.Start("events", "--format", "ndjson", "--data-dir", _dir.Path).Stdout);
        // Counts the same file without SQL. The sort (session up, count down, then name in ordinal
        // order) has to match the query's own, because the rows are compared in order.
        var expected = File.ReadLines(file).Select(l => JsonDocument.Parse(l).RootElement)
            .GroupBy(l => (Session: l.GetProperty("session").GetInt64(), Name: l.GetProperty("name").GetString()!))
            .OrderBy(g => g.Key.Session).ThenByDescending(g => g.Count()).ThenBy(g => g.Key.Name, StringComparer.Ordinal)
            .Select(g => (g.Key.Session, g.Key.Name, (long)g.Count())).ToList();

        using var connection = new DuckDBConnection("Data Source=:memory:");
        connection.Open();
        using var query = connection.CreateCommand();
        // The README's relative file name becomes this test's absolute path. The README must keep
        // the name in exactly these single quotes, or Replace changes nothing.
        query.CommandText = WarehouseQuery.Replace("'events.ndjson'", "'" + file + "'", StringComparison.Ordinal);
        using var reader = query.ExecuteReader();
        var rows = new List<(long, string, long)>();
        while (reader.Read())
        {
            rows.Add((reader.GetInt64(0), reader.GetString(1), reader.GetInt64(2)));
            // Column 3 must arrive as a timestamp rather than text, and must not be later than
            // column 4.
            Assert.IsType<DateTime>(reader.GetValue(3));
            Assert.True(reader.GetDateTime(3) <= reader.GetDateTime(4));
        }

        Assert.Equal(expected, rows);
        // Also proves there were rows at all, since two empty lists would pass the comparison
        // above.
        Assert.Contains((2L, "SDKInfo", 1L), rows);
    }

    [Theory]
    [InlineData("xml", "--format xml is not a format: use json (name and parameters) or ndjson (with the session and the device time)")]
    [InlineData("prefs", "--format goes with the events command: grocery-store events [--format json|ndjson]")]
    public void AFormatTheEventsCommandDoesNotWriteIsAUsageError(string given, string line)
    {
        // The case "prefs" is not a format: it selects the other command and gives it a valid
        // format, so only the placement is wrong.
        string[] args = given == "prefs" ? ["prefs", "--format", "ndjson", "--data-dir", _dir.Path] : ["events", "--format", given, "--data-dir", _dir.Path];

        var run = ProgramRun.Start(args);

        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains(run.ErrorLines, l => l.Contains(line, StringComparison.Ordinal));
    }

    private void RecordTwoSessions()
    {
        // Order matters: both runs share the folder, so seed 1 becomes session 1 and seed 2
        // session 2.
        foreach (var seed in new[] { "1", "2" })
        {
            var run = ProgramRun.Start(["--headless", "--autoplay", "--seconds", "30", "--seed", seed, "--data-dir", _dir.Path], timeoutSeconds: 600);
            Assert.True(run.ExitCode == 0, run.Stderr);
        }
    }

    private static List<string> Lines(ProgramRun run)
    {
        Assert.Equal(0, run.ExitCode);
        return run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
    }

    private static string ReadmeQuery()
    {
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        // Takes the first SQL block only. Its text starts 7 characters after the fence is found,
        // just past the line feed, and runs to the next three backticks.
        var fence = readme.IndexOf("```sql\n", StringComparison.Ordinal);
        if (fence < 0) throw new InvalidOperationException("The README shows no SQL query over the events");
        var start = fence + "```sql\n".Length;
        return readme[start..readme.IndexOf("```", start, StringComparison.Ordinal)];
    }

    private static string RepositoryRoot()
    {
        // Walks up from the test binaries until a folder holds the solution file; Parent is null
        // above the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "GroceryStore.slnx"))) return dir.FullName;
        throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
