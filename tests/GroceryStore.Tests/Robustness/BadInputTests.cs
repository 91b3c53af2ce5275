/*
 * Runs the real program on a temporary folder and compares its exit code, output and saved values
 * with what one bad input should cause. The constructor fills the folder with PlayedStore, and a
 * test then damages a record, writes a configuration or services file, or passes a bad option.
 * Game starts the program with fixed settings, Notices picks the warnings and errors out of its
 * output, and Kept drops the keys that change at each start, so that the saved values can be
 * compared before and after. The snapshot has to be taken after the damage and before the run.
 */
using GroceryStore.Tests.Support;
using Microsoft.Data.Sqlite;
using TestKit;

namespace GroceryStore.Tests.Robustness;

/// <summary>
/// One bad input at a time on a folder holding a played store: damaged records under the saved keys, a bad remote
/// configuration, a bad services file, a bad command line. Each gets one line saying what is wrong, the right exit
/// code and no stack trace, and nothing saved is lost.
/// </summary>
public class BadInputTests : IDisposable
{
    // Closed, so that no customer changes a shelf while the run goes on.
    private static (string Key, string Type, string Value)[] PlayedStore =>
    [
        ("Currency1", "float", "91.275"),
        ("Currency2", "int", "45"),
        ("ShopStatus", "int", "0"),
        ("CustomerServed", "int", "2"),
        ("CurrentStoreLevel", "int", "1"),
        ("IsTutorial", "int", "0"),
        ("ProductPriceOrange_1", "float", "0.65"),
        ("ShelfSave1", "string", """{"productType":1,"productQuantity":3,"Price":"0.65"}"""),
        ("CrateSpawnSaveDataKey", "string", """{"cratesSaveData":[{"type":1,"numberOfFruit":6}]}"""),
        ("PendingDeliverySaveDataKey", "string", """{"lines":[{"type":1,"ProductCount":2,"DeliveryTime":3000}]}"""),
        // A minute ago: the saved line is not due yet, a line of no delivery time would be delivered at start-up.
        ("StartTime", "string", DateTimeOffset.Now.AddMinutes(-1).ToString("o")),
        ("SDKsessionNumber", "int", "3"),
        ("RemoveAds", "int", "0"),
        ("userLevelLTV", "float", "0.02"),
        ("userhasreviewed", "int", "0"),
    ];

    // Written by every start: the session count, the delivery countdown's start once it resumes, and the revenue of
    // the start-up app-open ad.
    private static readonly string[] WrittenAtEveryStart = ["SDKsessionNumber", "StartTime", "userLevelLTV"];

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each one gets its own folder and
    /// no damage carries over to the next.
    /// </summary>
    private readonly TempDir _dir = new();

    /// <summary>
    /// Runs ahead of each case, so a test's own Save replaces entries of a store that is already
    /// complete.
    /// </summary>
    public BadInputTests() => Save(PlayedStore);

    /// <summary>
    /// Called by xUnit after each case, passed or failed. Save opens its connection without
    /// pooling, so none of its handles stays on the database by then.
    /// </summary>
    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each row gives a key, the type and text to store under it, and the one line expected. The
    /// keys are all in PlayedStore, so a row replaces a good record and never adds one. The stored
    /// type has to fit as well as the text: RemoveAds as float "1" is refused, and so is the int
    /// text "1e9". The quoted text is kept to one short line: a line break shows as "?", and 400
    /// nines are cut to 32 followed by "...".
    /// </summary>
    public static TheoryData<string, string, string, string> DamagedRecords => new()
    {
        { "Currency1", "string", "garbage", "error: Saved value Currency1 cannot be read as a float (string \"garbage\"); it reads as 50 until a new value is saved" },
        // Read as infinite, the cash would stay so for good.
        { "Currency1", "float", "1e39", "error: Saved value Currency1 cannot be read as a float (float \"1e39\"); it reads as 50 until a new value is saved" },
        // Read as NaN, the price made every bill NaN and no sale could ever close.
        { "ProductPriceOrange_1", "float", "NaN", "error: Saved value ProductPriceOrange_1 cannot be read as a float (float \"NaN\"); it reads as the product's default price until a new value is saved" },
        { "Currency2", "float", "1.5", "error: Saved value Currency2 cannot be read as an int (float \"1.5\"); it reads as 50 until a new value is saved" },
        { "ShopStatus", "int", "99999999999", "error: Saved value ShopStatus cannot be read as an int (int \"99999999999\"); it reads as 0 until a new value is saved" },
        { "CustomerServed", "string", "{\"n\":2}", "error: Saved value CustomerServed cannot be read as an int (string \"{\"n\":2}\"); it reads as 0 until a new value is saved" },
        { "CurrentStoreLevel", "int", "1e9", "error: Saved value CurrentStoreLevel cannot be read as an int (int \"1e9\"); it reads as 0 until a new value is saved" },
        { "IsTutorial", "string", "no", "error: Saved value IsTutorial cannot be read as an int (string \"no\"); it reads as 1 (the tutorial runs again) until a new value is saved" },
        { "ProductPriceOrange_1", "string", "cheap\nvery", "error: Saved value ProductPriceOrange_1 cannot be read as a float (string \"cheap?very\"); it reads as the product's default price until a new value is saved" },
        { "RemoveAds", "float", "1", "error: Saved value RemoveAds cannot be read as an int (float \"1\"); it reads as 0 until a new value is saved" },
        { "userLevelLTV", "string", new string('9', 400), $"error: Saved value userLevelLTV cannot be read as a float (string \"{new string('9', 32)}...\"); it reads as 0 until a new value is saved" },
        { "userhasreviewed", "int", "999999999999", "error: Saved value userhasreviewed cannot be read as an int (int \"999999999999\"); it reads as 0 until a new value is saved" },
        { "ShelfSave1", "string", "garbage", "error: Shelf record ShelfSave1 could not be read; keeping the shelf as the scene set it" },
        { "ShelfSave1", "string", "[1,2]", "error: Shelf record ShelfSave1 could not be read; keeping the shelf as the scene set it" },
        { "ShelfSave1", "string", """{"productType":1,"productQuantity":99999999999,"Price":"1"}""", "error: Shelf record ShelfSave1 could not be read; keeping the shelf as the scene set it" },
        { "CrateSpawnSaveDataKey", "int", "7", "error: Crate list record CrateSpawnSaveDataKey could not be read; no crates were restored" },
        { "CrateSpawnSaveDataKey", "string", """{"cratesSaveData":{"type":1}}""", "error: Crate list record CrateSpawnSaveDataKey could not be read; no crates were restored" },
        { "CrateSpawnSaveDataKey", "string", """{"cratesSaveData":[{"type":1,"numberOfFruit":2147483647}]}""", "error: Crate list record CrateSpawnSaveDataKey could not be read; no crates were restored" },
        { "PendingDeliverySaveDataKey", "string", "{\"lines\":[", "error: Delivery queue record PendingDeliverySaveDataKey could not be read; no pending deliveries were restored" },
        { "PendingDeliverySaveDataKey", "string", """{"lines":[1]}""", "error: Delivery queue record PendingDeliverySaveDataKey could not be read; no pending deliveries were restored" },
        // Due at once: two billion crates built in one go had the game fill the memory for ever.
        { "PendingDeliverySaveDataKey", "string", """{"lines":[{"type":1,"ProductCount":2000000000,"DeliveryTime":0}]}""", "error: Delivery queue record PendingDeliverySaveDataKey could not be read; no pending deliveries were restored" },
        { "StartTime", "string", "yesterday", "warning: Invalid start time format." },
    };

    /// <summary>
    /// A record that cannot be read must not be overwritten by the default used in its place, so
    /// the damaged text itself has to be there after the run.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void ADamagedRecordGetsOneLineAndTheGameKeepsItAndEveryOtherRecord(string key, string type, string value, string line)
    {
        Save([(key, type, value)]);
        // Taken after the damage, so the comparison below covers the bad record along with the
        // good ones.
        var before = SavedValues.Read(_dir.Path);

        var run = Game();

        // The program carries on with a damaged record, so the exit code is 0. The notice is
        // expected on standard output, and standard error has to stay empty.
        Assert.Equal((0, ""), (run.ExitCode, run.Stderr));
        // Comparing the whole array also fails the case when a second notice appears, such as a
        // follow-on error from the same record.
        Assert.Equal([line], Notices(run));
        var after = SavedValues.Read(_dir.Path);
        // Kept leaves out the three keys written at every start, so for a StartTime or
        // userLevelLTV row this compares the other records only.
        Assert.Equal(Kept(before), Kept(after));
        // A start time that cannot be read is replaced by the resumed countdown's.
        if (key == "StartTime") Assert.Null(SavedValues.Problem(key, after[key]));
    }

    /// <summary>
    /// In the expected line {0} stands for the configuration file's path. There are two outcomes: a
    /// known key with a value of the wrong kind or range fails the whole fetch, while a bad
    /// LTVjson_Android is a proper string whose content is refused later, which leaves the
    /// thresholds alone. 1e400 is refused as not finite, being beyond the range of a double (about
    /// 1.8e308).
    /// </summary>
    public static TheoryData<string, string> BadRemoteConfigurations => new()
    {
        { """{"SDKTestMode": "yes"}""", "error: remote configuration {0}: \"SDKTestMode\" should be true or false but is \"yes\"; the fetch fails and the cached or registered values apply" },
        { """{"SDK_adTimerInter": 9223372036854775807}""", "error: remote configuration {0}: \"SDK_adTimerInter\" should be a whole number from 0 to 3600 but is 9223372036854775807; the fetch fails and the cached or registered values apply" },
        { """{"SDKmaxWaitToShowOpenAd": 1e300}""", "error: remote configuration {0}: \"SDKmaxWaitToShowOpenAd\" should be a whole number from 0 to 60 but is 1e300; the fetch fails and the cached or registered values apply" },
        // A splash waiting 68 years for an app-open ad.
        { """{"SDKmaxWaitToShowOpenAd": 2147483647}""", "error: remote configuration {0}: \"SDKmaxWaitToShowOpenAd\" should be a whole number from 0 to 60 but is 2147483647; the fetch fails and the cached or registered values apply" },
        { """{"AdBreakWait": -5}""", "error: remote configuration {0}: \"AdBreakWait\" should be a whole number from 0 to 3600 but is -5; the fetch fails and the cached or registered values apply" },
        { """["SDKTestMode", true]""", "error: remote configuration {0} is not a JSON object of key to value; the fetch fails and the cached or registered values apply" },
        { """{"LTVjson_Android": "top ten: 0.03"}""", "error: LTV thresholds text is not valid (it needs {\"ltvjson\":{...}} of finite numbers); the thresholds stay as they were" },
        { """{"LTVjson_Android": "{\"ltvjson\":[0.03]}"}""", "error: LTV thresholds text is not valid (it needs {\"ltvjson\":{...}} of finite numbers); the thresholds stay as they were" },
        { """{"LTVjson_Android": "{\"ltvjson\":{\"AdLTV_OneDay_Top10Percent\":1e400}}"}""", "error: LTV thresholds text is not valid (it needs {\"ltvjson\":{...}} of finite numbers); the thresholds stay as they were" },
    };

    /// <summary>
    /// A bad configuration is no reason to stop: the run still ends with exit code 0, unlike a bad
    /// services file, which ends it with 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadRemoteConfigurations))]
    public void ABadRemoteConfigurationGetsOneLineAndTheRunGoesOnWithEveryRecordKept(string configuration, string line)
    {
        // The file sits in the data folder itself, beside the database, and its path is what the
        // notice has to name.
        var file = Path.Combine(_dir.Path, "remote.json");
        File.WriteAllText(file, configuration);
        var before = SavedValues.Read(_dir.Path);

        var run = Game("--remote-config", file);

        Assert.Equal((0, ""), (run.ExitCode, run.Stderr));
        // Replace is used rather than string.Format because some expected lines contain literal
        // braces, as in {"ltvjson":{...}}, which a format string would reject.
        Assert.Equal([line.Replace("{0}", file)], Notices(run));
        Assert.Equal(Kept(before), Kept(SavedValues.Read(_dir.Path)));
    }

    /// <summary>
    /// An unknown key must neither raise a notice nor fail the fetch. Silence alone would not prove
    /// that the known keys were used, so the test also reads their effect from game.log.
    /// </summary>
    [Fact]
    public void KeysTheRemoteConfigurationDoesNotKnowAreIgnoredAndTheKnownOnesStillApply()
    {
        // The unknown key holds a nested array, object and null, so that skipping it means
        // skipping a whole structure. The thresholds text names just one of the five values.
        var file = Path.Combine(_dir.Path, "remote.json");
        File.WriteAllText(file, """{"SDKNoSuchSwitch": [1, {"deep": null}], "SDKTestMode": true, "LTVjson_Android": "{\"ltvjson\":{\"AdLTV_OneDay_Top10Percent\":0.5}}"}""");

        var run = Game("--remote-config", file);

        Assert.Equal(0, run.ExitCode);
        Assert.Empty(Notices(run));
        var log = File.ReadAllLines(Path.Combine(_dir.Path, "game.log"));
        // TestMode:True shows that SDKTestMode took effect although an unknown key stood before
        // it.
        Assert.Contains(log, l => l.StartsWith("Kestrova: FirebaseFetchData:Complete: EnableLogs:True TestMode:True ", StringComparison.Ordinal));
        // The single threshold given, 0.5 for Top10Percent, is logged first, and the four that the
        // text leaves out are logged as 0. This overload looks for an entire line equal to the
        // text, where the one above matches a prefix.
        Assert.Contains("Kestrova: Remote LTV Values Set:0.5 : 0 : 0 : 0 : 0 : ", log);
    }

    /// <summary>
    /// Here {0} stands for the temporary folder, in the arguments as well as in the expected line.
    /// In the first row the 'a' complained of is the first letter of the file's text,
    /// answerDelayMs: 300, which is not JSON. The missing.json row names a file that the test
    /// deliberately does not write.
    /// </summary>
    public static TheoryData<string[], string> BadStarts => new()
    {
        { ["--services", "{0}/services.json"], "grocery-store: services file {0}/services.json cannot be read ('a' is an invalid start of a value. LineNumber: 0 | BytePositionInLine: 0.); nothing was run" },
        { ["--services", "{0}/wrong-type.json"], "grocery-store: services file {0}/wrong-type.json: \"admob.fill\" should be true or false; nothing was run" },
        { ["--services", "{0}/unknown.json"], "grocery-store: services file {0}/unknown.json: \"admob.speed\" is not a setting of the simulators; nothing was run" },
        { ["--services", "{0}/huge.json"], "grocery-store: services file {0}/huge.json: \"answerDelayMs\" should be a whole number from 0 to 10000; nothing was run" },
        { ["--services", "{0}/missing.json"], "grocery-store: services file {0}/missing.json cannot be read (Could not find file '{0}/missing.json'.); nothing was run" },
        // A file of no end: read whole, it ran the program out of memory.
        { ["--services", "/dev/zero"], "grocery-store: services file /dev/zero: it is larger than 1 MiB, far more than such a file holds; nothing was run" },
        { ["--services", "{0}/countdown.json"], "grocery-store: services file {0}/countdown.json: \"admob.countdownSeconds\" should be a number from 0 to 60; nothing was run" },
        { ["--seconds", "1e30"], "grocery-store: --seconds 1e30 is out of range: give a number of seconds up to 1000000000" },
        { ["--frobnicate"], "grocery-store: unknown option --frobnicate" },
        { ["--seed", "99999999999"], "grocery-store: --seed 99999999999 is out of range: give a whole number from -2147483648 to 2147483647" },
    };

    /// <summary>
    /// These inputs are refused before the game starts. The proof is a data folder that does not
    /// exist beforehand and must still not exist afterwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadStarts))]
    public void ABadServicesFileOrOptionStopsTheRunWithOneLineAndExit2BeforeAnythingIsMade(string[] args, string line)
    {
        // Only the path is made up here; creating the folder would defeat the last check.
        var fresh = Path.Combine(_dir.Path, "fresh");
        // All five files are written for every case, though a row names one of them at most, which
        // keeps the rows down to arguments and a message.
        File.WriteAllText(Path.Combine(_dir.Path, "services.json"), "answerDelayMs: 300");
        File.WriteAllText(Path.Combine(_dir.Path, "wrong-type.json"), """{"admob": {"fill": "sometimes"}}""");
        File.WriteAllText(Path.Combine(_dir.Path, "unknown.json"), """{"admob": {"speed": 3}}""");
        File.WriteAllText(Path.Combine(_dir.Path, "huge.json"), """{"answerDelayMs": 1e30}""");
        File.WriteAllText(Path.Combine(_dir.Path, "countdown.json"), """{"admob": {"countdownSeconds": 1e9}}""");

        // The command line holds --data-dir twice: Game's own for the played store, then this one
        // for the folder looked for at the end. In the same way a row's --seconds or --seed
        // follows the one Game passes.
        var run = Game([.. args.Select(a => a.Replace("{0}", _dir.Path)), "--data-dir", fresh]);

        Assert.Equal(2, run.ExitCode);
        // Just the first line is compared with the message, as usage text may come after it.
        Assert.Equal(line.Replace("{0}", _dir.Path), run.ErrorLines[0]);
        // Only the usage may follow the line.
        Assert.All(run.ErrorLines.Skip(1), l => Assert.Contains(l, GroceryStore.Cli.Usage.Text));
        // Neither the data folder nor its lock is made.
        Assert.False(Path.Exists(fresh));
    }

    /// <summary>
    /// The fixed seed and ten-second length keep runs comparable. The caller's arguments go last,
    /// after the defaults.
    /// </summary>
    private ProgramRun Game(params string[] args) =>
        ProgramRun.Start(["--headless", "--seconds", "10", "--seed", "1", "--data-dir", _dir.Path, .. args]);

    /// <summary>The warnings and errors the run printed: the bad input's line and nothing else.</summary>
    private static string[] Notices(ProgramRun run) =>
        [.. run.Stdout.Split('\n').Where(l => l.StartsWith("error: ", StringComparison.Ordinal) || l.StartsWith("warning: ", StringComparison.Ordinal))];

    /// <summary>
    /// Both the snapshot and the values read after the run pass through this. Without it a healthy
    /// run would fail the comparison, since the session count alone changes at each start.
    /// </summary>
    private static Dictionary<string, SavedValue> Kept(Dictionary<string, SavedValue> saved) =>
        saved.Where(e => !WrittenAtEveryStart.Contains(e.Key)).ToDictionary();

    /// <summary>Writes entries as they stand, type and text unchecked, as a damaged or hand-edited file holds them.</summary>
    private void Save(IEnumerable<(string Key, string Type, string Value)> entries)
    {
        // Opening the store and closing it at once leaves a database holding the prefs table,
        // which the insert below needs. It is closed before the second connection starts writing.
        SqlitePreferenceStore.Open(_dir.Path, _ => { }).Dispose();
        // A direct connection gets round the store's own typed saving, so a type and a text that
        // do not match can be stored together. With pooling off, disposing the connection really
        // closes the file before the game opens it.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(_dir.Path, SqlitePreferenceStore.FileName)};Pooling=False");
        connection.Open();
        foreach (var (key, type, value) in entries)
        {
            using var upsert = connection.CreateCommand();
            // The conflict clause lets one statement serve both uses: the constructor's fifteen
            // entries are inserted, and a test's damaged entry then overwrites the type and text
            // of its key.
            upsert.CommandText = "INSERT INTO prefs (k, t, v) VALUES ($k, $t, $v) ON CONFLICT (k) DO UPDATE SET t = excluded.t, v = excluded.v";
            upsert.Parameters.AddWithValue("$k", key);
            upsert.Parameters.AddWithValue("$t", type);
            // The value is bound as a string whatever its type, so texts such as "1e39" or "NaN"
            // are passed on as written instead of being parsed here first.
            upsert.Parameters.AddWithValue("$v", value);
            upsert.ExecuteNonQuery();
        }
    }
}
