using System.Diagnostics;
using System.Text.RegularExpressions;
using GroceryStore.Tests.Support;
using Microsoft.Data.Sqlite;
using TestKit;

namespace GroceryStore.Tests.Robustness;

/// <summary>
/// Every file the game and the SDK keep in the data folder besides prefs.db, found damaged, of another shape, as a
/// folder or read-only when the game starts, or made read-only while it runs: the game plays on (exit 0, nothing on
/// standard error), says so in one line on the console and in game.log, keeps a damaged file aside untouched, and
/// writes what waited once the file takes it again.
/// </summary>
public class DataFileFaultTests : IDisposable
{
    // The update check runs only when remote configuration asks for it, and it alone writes update.log.
    private const string ForceUpdate = """{"SDKEnableForceUpdate": true}""";

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private string Data => Path.Combine(_dir.Path, "data");
    private string GameLog => Path.Combine(Data, "game.log");

    /// <summary>{D} stands for the data folder, {T} for the date and time in a kept file's name; an empty list means no line at all.</summary>
    public static TheoryData<string, string, string[]> StartFaults => new()
    {
        { "analytics.db", "damaged", ["analytics.db in {D} is damaged (file is not a database); kept it as analytics.db.damaged-{T} and started a fresh one"] },
        { "analytics.db", "another shape", ["analytics.db in {D} is a database of another shape (tables: notes); kept it as analytics.db.damaged-{T} and started a fresh one"] },
        { "analytics.db", "a folder", ["analytics.db in {D} is a folder, not a file; kept it as analytics.db.damaged-{T} and started a fresh one"] },
        { "analytics.db", "read-only", [
            "cannot save to analytics.db in {D}: it is read-only; make it writable (chmod u+w, chattr -i) (the game keeps the events and saves them as soon as it can)",
            "could not save {N} records to analytics.db in {D} before closing: it is read-only; make it writable (chmod u+w, chattr -i)"] },
        // A log is only appended to: what was in it stays, and the game's lines follow.
        { "game.log", "damaged", [] },
        { "game.log", "a folder", [
            "cannot write game.log in {D}: it is a folder, not a file; move it out of the way (the game goes on, and writes the lines that wait once it can)",
            "could not write {N} lines to game.log in {D} before closing: it is a folder, not a file; move it out of the way"] },
        { "game.log", "read-only", [
            "cannot write game.log in {D}: it is read-only; make it writable (chmod u+w, chattr -i) (the game goes on, and writes the lines that wait once it can)",
            "could not write {N} lines to game.log in {D} before closing: it is read-only; make it writable (chmod u+w, chattr -i)"] },
        { "attribution.log", "damaged", [] },
        { "attribution.log", "a folder", [
            "cannot write attribution.log in {D}: it is a folder, not a file; move it out of the way (the game goes on, and writes the lines that wait once it can)",
            "could not write {N} lines to attribution.log in {D} before closing: it is a folder, not a file; move it out of the way"] },
        { "attribution.log", "read-only", [
            "cannot write attribution.log in {D}: it is read-only; make it writable (chmod u+w, chattr -i) (the game goes on, and writes the lines that wait once it can)",
            "could not write {N} lines to attribution.log in {D} before closing: it is read-only; make it writable (chmod u+w, chattr -i)"] },
        { "update.log", "damaged", [] },
        { "update.log", "a folder", [
            "cannot write update.log in {D}: it is a folder, not a file; move it out of the way (the game goes on, and writes the lines that wait once it can)",
            "could not write {N} lines to update.log in {D} before closing: it is a folder, not a file; move it out of the way"] },
        { "update.log", "read-only", [
            "cannot write update.log in {D}: it is read-only; make it writable (chmod u+w, chattr -i) (the game goes on, and writes the lines that wait once it can)",
            "could not write {N} lines to update.log in {D} before closing: it is read-only; make it writable (chmod u+w, chattr -i)"] },
        { "notifications.json", "damaged", ["notifications.json in {D} is damaged (not a list of notifications); kept it as notifications.json.damaged-{T} and the schedule starts empty"] },
        { "notifications.json", "another shape", ["notifications.json in {D} is damaged (not a list of notifications); kept it as notifications.json.damaged-{T} and the schedule starts empty"] },
        { "notifications.json", "a folder", ["notifications.json in {D} is a folder, not a file; kept it as notifications.json.damaged-{T} and the schedule starts empty"] },
        { "notifications.json", "read-only", [
            "cannot save notifications.json in {D}: it is read-only; make it writable (chmod u+w, chattr -i) (the schedule is kept and saved as soon as it can)",
            "could not save notifications.json in {D} before closing: it is read-only; make it writable (chmod u+w, chattr -i)"] },
        { "remote-config-cache.json", "damaged", ["remote-config-cache.json in {D} is damaged (not a cached fetch); kept it as remote-config-cache.json.damaged-{T} and the fetch goes to the server"] },
        { "remote-config-cache.json", "another shape", ["remote-config-cache.json in {D} is damaged (not a cached fetch); kept it as remote-config-cache.json.damaged-{T} and the fetch goes to the server"] },
        { "remote-config-cache.json", "a folder", ["remote-config-cache.json in {D} is a folder, not a file; kept it as remote-config-cache.json.damaged-{T} and the fetch goes to the server"] },
    };

    [SkippableTheory]
    [MemberData(nameof(StartFaults))]
    public void AFileFoundFaultyAtStartIsSaidOnceAndKeptAsideAndTheGamePlaysOn(string file, string fault, string[] lines)
    {
        Assert.Equal(0, Game().ExitCode);
        var path = Path.Combine(Data, file);
        var before = Spoil(path, fault);

        ProgramRun run;
        using (fault == "read-only" ? ReadOnlyPath.Make(path) : null)
        {
            run = Game();
        }

        Assert.Equal((0, ""), (run.ExitCode, run.Stderr));
        var told = Notices(run.Stdout);
        Assert.Equal(lines.Length, told.Length);
        foreach (var (expected, line) in lines.Zip(told)) Assert.Matches(Pattern(expected), line);
        if (file != "game.log") Assert.All(told, line => Assert.Contains("warning: " + line, File.ReadAllLines(GameLog)));
        // The second run of the folder played: its session was counted and saved.
        Assert.Equal("2", SavedValues.Read(Data)["SDKsessionNumber"].Text);
        if (before is null) return;
        if (lines.Length > 0)
        {
            Assert.Equal(before, Kept(told, path));
            return;
        }
        var log = File.ReadAllBytes(path);
        Assert.Equal(before, log[..before.Length]);
        Assert.True(log.Length > before.Length, "the game's lines follow what the log held");
    }

    public static TheoryData<string, string> MidRunFiles => new()
    {
        { "game.log", "lines" },
        { "analytics.db", "records" },
        { "attribution.log", "lines" },
    };

    [SkippableTheory]
    [MemberData(nameof(MidRunFiles))]
    public async Task AFileMadeReadOnlyMidRunIsSaidOnceAndTakesWhatWaitedOnceItIsWritableAgain(string file, string records)
    {
        var path = Path.Combine(Data, file);
        using var game = ProgramRun.Spawn(["--headless", "--autoplay", "--seed", "1", "--data-dir", Data]);
        var output = new Output(game);
        try
        {
            Output.WaitUntil(() => File.Exists(path) && Count(path) > 0, "the file to be written");
            // SQLite writes to the -wal beside the file, which a person makes read-only with it.
            using (ReadOnlyPath.Make(path))
            using (file.EndsWith(".db", StringComparison.Ordinal) ? ReadOnlyPath.Make(path + "-wal") : null)
            {
                output.WaitFor(line => line.StartsWith($"warning: cannot ", StringComparison.Ordinal) && line.Contains($" {file} in {Data}: it is read-only; make it writable (chmod u+w, chattr -i) (the game "), "the fault to be told");
            }
            var recovered = output.WaitFor(line => line.StartsWith($"warning: {file} in {Data} can be written again; ", StringComparison.Ordinal), "the file to take what waited");

            Assert.Matches($@"; (wrote|saved) \d+ {records} that waited$", recovered);
            Assert.Single(output.Lines, line => line.Contains($" {file} in {Data}: it is read-only"));
            Assert.False(game.HasExited);
        }
        finally
        {
            game.Kill();
            await game.WaitForExitAsync();
        }
    }

    [SkippableFact]
    public async Task EveryFileOfTheFolderMadeReadOnlyAtOnceMidRunIsSaidOnceEachAndCatchesUpOnceWritableAgain()
    {
        string[] files = ["prefs.db", "prefs.db-wal", "game.log", "analytics.db", "analytics.db-wal", "attribution.log", "notifications.json", "remote-config-cache.json"];
        string[] told = ["prefs.db", "game.log", "analytics.db", "attribution.log"];
        using var game = ProgramRun.Spawn(["--headless", "--autoplay", "--seed", "1", "--data-dir", Data]);
        var output = new Output(game);
        var readOnly = new List<ReadOnlyPath>();
        try
        {
            Output.WaitUntil(() => files.All(f => File.Exists(Path.Combine(Data, f))) && Count(Path.Combine(Data, "attribution.log")) > 0, "every file to be made");
            // SQLite's -shm index files are left alone: SQLite maps them into memory, and one made immutable under it
            // stops the process with a bus error that no code above SQLite can catch.
            foreach (var path in files.Select(f => Path.Combine(Data, f)).Append(Data)) readOnly.Add(ReadOnlyPath.Make(path));
            foreach (var file in told) output.WaitFor(line => line.StartsWith("warning: cannot ", StringComparison.Ordinal) && line.Contains($" {file} in {Data}: it is read-only;"), $"{file}'s fault to be told");
            readOnly.ForEach(path => path.Dispose());
            readOnly.Clear();
            foreach (var file in told) output.WaitFor(line => line.StartsWith($"warning: {file} in {Data} can be written again; ", StringComparison.Ordinal), $"{file} to take what waited");
        }
        finally
        {
            readOnly.ForEach(path => path.Dispose());
            ReadOnlyPath.Shell($"kill -TERM {game.Id}");
            await game.WaitForExitAsync();
        }

        Assert.Equal(0, game.ExitCode);
        foreach (var file in told) Assert.Single(output.Lines, line => line.StartsWith("warning: cannot ", StringComparison.Ordinal) && line.Contains($" {file} in {Data}: "));
        // Logged while game.log was read-only, the line about it waited and is in the file now.
        Assert.Contains(File.ReadAllLines(GameLog), line => line.StartsWith($"warning: cannot write game.log in {Data}: it is read-only;", StringComparison.Ordinal));
    }

    /// <summary>Puts the fault in the file's place; the bytes a damaged file held, to find them again where it was kept.</summary>
    private byte[]? Spoil(string path, string fault)
    {
        if (fault == "read-only")
        {
            if (!Path.Exists(path)) File.WriteAllText(path, "");
            return null;
        }
        File.Delete(path);
        if (fault == "a folder")
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "kept.txt"), "a file of the player's own");
            return null;
        }
        if (fault == "another shape") return AnotherShape(path);
        var garbage = "not what it should be \u0001\u0002\n"u8.ToArray().Concat(new byte[3000]).ToArray();
        File.WriteAllBytes(path, garbage);
        return garbage;
    }

    private static byte[] AnotherShape(string path)
    {
        if (path.EndsWith(".db", StringComparison.Ordinal))
        {
            using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                connection.Open();
                using var command = connection.CreateCommand();
                command.CommandText = "CREATE TABLE notes (body TEXT); INSERT INTO notes VALUES ('mine')";
                command.ExecuteNonQuery();
            }
            return File.ReadAllBytes(path);
        }
        // Sound JSON, but not what the file holds: an object where a list is kept, a list where an object is.
        File.WriteAllText(path, path.EndsWith("notifications.json", StringComparison.Ordinal) ? """{"Id":7}""" : "[1,2,3]");
        return File.ReadAllBytes(path);
    }

    private byte[] Kept(string[] told, string path)
    {
        var name = Regex.Match(told[0], @"kept it as (\S+) ").Groups[1].Value;
        return File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(path)!, name));
    }

    private ProgramRun Game()
    {
        var config = Path.Combine(_dir.Path, "remote.json");
        File.WriteAllText(config, ForceUpdate);
        return ProgramRun.Start("--headless", "--seconds", "3", "--seed", "1", "--remote-config", config, "--data-dir", Data);
    }

    // A data file's notice names the data folder; the run's other warnings do not.
    private string[] Notices(string stdout) =>
        [.. stdout.Split('\n').Where(l => l.StartsWith("warning: ", StringComparison.Ordinal) && l.Contains(Data)).Select(l => l["warning: ".Length..])];

    private string Pattern(string expected) =>
        "^" + Regex.Escape(expected).Replace(Regex.Escape("{D}"), Regex.Escape(Data)).Replace(Regex.Escape("{T}"), @"\d{8}-\d{6}(-\d+)?").Replace(Regex.Escape("{N}"), @"\d+") + "$";

    private static long Count(string path) =>
        path.EndsWith(".db", StringComparison.Ordinal) ? Events(path) : new FileInfo(path).Length;

    private static long Events(string path)
    {
        try
        {
            using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT count(*) FROM events";
            return (long)command.ExecuteScalar()!;
        }
        catch (SqliteException)
        {
            return 0;
        }
    }

    /// <summary>A running game's standard output, line by line as it comes, drained so the game never blocks on it.</summary>
    private sealed class Output
    {
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
        private readonly List<string> _lines = [];

        public Output(Process game)
        {
            game.OutputDataReceived += (_, e) =>
            {
                if (e.Data is { } line) lock (_lines) _lines.Add(line);
            };
            game.BeginOutputReadLine();
            _ = game.StandardError.ReadToEndAsync();
        }

        public string[] Lines
        {
            get { lock (_lines) return [.. _lines]; }
        }

        /// <summary>The first line that matches, once one has come.</summary>
        public string WaitFor(Func<string, bool> matches, string what)
        {
            string? found = null;
            WaitUntil(() => (found = Lines.FirstOrDefault(matches)) is not null, what);
            return found!;
        }

        public static void WaitUntil(Func<bool> condition, string what)
        {
            var waited = Stopwatch.StartNew();
            while (!condition())
            {
                if (waited.Elapsed > Patience) throw new TimeoutException($"waited {Patience.TotalSeconds} s for {what}");
                Thread.Sleep(50);
            }
        }
    }
}
