using System.Text.RegularExpressions;
using GroceryStore.Tests.Support;
using TestKit;
using Microsoft.Data.Sqlite;

namespace GroceryStore.Tests.Cli;

/// <summary>The data folder shared, locked, read-only, full or damaged: one line, one exit code, no lost data.</summary>
public class DataFolderFaultTests : IDisposable
{
    private readonly TempDir _dir = new();

    private string Db => Path.Combine(_dir.Path, "prefs.db");
    private string GameLog => Path.Combine(_dir.Path, "game.log");

    public void Dispose() => _dir.Dispose();

    private ProgramRun Run(params string[] args) => ProgramRun.Start(args.Concat(new[] { "--data-dir", _dir.Path }));

    [Fact]
    public async Task ASecondGameOnAFolderIsRefusedAndTheFirstGameKeepsItsData()
    {
        using (var first = ProgramRun.Spawn(new[] { "--headless", "--data-dir", _dir.Path }))
        {
            var drained = Task.WhenAll(first.StandardOutput.ReadToEndAsync(), first.StandardError.ReadToEndAsync());
            try
            {
                WaitUntil(() => File.Exists(GameLog) && File.ReadAllText(GameLog).Contains("User Session No is 1"));

                var second = Run("--headless", "--seconds", "1");
                var set = Run("prefs", "set", "Currency1", "int", "5");
                var print = Run("prefs");

                Assert.Equal((1, $"grocery-store: another game has the data folder {_dir.Path} open; close it first, or give this one another --data-dir"),
                    (second.ExitCode, Assert.Single(second.ErrorLines)));
                Assert.Equal((1, $"grocery-store: a game has the data folder {_dir.Path} open and would not see the change; close the game, then set the value"),
                    (set.ExitCode, Assert.Single(set.ErrorLines)));
                Assert.Equal((0, true), (print.ExitCode, print.Stdout.Split('\n').Contains("SDKsessionNumber\tint\t1")));
                Assert.False(first.HasExited);
            }
            finally
            {
                first.Kill();
                await first.WaitForExitAsync();
                await drained;
            }
        }

        // Killed, the first game left no lock behind.
        Assert.Equal(0, Run("--headless", "--seconds", "1").ExitCode);
        Assert.Contains("SDKsessionNumber\tint\t2", Run("prefs").Stdout.Split('\n'));
    }

    [Fact]
    public async Task ADamagedStoreMetBySeveralStartingProcessesIsKeptOnceAndEveryWriteSurvives()
    {
        var garbage = "not a database"u8.ToArray().Concat(new byte[8192]).ToArray();
        File.WriteAllBytes(Db, garbage);

        var runs = await Task.WhenAll(Enumerable.Range(0, 5).Select(i => Task.Run(() => Run("prefs", "set", $"key{i}", "int", $"{i}"))));

        Assert.All(runs, run => Assert.True(run.ExitCode == 0, run.Stderr));
        var kept = Assert.Single(Directory.GetFiles(_dir.Path, "prefs.db.damaged-*"));
        Assert.Equal(garbage, File.ReadAllBytes(kept));
        Assert.Equal(string.Concat(Enumerable.Range(0, 5).Select(i => $"key{i}\tint\t{i}\n")), Run("prefs").Stdout);
        var told = Assert.Single(runs.SelectMany(run => run.ErrorLines));
        Assert.Equal($"grocery-store: prefs.db in {_dir.Path} is damaged (file is not a database); kept it as {Path.GetFileName(kept)} and started a fresh store", told);
        Assert.Contains($"warning: {told["grocery-store: ".Length..]}", File.ReadAllLines(GameLog));
    }

    [Fact]
    public void AGameOnADamagedStoreSaysWhereTheOldOneIsOnTheConsoleAndInGameLog()
    {
        File.WriteAllBytes(Db, "not a database"u8.ToArray().Concat(new byte[8192]).ToArray());

        var run = Run("--headless", "--seconds", "1");

        Assert.Equal(0, run.ExitCode);
        var kept = Path.GetFileName(Assert.Single(Directory.GetFiles(_dir.Path, "prefs.db.damaged-*")));
        var line = $"warning: prefs.db in {_dir.Path} is damaged (file is not a database); kept it as {kept} and started a fresh store";
        Assert.Contains(line, run.Stdout.Split('\n'));
        Assert.Contains(line, File.ReadAllLines(GameLog));
    }

    public static TheoryData<string, string> StoreFaults => new()
    {
        { "locked", "it is locked by another program; close that program" },
        { "read-only", "it is read-only; make it writable (chmod u+w, chattr -i)" },
        { "full", "the disk is full; free some space" },
        // SQLite calls a disk too full for its side files a "disk I/O error".
        { "full at start", "the disk is full; free some space" },
    };

    [SkippableTheory]
    [MemberData(nameof(StoreFaults))]
    public void AStoreThatCannotBeWrittenGetsOneLineAndExit1(string fault, string reason)
    {
        Assert.Equal(0, Run("prefs", "set", "Currency1", "int", "5").ExitCode);

        var run = fault switch
        {
            "locked" => WhileLocked(() => Run("prefs", "set", "Currency2", "int", "6")),
            "read-only" => WhileReadOnly(Db, () => Run("prefs", "set", "Currency2", "int", "6")),
            "full" => OnAFullDisk(freeKilobytes: 64, $"prefs set Big string \"$(head -c 100000 /dev/zero | tr '\\0' x)\""),
            _ => OnAFullDisk(freeKilobytes: 0, "--headless --seconds 1"),
        };

        Assert.Equal(1, run.ExitCode);
        Assert.Equal($"grocery-store: cannot use prefs.db in {_dir.Path}: {reason}", Assert.Single(run.ErrorLines));
    }

    [SkippableFact]
    public void AGameOnAFolderItCannotWriteGetsOneLineAndExit1AndTheStoreIsKept()
    {
        Assert.Equal(0, Run("prefs", "set", "Currency1", "int", "5").ExitCode);
        var saved = File.ReadAllBytes(Db);

        var run = WhileReadOnly(_dir.Path, () => Run("--headless", "--seconds", "1"));

        Assert.Equal(1, run.ExitCode);
        Assert.Equal($"grocery-store: cannot use the preference folder {_dir.Path}: permission denied; pass a folder you can write with --data-dir", Assert.Single(run.ErrorLines));
        Assert.Equal(saved, File.ReadAllBytes(Db));
    }

    [SkippableFact]
    public void AGameWhoseDiskFillsKeepsRunningAndSaysSoOnce()
    {
        // Room for SQLite's index file, none for the session count's write; the full disk takes game.log's lines too,
        // so the console is asked for every line.
        var run = OnAFullDisk(freeKilobytes: 36, "--headless --seconds 2 --verbose");

        Assert.Equal(0, run.ExitCode);
        // A data file's line names the data folder; the run's other warnings do not.
        string[] warnings = [.. run.Stdout.Split('\n').Where(l => l.StartsWith("warning: ", StringComparison.Ordinal) && l.Contains(_dir.Path, StringComparison.Ordinal))];
        // Which of the other files the full disk reaches first depends on the bytes each one wants; prefs.db is always one.
        var prefs = warnings.Where(l => l.Contains(" prefs.db in ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, prefs.Length);
        Assert.Equal($"warning: cannot save to prefs.db in {_dir.Path}: the disk is full; free some space (the game keeps every change and saves it as soon as it can)", prefs[0]);
        // How many changes wait by the end depends on what the run saved after the session count.
        Assert.Matches($@"^warning: could not save \d+ changes? to prefs\.db in {Regex.Escape(_dir.Path)} before closing: the disk is full; free some space$", prefs[1]);
        // Every file that met the full disk says so once, that it is full, and nothing else is said.
        Assert.All(warnings, l => Assert.Matches(@"(: the disk is full; free some space( \(.*\))?|can be written again; .*)$", l));
        var faults = warnings.Where(l => l.StartsWith("warning: cannot ", StringComparison.Ordinal)).Select(l => l.Split(" in ")[0]).ToList();
        Assert.Equal(faults.Distinct(), faults);
        Assert.Contains("Kestrova: User Session No is 1", run.Stdout.Split('\n'));
    }

    [SkippableFact]
    public void ADiskThatFillsMidRunTakesThePlayersSavesBeforeTheLogsAndTheEvents()
    {
        Skip.IfNot(ReadOnlyPath.Shell("unshare -rm true") == 0, "unshare cannot make a mount namespace here, so no small disk can be made");
        var data = Path.Combine(_dir.Path, "data");
        var output = Path.Combine(_dir.Path, "output.txt");
        Directory.CreateDirectory(data);
        // The disk fills once the game plays; it is stopped once the store has met the full disk.
        const string script = """
            mount -t tmpfs -o size=16m tmpfs "$1" || exit 99
            dotnet "$2" --headless --autoplay --seed 1 --data-dir "$1" > "$3" 2>&1 &
            game=$!
            waited=0
            until grep -q "User Session No is 1" "$1/game.log" 2>/dev/null; do sleep 0.1; waited=$((waited+1)); [ $waited -gt 1800 ] && exit 97; done
            head -c 100M /dev/zero > "$1/fill" 2>/dev/null
            until grep -q " prefs.db\| for the saves " "$3"; do sleep 0.1; waited=$((waited+1)); [ $waited -gt 1800 ] && exit 97; done
            kill -TERM $game
            wait $game || exit 96
            exec dotnet "$2" prefs --data-dir "$1"
            """;

        var run = ProgramRun.Start(new[] { "-rm", "sh", "-c", script, "sh", data, ProgramRun.ProgramDll, output }, launcher: "unshare", timeoutSeconds: 400);
        Skip.If(run.ExitCode == 99, "tmpfs cannot be mounted here");

        var told = File.ReadAllLines(output);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        // No save waited, and none was dropped at the end.
        Assert.DoesNotContain(told, l => l.Contains(" prefs.db in ", StringComparison.Ordinal));
        Assert.Single(told, l => l == $"warning: the disk is full: gave up the room kept for the saves (space.reserve in {data}) so they go on; the logs and the events wait until there is room; the disk is full; free some space");
        // Once the store is closed, the logs and the events take what room is left, in their order.
        Assert.Contains(told, l => l.StartsWith($"warning: analytics.db in {data} can be written again; saved ", StringComparison.Ordinal));
        Assert.Contains("SDKsessionNumber\tint\t1", run.Stdout.Split('\n'));
    }

    private static void WaitUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("the game did not start within 60 s");
            Thread.Sleep(50);
        }
    }

    // Another program in the middle of a write holds the write lock for as long as it likes.
    private ProgramRun WhileLocked(Func<ProgramRun> run)
    {
        using var holder = new SqliteConnection($"Data Source={Db};Pooling=False");
        holder.Open();
        using var begin = holder.CreateCommand();
        begin.CommandText = "BEGIN EXCLUSIVE";
        begin.ExecuteNonQuery();
        return run();
    }

    private static ProgramRun WhileReadOnly(string path, Func<ProgramRun> run)
    {
        using var readOnly = ReadOnlyPath.Make(path);
        return run();
    }

    /// <summary>
    /// Runs the program with <paramref name="args"/> on a tiny tmpfs mounted over the folder in a private mount
    /// namespace (so nothing outside sees it or has to unmount it), holding a store and filled up to the free space given.
    /// </summary>
    private ProgramRun OnAFullDisk(int freeKilobytes, string args)
    {
        Skip.IfNot(ReadOnlyPath.Shell("unshare -rm true") == 0, "unshare cannot make a mount namespace here, so no small disk can be made");
        var script = $"""
            mount -t tmpfs -o size=400k tmpfs "$1" || exit 99
            dotnet "$2" prefs set Currency1 int 5 --data-dir "$1" || exit 98
            head -c 10M /dev/zero > "$1/fill" 2>/dev/null
            truncate -s -{freeKilobytes}K "$1/fill"
            exec dotnet "$2" {args} --data-dir "$1"
            """;
        var run = ProgramRun.Start(new[] { "-rm", "sh", "-c", script, "sh", _dir.Path, ProgramRun.ProgramDll }, launcher: "unshare");
        Skip.If(run.ExitCode == 99, "tmpfs cannot be mounted here");
        return run;
    }
}
