using GroceryStore.Tests.Support;
using GroceryStore.Bench;
using Store;

namespace GroceryStore.Tests.Scenes;

[Collection(MeasuredAlone.Name)]
public class SteadyFrameTests
{
    private const int MeasuredFrames = 9000;

    /// <summary>
    /// Once settled, no frame of a busy store allocates: customers arriving (copies handed out again), walking,
    /// queueing and taking their products (the shelf saved), the products flying onto the counter and checked out, the
    /// cash held out, the change counted onto the pile and back, the sale saved and shown, a level-up with its analytics
    /// event, the customer leaving, and the ad break polling every twelve seconds.
    /// </summary>
    [Fact]
    public void NoFrameOfABusyStoreAllocatesOnceSettled()
    {
        using var engine = BusyStore.Build();
        for (var i = 0; i < AllocationBench.WarmUpFrames; i++) engine.Step(1f / 60f);
        var customers = GameManger.Instance!.Customer;
        var (sales, arrivals, levelUps) = (0, 0, 0);

        for (var i = 0; i < MeasuredFrames; i++)
        {
            var (inside, cash, level) = (customers.Count, engine.Prefs.GetFloat("Currency1"), engine.Prefs.GetInt("CurrentStoreLevel"));
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step(1f / 60f);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated == 0, $"frame {i} allocated {allocated} bytes");
            if (customers.Count > inside) arrivals++;
            if (engine.Prefs.GetFloat("Currency1") > cash) sales++;
            if (engine.Prefs.GetInt("CurrentStoreLevel") > level) levelUps++;
        }

        Assert.True(sales >= 5 && arrivals >= 5 && levelUps >= 1,
            $"only {sales} sales, {arrivals} arrivals and {levelUps} level-ups in {MeasuredFrames} frames");
    }
}
