using GroceryStore.Running;
using TestKit;

namespace GroceryStore.Tests.Running;

public class ServicesFileAdTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private string? Apply(string json, OutsideServices services)
    {
        var path = Path.Combine(_dir.Path, "services.json");
        File.WriteAllText(path, json);
        return ServicesFile.Apply(path, services);
    }

    [Fact]
    public void EachNetworksSettingsAreSetFromItsOwnSection()
    {
        var services = new OutsideServices();

        var problem = Apply("""
            {"admob":{"fill":false,"loadLatencySeconds":2.5,"displayFails":true,"price":0.5},
             "max":{"loadFails":true,"lateReward":true,"countdownSeconds":1}}
            """, services);

        Assert.Null(problem);
        var admob = ((SimulatedAdmob)services.Admob).Settings;
        var max = ((SimulatedMax)services.Max).Settings;
        Assert.Equal((false, 2.5f, true, 0.5, false), (admob.Fill, admob.LoadLatencySeconds, admob.DisplayFails, admob.Price, admob.LoadFails));
        Assert.Equal((true, true, 1f, true), (max.LoadFails, max.LateReward, max.CountdownSeconds, max.Fill));
    }

    [Theory]
    [InlineData("""{"max":{"fill":"yes"}}""", "\"max.fill\" should be true or false")]
    [InlineData("""{"admob":{"price":-1}}""", "\"admob.price\" should be a number, 0 or more")]
    [InlineData("""{"admob":{"speed":1}}""", "\"admob.speed\" is not a setting of the simulators")]
    public void AWrongAdNetworkSettingIsNamedAndNothingIsApplied(string json, string named)
    {
        var services = new OutsideServices();

        var problem = Apply("""{"offline":true,""" + json[1..], services);

        Assert.EndsWith(": " + named + "; nothing was run", problem);
        Assert.False(services.Network.ForcedOffline);
    }
}
