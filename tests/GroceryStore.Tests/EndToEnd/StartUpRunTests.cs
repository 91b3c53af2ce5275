/*
 * Starts the program with real command-line arguments on a temporary data folder and checks what
 * start-up leaves behind: exit codes, console output, log lines and recorded events. A test may
 * first write a configuration or damaged file into the folder, then runs the game, then reads the
 * results from game.log or through the events and prefs commands. The folder is the only state the
 * steps share, so their order matters: a second run continues the first one's data. xUnit builds a
 * new instance for each test and theory row, so each begins with an empty folder.
 */
using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.EndToEnd;

public class StartUpRunTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Adds the data folder after the given arguments, so the runs and the reading commands of one
    /// test work on the same files.
    /// </summary>
    private ProgramRun Run(params string[] args) => ProgramRun.Start(args.Concat(new[] { "--data-dir", _dir.Path }));

    /// <summary>
    /// Writes into the data folder itself, so a name the game uses, such as analytics.db, takes
    /// that file's place. The returned path serves both as an argument and as the text expected in
    /// messages.
    /// </summary>
    private string Write(string name, string text)
    {
        var path = Path.Combine(_dir.Path, name);
        File.WriteAllText(path, text);
        return path;
    }

    // Every line of the runs, where the console shows only the warnings and errors.
    private string GameLog() => File.ReadAllText(Path.Combine(_dir.Path, "game.log"));

    /// <summary>
    /// Drops empty entries, so a final newline never counts as a line: "a\r\n\nb\n" gives "a" and
    /// "b". The Single and Empty checks rely on this.
    /// </summary>
    private static string[] Lines(string text) => text.Replace("\r\n", "\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void TwoHeadlessRunsCountTwoSessionsAndRecordTheSdkInfoEventEachTime()
    {
        Assert.Equal(0, Run("--headless", "--seconds", "2").ExitCode);
        Assert.Equal(0, Run("--headless", "--seconds", "2").ExitCode);

        var events = Run("events");
        var prefs = Run("prefs");

        Assert.Equal(0, events.ExitCode);
        // Compares the whole filtered sequence, so a third SDKInfo event would fail as surely as a
        // missing one.
        Assert.Equal(["""{"name":"SDKInfo","params":[["Version","Kestrovas_3.3"]]}""", """{"name":"SDKInfo","params":[["Version","Kestrovas_3.3"]]}"""],
            Lines(events.Stdout).Where(l => l.Contains("\"name\":\"SDKInfo\"", StringComparison.Ordinal)));
        // Matches a whole line of name, type and value parted by tabs, so a count of 20 would not
        // pass for 2.
        Assert.Contains("SDKsessionNumber\tint\t2", Lines(prefs.Stdout));
        var log = File.ReadAllLines(Path.Combine(_dir.Path, "game.log"));
        Assert.Contains("Kestrova: User Session No is 1", log);
        Assert.Contains("Kestrova: User Session No is 2", log);
        Assert.Equal(2, log.Count(l => l == "Kestrova: Firebase is ready"));
    }

    [Fact]
    public void TheConsoleShowsOnlyWarningsAndErrorsUnlessVerboseAsksForEveryLineAndGameLogHasThemAll()
    {
        var quiet = Run("--headless", "--seconds", "2");
        // Read before the verbose run, which appends to the same game.log and could otherwise
        // supply the line expected from the quiet run.
        var logged = Lines(GameLog());
        var verbose = Run("--headless", "--seconds", "2", "--verbose");

        Assert.Equal((0, 0), (quiet.ExitCode, verbose.ExitCode));
        Assert.All(Lines(quiet.Stdout), l => Assert.Matches("^(warning|error): ", l));
        Assert.Contains("SDK VERSION: Kestrovas_3.3", logged);
        Assert.Contains("SDK VERSION: Kestrovas_3.3", Lines(verbose.Stdout));
        Assert.Contains(Lines(verbose.Stdout), l => l.StartsWith("Speed ", StringComparison.Ordinal) || l.StartsWith("Kestrova: ", StringComparison.Ordinal));
    }

    [Fact]
    public void ServedRemoteValuesReachTheSdkAndNoKeyOrIdIsLogged()
    {
        // 12 differs from the registered 7 that the bad-file test expects, so finding it in the
        // log proves the served value arrived.
        var served = Write("remote.json", """{"SDKmaxWaitToShowOpenAd":12,"SDKTestMode":true}""");

        var run = Run("--headless", "--seconds", "1", "--remote-config", served);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("maxWaitToShowOpenAd:12", GameLog());
        Assert.Contains(" TestMode:True", GameLog());
        // Gathers both console streams and both logs, so a key that leaks into any of them is
        // found.
        var everything = run.Stdout + run.Stderr + File.ReadAllText(Path.Combine(_dir.Path, "game.log")) + File.ReadAllText(Path.Combine(_dir.Path, "attribution.log"));
        Assert.DoesNotContain("sim-max-sdk-key", everything);
        Assert.DoesNotContain("simAttributionDevKey", everything);
        Assert.DoesNotContain("ca-app-pub-", everything);
    }

    [Theory]
    [InlineData("""{"SDKmaxWaitToShowOpenAd":"twelve"}""", "\"SDKmaxWaitToShowOpenAd\" should be a whole number")]
    [InlineData("""{"SDKmaxWaitToShowOpenAd":""", "cannot be read")]
    [InlineData(null, "cannot be read")]
    public void ABadRemoteFileGetsOneLineAndTheRunGoesOnWithTheRegisteredValues(string? served, string problem)
    {
        // The null row leaves the file unmade, which tests a missing path beside a wrong type and
        // JSON that is cut short.
        var path = served is null ? Path.Combine(_dir.Path, "missing.json") : Write("remote.json", served);

        var run = Run("--headless", "--seconds", "1", "--remote-config", path);

        Assert.Equal(0, run.ExitCode);
        // A bad remote file is reported on standard output and the run still exits 0; a bad
        // services file goes to standard error with exit 2.
        var line = Assert.Single(Lines(run.Stdout), l => l.StartsWith("error: remote configuration"));
        Assert.Contains(path, line);
        Assert.Contains(problem, line);
        Assert.Contains("maxWaitToShowOpenAd:7", GameLog());
        // Stack trace frames in .NET begin with this text, so its absence shows that no raw
        // exception was printed.
        Assert.DoesNotContain("   at ", run.Stdout + run.Stderr);
    }

    [Theory]
    [InlineData("""{"consent":{"adsAllowed":"no"}}""", "\"consent.adsAllowed\" should be true or false")]
    [InlineData("""{"analytics":{"fetchFail":true}}""", "\"analytics.fetchFail\" is not a setting")]
    [InlineData("""{"analytics":{"dependencies":"Broken"}}""", "\"analytics.dependencies\" should be one of Available")]
    [InlineData("""{"offline":""", "cannot be read")]
    [InlineData("""{"update":{"priority":-1}}""", "\"update.priority\" should be a whole number")]
    [InlineData("""{"review":{"launchError":5}}""", "\"review.launchError\" should be a text or null")]
    [InlineData("""{"notifications":{"permission":false}}""", "\"notifications.permission\" is not a setting")]
    public void ABadServicesFileGetsOneLineAndExit2(string text, string problem)
    {
        var path = Write("services.json", text);

        var run = Run("--headless", "--seconds", "1", "--services", path);

        Assert.Equal(2, run.ExitCode);
        // Exactly one line on standard error also rules out a stack trace after the message.
        var line = Assert.Single(Lines(run.Stderr));
        Assert.StartsWith($"grocery-store: services file {path}", line);
        Assert.Contains(problem, line);
    }

    [Fact]
    public void AFreshRunHandsTheSplashOverThroughTheMaxAppOpenManagerBehindItsStartUpAd()
    {
        Assert.Equal(0, Run("--headless", "--seconds", "8").ExitCode);

        var log = File.ReadAllLines(Path.Combine(_dir.Path, "game.log")).ToList();
        string[] handOver =
        [
            "Kestrova: Calling StartOpenAdLogic False: Call from Default", "Kestrova: Max SDK Initted.", "Kestrova: Call sent to load OpenAds.",
            "Kestrova: Loading Open Ads. ", "Kestrova: Open Ad Show call Started.", "Kestrova: Call sent to Show MainMenu", "Kestrova: Displayed app open ad",
            "Kestrova: Closed app open ad",
        ];
        // Keeps the log's order, ignores other lines and reduces repeats to their first
        // appearance: A, x, B, A becomes A, B. A step that is missing or first comes out of turn
        // fails.
        Assert.Equal(handOver, log.Where(handOver.Contains).Distinct());
        Assert.Contains("SDK VERSION: Kestrovas_3.3", log);
        var startTime = Assert.Single(Lines(Run("events").Stdout), l => l.Contains("\"name\":\"SDKStartTime\"", StringComparison.Ordinal));
        // The start minus now: zero or negative.
        Assert.Matches("""^\{"name":"SDKStartTime","params":\[\["Seconds",(0|-[1-9]\d*)\]\]\}$""", startTime);
    }

    [Fact]
    public void ServicesFileFailuresShowInTheRunAndTheStoreIsStillReached()
    {
        var path = Write("services.json", """{"consent":{"updateError":"form service down"},"analytics":{"dependencies":"UnavailableMissing"},"answerDelayMs":20}""");

        // Past the wait for the start-up app-open ad, which the networks answer in about a second.
        var run = Run("--headless", "--seconds", "3", "--services", path, "--offline");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("error: Could not resolve all Firebase dependencies: UnavailableMissing", run.Stdout);
        Assert.Contains("Kestrova: Error in OnConsentInfoUpdated form service down", GameLog());
        Assert.Contains("Kestrova: There is No Network Connection.", GameLog());
        Assert.Contains("SDK VERSION: Kestrovas_3.3", GameLog());
        // The folder was new, so an empty list means this run recorded no event at all.
        Assert.Empty(Lines(Run("events").Stdout));
    }

    [Fact]
    public void ADamagedEventsFileIsOneLineAndExit1()
    {
        // No game runs first: the events command itself meets the damaged file and exits 1,
        // whereas a game start sets such a file aside and plays on.
        var damaged = Write("analytics.db", "not a database, only words" + new string('\0', 4096));

        var run = Run("events");

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(Lines(run.Stderr));
        Assert.StartsWith($"grocery-store: {damaged} cannot be read", line);
    }

    [Fact]
    public void EventsOfAFolderWithoutAnyPrintNothing()
    {
        // Nothing has run in this folder, so there is no events file yet; that counts as an empty
        // result with exit 0, not as a failure.
        var run = Run("events");

        Assert.Equal((0, ""), (run.ExitCode, run.Stdout));
    }
}
