/*
 * Checks how the text of a services.json becomes settings of the two simulated ad networks, and
 * how a bad setting is refused. Both tests go through Apply, which writes the text into a
 * temporary folder, reads it back and applies the result to the services given. Apply answers null
 * on success and the fault's message otherwise, so a test can check both the message and what the
 * services then hold.
 */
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
        try
        {
            // Read answers an action that is invoked at once, so a ProgramFault from reading or
            // from applying ends in the same catch.
            ServicesFile.Read(path)(services);
            return null;
        }
        catch (ProgramFault e)
        {
            return e.Message;
        }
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
        // The last value of each tuple is absent from its own section: loadFails is set only for
        // max and fill only for admob, so a setting leaking across would show here.
        Assert.Equal((false, 2.5f, true, 0.5, false), (admob.Fill, admob.LoadLatencySeconds, admob.DisplayFails, admob.Price, admob.LoadFails));
        Assert.Equal((true, true, 1f, true), (max.LoadFails, max.LateReward, max.CountdownSeconds, max.Fill));
    }

    [Theory]
    [InlineData("""{"max":{"fill":"yes"}}""", "\"max.fill\" should be true or false")]
    [InlineData("""{"admob":{"price":-1}}""", "\"admob.price\" should be a number from 0 to 100")]
    // A countdown of years: the start-up ad would never close and no frame of the store would come.
    [InlineData("""{"max":{"countdownSeconds":1e9}}""", "\"max.countdownSeconds\" should be a number from 0 to 60")]
    [InlineData("""{"answerDelayMs":2147483647}""", "\"answerDelayMs\" should be a whole number from 0 to 10000")]
    [InlineData("""{"attribution":{"statusCode":-1}}""", "\"attribution.statusCode\" should be a whole number from 100 to 599")]
    [InlineData("""{"admob":{"speed":1}}""", "\"admob.speed\" is not a setting of the simulators")]
    public void AWrongOrOutOfRangeSettingIsNamedAndNothingIsApplied(string json, string named)
    {
        var services = new OutsideServices();

        // Dropping the opening brace puts a valid setting ahead of the bad one:
        // {"max":{"fill":"yes"}} becomes {"offline":true,"max":{"fill":"yes"}}. ForcedOffline
        // still being false then shows that the valid part was not applied either.
        var problem = Apply("""{"offline":true,""" + json[1..], services);

        Assert.EndsWith(": " + named + "; nothing was run", problem);
        Assert.False(services.Network.ForcedOffline);
    }
}
