using TestKit;

namespace Platform.Tests.Services;

public class SimulatedAnalyticsClientTests : IDisposable
{
    private static readonly Dictionary<string, object> Defaults = new() { ["Wait"] = 7, ["Logs"] = true, ["Name"] = "shop" };

    private readonly TempDir _folder = new();
    private readonly string _served;
    private readonly HeadlessWorld _world;
    private readonly SimulatedAnalyticsClient _client;

    public SimulatedAnalyticsClientTests()
    {
        _served = Path.Combine(_folder.Path, "remote.json");
        _world = new HeadlessWorld(services: new OutsideServices(_folder.Path, _served));
        _client = (SimulatedAnalyticsClient)_world.Engine.Services.Analytics;
        _client.SetDefaults(Defaults, () => { });
    }

    public void Dispose() => _folder.Dispose();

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

        _world.Engine.Clock.Advance(TimeSpan.FromHours(11.9));
        FetchAndActivate();
        Assert.Equal(12, _client.GetLong("Wait"));

        _world.Engine.Clock.Advance(TimeSpan.FromHours(0.2));
        FetchAndActivate();
        Assert.Equal(20, _client.GetLong("Wait"));
    }

    [Theory]
    [InlineData("""{"Wait":"soon"}""", "\"Wait\" should be a whole number from -2147483648 to 2147483647 but is \"soon\"")]
    [InlineData("""{"Wait":2147483648}""", "\"Wait\" should be a whole number from -2147483648 to 2147483647 but is 2147483648")]
    [InlineData("""{"Logs":1}""", "\"Logs\" should be true or false but is 1")]
    [InlineData("""{"Wait":12""", "cannot be read")]
    [InlineData("""[1,2]""", "is not a JSON object of key to value")]
    public void ABadFileIsOneLineNamingFileAndKeyAndTheFetchFails(string served, string problem)
    {
        File.WriteAllText(_served, served);

        var fetched = FetchAndActivate();

        Assert.False(fetched);
        var line = Assert.Single(_world.Logs.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.StartsWith($"remote configuration {_served}", line);
        Assert.Contains(problem, line);
        Assert.Equal((7L, true, "shop"), (_client.GetLong("Wait"), _client.GetBool("Logs"), _client.GetString("Name")));
    }

    [Fact]
    public void AFailedFetchKeepsTheValuesOfTheLastGoodOne()
    {
        File.WriteAllText(_served, """{"Name":"market"}""");
        FetchAndActivate();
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

        Assert.Equal((false, 0L, 0d, ""), (_client.GetBool("None"), _client.GetLong("None"), _client.GetDouble("None"), _client.GetString("None")));
    }

    [Fact]
    public void EventsAreAppendedToTheDataFoldersFileWithTheirParametersInOrder()
    {
        _client.LogEvent("SDKInfo", [EventParameter.Text("Version", "Kestrovas_3.3")]);
        _client.LogEvent("AdPaid", [EventParameter.Double("value", 1.5), EventParameter.Integer("LevelNo", -1), EventParameter.Double("value", 1e-7)]);
        _client.Dispose();

        Assert.Equal(
            ["""{"name":"SDKInfo","params":[["Version","Kestrovas_3.3"]]}""", """{"name":"AdPaid","params":[["value",1.5],["LevelNo",-1],["value",1E-07]]}"""],
            AnalyticsEventStore.ReadLines(_folder.Path));
    }
}
