using GroceryStore.Tests.Support;
using Microsoft.Data.Sqlite;
using TestKit;

namespace GroceryStore.Tests.Cli;

/// <summary>
/// A command whose output is its result, printing into a pipe whose reader has gone (<c>prefs | head -c 10</c>): it
/// ends with exit 4 and one line, where it used to end 0 in silence after thousands of writes that went nowhere.
/// </summary>
public class ClosedPipeTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("prefs")]
    [InlineData("events")]
    [InlineData("bench")]
    public async Task ACommandPrintingIntoAClosedPipeEndsWithOneLineAndExit4(string command)
    {
        // Far more than a pipe holds, so some of it is written after the reader has gone however fast the command is.
        FillPrefsAndEvents(megabytes: 2);

        using var run = ProgramRun.Spawn([command, "--data-dir", _dir.Path]);
        run.StandardOutput.Close();
        var errors = await run.StandardError.ReadToEndAsync();
        await run.WaitForExitAsync();

        Assert.Equal(4, run.ExitCode);
        Assert.Equal("grocery-store: cannot write to standard output (Broken pipe); check where it is sent", errors.TrimEnd('\n'));
    }

    private void FillPrefsAndEvents(int megabytes)
    {
        SqlitePreferenceStore.Open(_dir.Path, _ => { }).Dispose();
        AnalyticsEventStore.Open(_dir.Path, DateTime.UtcNow).Dispose();
        var value = new string('x', 1000);
        foreach (var (file, sql) in new[]
        {
            (SqlitePreferenceStore.FileName, "INSERT INTO prefs (k, t, v) VALUES ('key' || $i, 'string', $v)"),
            (AnalyticsEventStore.FileName, "INSERT INTO events (name, params) VALUES ('event' || $i, '[[\"v\",\"' || $v || '\"]]')"),
        })
        {
            using var connection = new SqliteConnection($"Data Source={Path.Combine(_dir.Path, file)};Pooling=False");
            connection.Open();
            using var transaction = connection.BeginTransaction();
            using var insert = connection.CreateCommand();
            insert.CommandText = sql;
            var i = insert.Parameters.Add("$i", SqliteType.Integer);
            insert.Parameters.AddWithValue("$v", value);
            for (var n = 0; n < megabytes * 1000; n++)
            {
                i.Value = n;
                insert.ExecuteNonQuery();
            }
            transaction.Commit();
        }
    }
}
