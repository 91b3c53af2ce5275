/*
 * Checks the simulated analytics client in two halves: remote values that are fetched, checked,
 * cached and activated, and events that are saved to a SQLite file. The served file, the cache and
 * the events file share one temporary folder per test, so a second world or store opened on that
 * folder acts as a later run. Remote tests write the served file, call FetchAndActivate and read
 * the values through the typed getters. Storage tests mostly open the event store directly and
 * disturb its file through a second SQLite connection. Time comes from the world's clock or from
 * arguments, which makes ages and file names exact.
 */
using Microsoft.Data.Sqlite;
using TestKit;

namespace Platform.Tests.Services;

public class SimulatedAnalyticsClientTests : IDisposable
{
    /// <summary>
    /// The type of a default decides what a fetched value must be: Wait takes an int, Logs true or
    /// false. A key missing from the served file keeps its default.
    /// </summary>
    private static readonly Dictionary<string, object> Defaults = new() { ["Wait"] = 7, ["Logs"] = true, ["Name"] = "shop", ["Count"] = 3 };
    /// <summary>
    /// Narrows Count to 0 to 10, both ends included; Wait has no entry and is held to the limits of
    /// an int.
    /// </summary>
    private static readonly Dictionary<string, WholeNumberRange> Ranges = new() { ["Count"] = new(0, 10) };

    private static readonly DateTime Start = new(2026, 12, 25, 17, 0, 0, DateTimeKind.Utc);

    private readonly TempDir _folder = new();
    /// <summary>
    /// Only a path at first: no file is there until a test writes one.
    /// </summary>
    private readonly string _served;
    private readonly HeadlessWorld _world;
    private readonly SimulatedAnalyticsClient _client;

    public SimulatedAnalyticsClientTests()
    {
        _served = Path.Combine(_folder.Path, "remote.json");
        _world = new HeadlessWorld(services: new OutsideServices(_folder.Path, _served));
        _client = (SimulatedAnalyticsClient)_world.Engine.Services.Analytics;
        // Defaults and ranges go in before any fetch, since fetched values are judged against
        // them.
        _client.SetDefaults(Defaults, Ranges, () => { });
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Fetches with a cache age of twelve hours, activates, and returns whether the fetch
    /// succeeded. Each call answers later, so each needs its own wait. Activation follows even a
    /// failed fetch, so tests can check which values survive it.
    /// </summary>
    private bool FetchAndActivate()
    {
        var fetched = false;
        _client.Fetch(TimeSpan.FromHours(12), ok => fetched = ok);
        _world.AwaitAnswers();
        _client.Activate(_ => { });
        _world.AwaitAnswers();
        return fetched;
    }

    [Fact]
    public void ValuesFetchedWithinTwelveHoursAreReusedAndLaterOnesAreFetchedAgain()
    {
        File.WriteAllText(_served, """{"Wait":12}""");
        Assert.True(FetchAndActivate());
        File.WriteAllText(_served, """{"Wait":20}""");

        // 11.9 hours is inside the limit, so the cached 12 is used although the file now says 20.
        _world.Engine.Clock.Advance(TimeSpan.FromHours(11.9));
        FetchAndActivate();
        Assert.Equal(12, _client.GetLong("Wait"));

        // Makes 12.1 hours since the real fetch. Had the reuse above renewed the cache's age, it
        // would be only 0.2 hours old and still give 12.
        _world.Engine.Clock.Advance(TimeSpan.FromHours(0.2));
        FetchAndActivate();
        Assert.Equal(20, _client.GetLong("Wait"));
    }

    [Theory]
    [InlineData(-3650 * 24.0, 20)]
    [InlineData(-0.1, 20)]
    [InlineData(0.1, 12)]
    public void ACacheFetchedUnderAClockSetAheadCountsAsExpired(double hoursSinceTheFetch, long wait)
    {
        File.WriteAllText(_served, """{"Wait":12}""");
        // Moves the clock the opposite way first, so the second fetch happens at the original
        // time. For -0.1 the cache is stamped 0.1 hours ahead of that time and must not be reused;
        // for 0.1 it is plainly 0.1 hours old.
        _world.Engine.Clock.Advance(TimeSpan.FromHours(-hoursSinceTheFetch));
        Assert.True(FetchAndActivate());
        File.WriteAllText(_served, """{"Wait":20}""");

        _world.Engine.Clock.Advance(TimeSpan.FromHours(hoursSinceTheFetch));
        Assert.True(FetchAndActivate());

        Assert.Equal(wait, _client.GetLong("Wait"));
    }

    /// <summary>
    /// The number rows lie one step outside their limits: 2147483648 is one above the largest int,
    /// and 11 and -1 are just outside 0 to 10.
    /// </summary>
    [Theory]
    [InlineData("""{"Wait":"soon"}""", "\"Wait\" should be a whole number from -2147483648 to 2147483647 but is \"soon\"")]
    [InlineData("""{"Wait":2147483648}""", "\"Wait\" should be a whole number from -2147483648 to 2147483647 but is 2147483648")]
    [InlineData("""{"Count":11}""", "\"Count\" should be a whole number from 0 to 10 but is 11")]
    [InlineData("""{"Count":-1}""", "\"Count\" should be a whole number from 0 to 10 but is -1")]
    [InlineData("""{"Logs":1}""", "\"Logs\" should be true or false but is 1")]
    [InlineData("""{"Wait":12""", "cannot be read")]
    [InlineData("""[1,2]""", "is not a JSON object of key to value")]
    public void ABadFileIsOneLineNamingFileAndKeyAndTheFetchFails(string served, string problem)
    {
        File.WriteAllText(_served, served);

        var fetched = FetchAndActivate();

        Assert.False(fetched);
        // Exactly one error line may be logged, however the file is broken.
        var line = Assert.Single(_world.Logs.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.StartsWith($"remote configuration {_served}", line);
        Assert.Contains(problem, line);
        // All four defaults still stand after the refused fetch.
        Assert.Equal((7L, true, "shop", 3L), (_client.GetLong("Wait"), _client.GetBool("Logs"), _client.GetString("Name"), _client.GetLong("Count")));
    }

    [Theory]
    [InlineData("""{"Count":0}""", 0)]
    [InlineData("""{"Count":10}""", 10)]
    public void AWholeNumberAtAnEndOfItsRangeIsFetched(string served, long count)
    {
        File.WriteAllText(_served, served);

        Assert.True(FetchAndActivate());
        Assert.Equal(count, _client.GetLong("Count"));
    }

    [Theory]
    // A folder in the cache's own place is kept aside when the fetch reads the cache, and the fresh cache is written.
    [InlineData(RemoteConfigCache.FileName, "remote-config-cache.json in {0} is a folder, not a file; kept it as remote-config-cache.json.damaged-", true)]
    [InlineData(RemoteConfigCache.FileName + ".new", "remote configuration cache {0}/remote-config-cache.json cannot be written (", false)]
    public void ACacheThatCannotBeWrittenIsOneLineAndTheFetchStillSucceedsWithItsValues(string directoryInTheWay, string told, bool cached)
    {
        // A folder blocks either the cache's own name or the .new name beside it, which makes a
        // write fail without touching file permissions.
        Directory.CreateDirectory(Path.Combine(_folder.Path, directoryInTheWay));
        File.WriteAllText(_served, """{"Wait":12}""");

        Assert.True(FetchAndActivate());

        Assert.Equal(12, _client.GetLong("Wait"));
        var line = Assert.Single(_world.Logs.Lines, l => l.Level == LogLevel.Error).Message;
        // The folder differs per run and attribute arguments must be constants, so its path is
        // filled in here. Only the start is compared, because a time stamp or the system's reason
        // follows.
        Assert.StartsWith(told.Replace("{0}", _folder.Path), line);
        Assert.Equal(cached, File.Exists(Path.Combine(_folder.Path, RemoteConfigCache.FileName)));
        // The blocking .new folder is left where it was; in the other row nothing remains under
        // that name.
        Assert.Equal(directoryInTheWay.EndsWith(".new"), Directory.Exists(Path.Combine(_folder.Path, RemoteConfigCache.FileName + ".new")));
        Assert.False(File.Exists(Path.Combine(_folder.Path, RemoteConfigCache.FileName + ".new")));
    }

    [Fact]
    public void AFailedFetchKeepsTheValuesOfTheLastGoodOne()
    {
        File.WriteAllText(_served, """{"Name":"market"}""");
        FetchAndActivate();
        // Thirteen hours outlasts the cache, so the fetch has to ask again and meets the failure
        // instead of reusing the cached answer.
        _world.Engine.Clock.Advance(TimeSpan.FromHours(13));
        _client.FetchFails = true;

        Assert.False(FetchAndActivate());

        Assert.Equal("market", _client.GetString("Name"));
    }

    [Fact]
    public void OfflineTheFetchFailsAndAKeyWithNoValueReadsAsNothing()
    {
        _world.Engine.Services.Network.ForcedOffline = true;

        Assert.False(FetchAndActivate());

        // The key has no default and no fetched value, so each getter gives its type's empty value
        // instead of throwing.
        Assert.Equal((false, 0L, 0d, ""), (_client.GetBool("None"), _client.GetLong("None"), _client.GetDouble("None"), _client.GetString("None")));
    }

    [Fact]
    public void EventsAreAppendedToTheDataFoldersFileWithTheirParametersInOrder()
    {
        _client.LogEvent("SDKInfo", [EventParameter.Text("Version", "Kestrovas_3.3")]);
        // The name "value" appears twice on purpose: parameters are stored as a list of pairs, so
        // both survive in order, where a JSON object would have one key twice.
        _client.LogEvent("AdPaid", [EventParameter.Double("value", 1.5), EventParameter.Integer("LevelNo", -1), EventParameter.Double("value", 1e-7)]);
        _client.Dispose();

        Assert.Equal(
            ["""{"name":"SDKInfo","params":[["Version","Kestrovas_3.3"]]}""", """{"name":"AdPaid","params":[["value",1.5],["LevelNo",-1],["value",1E-07]]}"""],
            AnalyticsEventStore.ReadLines(_folder.Path));
    }

    [Fact]
    public void EachRunIsASessionOfItsOwnWhoseEventsAndAdReportsCarryTheClocksTimeAndWhoseRemoteValuesAreKept()
    {
        var start = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        _world.Engine.Clock.Set(start);
        File.WriteAllText(_served, """{"Wait":12}""");
        FetchAndActivate();
        _client.LogEvent("SDKInfo", [EventParameter.Text("Version", "Kestrovas_3.3")]);
        _world.Engine.Clock.Set(start.AddSeconds(90));
        _client.Record(new AdActivity("Max", AdFormat.Interstitial, AdActivityKind.Impression, Revenue: 0.02));
        _client.Dispose();
        // A second world on the same folder stands for the next run of the game and gets session
        // number 2.
        var second = new HeadlessWorld(services: new OutsideServices(_folder.Path, _served));
        second.Engine.Clock.Set(start.AddHours(1));
        second.Engine.Services.Analytics.LogEvent("SDKInfo", []);
        second.Engine.Services.Dispose();
        // Building the second world made it the ambient one, so the first is put back.
        _world.Engine.MakeCurrent();

        var records = AnalyticsRecords.Read(_folder.Path);

        Assert.Equal([1L, 2L], records.Sessions.Select(s => s.Number));
        // A session starts with the first thing it records: here the second one's event.
        Assert.Equal(start.AddHours(1), records.Sessions[1].StartedUtc);
        // The untouched defaults come first in their own order, then the fetched Wait, so the text
        // is compared exactly.
        Assert.Equal("""{"Logs":true,"Name":"shop","Count":3,"Wait":12}""", records.Sessions[0].RemoteValuesJson);
        // The second run fetched nothing, so it has no remote values to keep.
        Assert.Null(records.Sessions[1].RemoteValuesJson);
        Assert.Equal([(1L, start, "SDKInfo"), (2L, start.AddHours(1), "SDKInfo")], records.Events.Select(e => (e.Session, e.Utc, e.Name)));
        var impression = Assert.Single(records.AdActivity);
        Assert.Equal((1L, start.AddSeconds(90), new AdActivity("Max", AdFormat.Interstitial, AdActivityKind.Impression, "", 0.02)), (impression.Session, impression.Utc, impression.Activity));
    }

    [Fact]
    public void AFileFromBeforeEventsWereStampedTakesNewStampedEventsAndKeepsItsOldOnes()
    {
        _client.Dispose();
        var path = Path.Combine(_folder.Path, AnalyticsEventStore.FileName);
        File.Delete(path);
        // Without pooling, disposing the connection really closes the file, so the store opened
        // next does not meet a leftover handle.
        using (var old = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
        {
            old.Open();
            using var create = old.CreateCommand();
            // The old table has no columns for session or time.
            create.CommandText = """
                CREATE TABLE events (id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL, params TEXT NOT NULL);
                INSERT INTO events (name, params) VALUES ('SDKInfo', '[]');
                """;
            create.ExecuteNonQuery();
        }

        using (var store = AnalyticsEventStore.Open(_folder.Path, new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc)))
            store.Append(new AnalyticsEvent("LevelComplete", []), new DateTime(2026, 3, 1, 0, 1, 0, DateTimeKind.Utc));

        Assert.Equal(["""{"name":"SDKInfo","params":[]}""", """{"name":"LevelComplete","params":[]}"""], AnalyticsEventStore.ReadLines(_folder.Path));
        // The old event has no stamp, so the stamped records leave it out, while the plain lines
        // above still list it.
        Assert.Equal(["LevelComplete"], AnalyticsRecords.Read(_folder.Path).Events.Select(e => e.Name));
    }

    [Fact]
    public void EventsTheFileRefusesWaitAndAreSavedInTheirOrderOnceItTakesThem()
    {
        var told = new List<string>();
        var store = AnalyticsEventStore.Open(_folder.Path, Start, told.Add);
        store.Append(new AnalyticsEvent("first", []), Start);
        using (var holder = new SqliteConnection($"Data Source={Path.Combine(_folder.Path, AnalyticsEventStore.FileName)};Pooling=False"))
        {
            // Another program in the middle of a write.
            holder.Open();
            using var begin = holder.CreateCommand();
            // Holds SQLite's exclusive lock until the connection is disposed at the end of the
            // block, so both appends inside it are refused and wait in memory.
            begin.CommandText = "BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();
            store.Append(new AnalyticsEvent("second", []), Start);
            store.Append(new AnalyticsEvent("third", [EventParameter.Integer("n", 3)]), Start);
            Assert.Equal(2, store.WaitingRecords);
        }

        // The lock is gone by now, so closing the store saves the two waiting events, second
        // before third.
        store.Dispose();

        Assert.Equal(["""{"name":"first","params":[]}""", """{"name":"second","params":[]}""", """{"name":"third","params":[["n",3]]}"""], AnalyticsEventStore.ReadLines(_folder.Path));
        // Two refused appends give one complaint, and the recovery gives one line with the count.
        Assert.Equal([
            $"cannot save to analytics.db in {_folder.Path}: it is locked by another program; close that program (the game keeps the events and saves them as soon as it can)",
            $"analytics.db in {_folder.Path} can be written again; saved 2 records that waited",
        ], told);
    }

    [Fact]
    public void AnEventsFileAnotherProgramChangesMidRunIsKeptAsideAndTheEventsGoToAFreshOne()
    {
        var told = new List<string>();
        var path = Path.Combine(_folder.Path, AnalyticsEventStore.FileName);
        // The last argument supplies the time for the name of the file kept aside: 18:00:00
        // becomes 180000, distinct from the session's start at 17:00.
        var store = AnalyticsEventStore.Open(_folder.Path, Start, told.Add, () => new DateTime(2026, 12, 25, 18, 0, 0));
        store.Append(new AnalyticsEvent("before", []), Start);
        using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            other.Open();
            using var drop = other.CreateCommand();
            // Removes the table the store writes to and adds a foreign one, so the next append
            // fails and the file no longer has the expected shape.
            drop.CommandText = "DROP TABLE events; CREATE TABLE notes (body TEXT)";
            drop.ExecuteNonQuery();
        }

        store.Append(new AnalyticsEvent("after", []), Start);
        store.Dispose();

        // The event "before" went with the dropped table; "after" was held in memory and reached
        // the fresh file.
        Assert.Equal(["""{"name":"after","params":[]}"""], AnalyticsEventStore.ReadLines(_folder.Path));
        Assert.Equal([
            $"cannot save to analytics.db in {_folder.Path}: it was changed by another program (SQLite Error 1: 'no such table: events') (the game keeps the events and saves them as soon as it can)",
            $"analytics.db in {_folder.Path} is a database of another shape (tables: ad_activity, notes, sessions, sqlite_sequence); kept it as analytics.db.damaged-20261225-180000 and started a fresh one",
            $"analytics.db in {_folder.Path} can be written again; saved 1 record that waited",
        ], told);
        Assert.True(File.Exists(path + ".damaged-20261225-180000"));
    }

    [Fact]
    public void AnEventsFileWithATriggerTheGameNeverMakesIsKeptAsideAndTheEventsGoToAFreshOne()
    {
        var path = Path.Combine(_folder.Path, AnalyticsEventStore.FileName);
        // Makes a proper file first, so the trigger added below is the only thing wrong with it.
        AnalyticsEventStore.Open(_folder.Path, Start, _ => { }).Dispose();
        using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            other.Open();
            using var trigger = other.CreateCommand();
            // This trigger would empty the table after each insert, so finding the event later
            // proves that it went to a fresh file.
            trigger.CommandText = "CREATE TRIGGER wipe AFTER INSERT ON events BEGIN DELETE FROM events; END";
            trigger.ExecuteNonQuery();
        }
        var told = new List<string>();

        var store = AnalyticsEventStore.Open(_folder.Path, Start, told.Add, () => new DateTime(2026, 12, 25, 18, 0, 0));
        store.Append(new AnalyticsEvent("kept", []), Start);
        store.Dispose();

        Assert.Equal(["""{"name":"kept","params":[]}"""], AnalyticsEventStore.ReadLines(_folder.Path));
        // The shape is checked on opening, before any event could be refused, so there is no line
        // about waiting records.
        Assert.Equal([
            $"analytics.db in {_folder.Path} is a database of another shape (tables: ad_activity, events, sessions, sqlite_sequence; the game never makes trigger wipe); kept it as analytics.db.damaged-20261225-180000 and started a fresh one",
        ], told);
    }
}
