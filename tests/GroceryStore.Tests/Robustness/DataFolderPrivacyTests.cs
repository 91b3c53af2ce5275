/*
 * Runs the game as a child process on a temporary data folder and checks, from outside, what it
 * did to the files there. The link theory plants one link per case, plays a three-second run, then
 * runs prefs on the folder that run left, and judges both by exit code and output. The umask test
 * polls a run that has no time limit until its files exist, checks their modes, stops it with
 * SIGTERM, then draws a report from the same folder. xUnit makes a new instance for each case, so
 * no two share a folder.
 */
using System.Diagnostics;
using GroceryStore.Tests.Support;
using Microsoft.Data.Sqlite;
using TestKit;

namespace GroceryStore.Tests.Robustness;

/// <summary>
/// The data folder is the player's alone: a symbolic link put in place of one of its files (by another local user, or
/// left over) is never written through, and the folder and every file the game makes are private whatever the umask.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public class DataFolderPrivacyTests : IDisposable
{
    private const string ForceUpdate = """{"SDKEnableForceUpdate": true}""";
    /// <summary>
    /// Bounds the polling in WaitUntil only; waiting for the process to exit has no limit here.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Not created with the temporary directory: the umask test leaves that to the game, so the
    /// folder's mode is the game's own doing.
    /// </summary>
    private string Data => Path.Combine(_dir.Path, "data");
    private string Outside => Path.Combine(_dir.Path, "outside.txt");

    /// <summary>
    /// {D} stands for the data folder. "refused" cases end the command with one line and exit 1; "said" ones are one
    /// warning and the game plays on; "replaced" ones end with the game's own file in the link's place.
    /// </summary>
    public static TheoryData<string, string, string> Links => new()
    {
        { "game.lock", "refused", "grocery-store: cannot use the preference folder {D}: game.lock is a symbolic link, and the game writes no file of its own through one; remove the link ({D}/game.lock)" },
        { "prefs.db", "refused", "grocery-store: cannot use prefs.db in {D}: prefs.db is a symbolic link, and the game writes no file of its own through one; remove the link ({D}/prefs.db)" },
        { "prefs.db-wal", "refused", "grocery-store: cannot use prefs.db in {D}: prefs.db-wal is a symbolic link, and the game writes no file of its own through one; remove the link ({D}/prefs.db-wal)" },
        { "game.log", "said", "warning: cannot write game.log in {D}: it is a symbolic link, and the game writes no file of its own through one; remove the link (the game goes on, and writes the lines that wait once it can)" },
        { "attribution.log", "said", "warning: cannot write attribution.log in {D}: it is a symbolic link, and the game writes no file of its own through one; remove the link (the game goes on, and writes the lines that wait once it can)" },
        { "update.log", "said", "warning: cannot write update.log in {D}: it is a symbolic link, and the game writes no file of its own through one; remove the link (the game goes on, and writes the lines that wait once it can)" },
        { "analytics.db", "replaced", "warning: analytics.db in {D} has a symbolic link in place of analytics.db; kept it as analytics.db.damaged-" },
        { "analytics.db-wal", "replaced", "warning: analytics.db in {D} has a symbolic link in place of analytics.db-wal; kept it as analytics.db.damaged-" },
        { "notifications.json", "replaced", "" },
        { "notifications.json.new", "replaced", "" },
        { "remote-config-cache.json.new", "replaced", "" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void ALinkInPlaceOfAFileOfTheFolderIsNeverWrittenThrough(string file, string outcome, string line)
    {
        Directory.CreateDirectory(Data);
        var outside = "a file of another's, outside the folder\n"u8.ToArray();
        File.WriteAllBytes(Outside, outside);
        var link = Path.Combine(Data, file);
        // The target exists and has known bytes, so a write, append or truncation through the link
        // would show in the comparison below.
        File.CreateSymbolicLink(link, Outside);

        var game = Game();
        // Order matters: prefs meets the folder as the game left it, so in the "replaced" cases it
        // must find nothing left to refuse.
        var prefs = ProgramRun.Start("prefs", "--data-dir", Data);

        Assert.Equal(outside, File.ReadAllBytes(Outside));
        var expected = line.Replace("{D}", Data, StringComparison.Ordinal);
        switch (outcome)
        {
            case "refused":
                // Assert.Single also fails on a second error line, so a stack trace after the
                // right message would not pass.
                Assert.Equal((1, expected), (game.ExitCode, Assert.Single(game.ErrorLines)));
                Assert.Equal((1, expected), (prefs.ExitCode, Assert.Single(prefs.ErrorLines)));
                break;
            case "said":
                Assert.Equal((0, ""), (game.ExitCode, game.Stderr));
                // The warning is looked for on stdout, where it must appear exactly once; stderr
                // has to stay empty.
                Assert.Single(game.Stdout.Split('\n'), told => told == expected);
                break;
            default:
                Assert.Equal((0, ""), (game.ExitCode, game.Stderr));
                // Only the start is compared, because the kept-aside name goes on after
                // "damaged-". An empty line in the table means no warning is checked.
                if (expected != "") Assert.Single(game.Stdout.Split('\n'), told => told.StartsWith(expected, StringComparison.Ordinal));
                // The link is gone from where the game keeps its file; a kept-aside link still leads where it did.
                Assert.False(Path.Exists(link) && new FileInfo(link).LinkTarget is not null, $"{file} is still a link");
                Assert.Equal(0, prefs.ExitCode);
                break;
        }
    }

    [Fact]
    public async Task UnderAnOpenUmaskTheFolderAndEveryFileTheGameMakesAreTheUsersAlone()
    {
        var config = Path.Combine(_dir.Path, "remote.json");
        File.WriteAllText(config, ForceUpdate);
        // exec replaces the shell with the game, so game.Id is the game's own process and the
        // signal below reaches it.
        using (var game = Spawn($"exec dotnet '{ProgramRun.ProgramDll}' --headless --autoplay --seed 1 --remote-config '{config}' --data-dir '{Data}'"))
        {
            // Both pipes are read from the start, since a full one would block the game before it
            // made its files.
            var drained = Task.WhenAll(game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
            // SQLite's side files live only while the databases are open.
            string[] live = ["prefs.db-wal", "prefs.db-shm", "analytics.db-wal", "analytics.db-shm", "game.log", "attribution.log", "notifications.json", "remote-config-cache.json"];
            // The report below draws the run's events: some must be saved before the run ends.
            WaitUntil(() => live.All(f => File.Exists(Path.Combine(Data, f))) && SavedEvents() > 0, "the run to make its files and save events");
            // Checked while the game still runs, or the -wal and -shm files could be gone.
            AssertPrivate(Data);
            ReadOnlyPath.Shell($"kill -TERM {game.Id}");
            await game.WaitForExitAsync();
            await drained;
            Assert.Equal(0, game.ExitCode);
        }
        // Outside the data folder, so AssertPrivate does not cover it and its mode is asserted
        // separately.
        var report = Path.Combine(_dir.Path, "report.png");
        var reporting = ProgramRun.Start(["-c", $"umask 000; exec dotnet '{ProgramRun.ProgramDll}' report --data-dir '{Data}' --out '{report}'"], launcher: "sh");
        Assert.True(reporting.ExitCode == 0, reporting.Stderr);

        // A second look, for files written as the run ended or by the report command.
        AssertPrivate(Data);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(report));
    }

    /// <summary>
    /// Expects mode 700 on the folder and 600 on each file directly in it; subfolders are not
    /// searched.
    /// </summary>
    private static void AssertPrivate(string folder)
    {
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        var modes = Directory.GetFiles(folder).Select(f => (Path.GetFileName(f), File.GetUnixFileMode(f))).ToList();
        // Assert.All passes on an empty list, so this proves there were files to check.
        Assert.Contains(modes, m => m.Item1 == "prefs.db");
        // The name is on both sides, so only the mode can differ and a failure shows which file it
        // was.
        Assert.All(modes, m => Assert.Equal((m.Item1, UnixFileMode.UserRead | UnixFileMode.UserWrite), m));
    }

    private long SavedEvents()
    {
        try
        {
            // ReadOnly keeps the poll from creating the database itself, and without pooling each
            // poll really closes its connection.
            using var connection = new SqliteConnection($"Data Source={Path.Combine(Data, "analytics.db")};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT count(*) FROM events";
            return (long)command.ExecuteScalar()!;
        }
        catch (SqliteException)
        {
            // A database not yet there, without its table or locked counts as no events, so the
            // polling goes on.
            return 0;
        }
    }

    private ProgramRun Game()
    {
        var config = Path.Combine(_dir.Path, "remote.json");
        File.WriteAllText(config, ForceUpdate);
        return ProgramRun.Start("--headless", "--seconds", "3", "--seed", "1", "--remote-config", config, "--data-dir", Data);
    }

    /// <summary>
    /// With umask 000 the system strips nothing: a file created with the common default of 666
    /// stays 666, where umask 077 would hide the mistake by making it 600.
    /// </summary>
    private static Process Spawn(string command) => ProgramRun.Spawn(["-c", "umask 000; " + command], launcher: "sh");

    private static void WaitUntil(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            // Reached only after the condition has failed, so one that comes true late still
            // passes.
            if (waited.Elapsed > Patience) throw new TimeoutException($"waited {Patience.TotalSeconds} s for {what}");
            Thread.Sleep(50);
        }
    }
}
