using GroceryStore.Tests.Support;
using GroceryStore.Bench;
using Store;

namespace GroceryStore.Tests.Scenes;

[Collection(MeasuredAlone.Name)]
public class SteadyFrameTests
{
    /// <summary>
    /// A customer arriving (made one frame, woken the next), changing step, holding out its cash or leaving, or a
    /// product checked out at the counter, is an event and may allocate: a log line, a tween, a new object. Every other frame, with customers walking or
    /// standing, must allocate nothing.
    /// </summary>
    [Fact]
    public void FramesOfABusyStoreAllocateNothingOnceSettledUnlessACustomerChangesStep()
    {
        using var engine = BusyStore.Build();
        for (var i = 0; i < 600; i++) engine.Step(1f / 60f);
        var customers = new List<AFPC_CustomerMovement>();
        var (quietFrames, walkingFrames) = (0, 0);
        var madeLastFrame = false;

        for (var i = 0; i < 3000; i++)
        {
            var (objects, steps) = (engine.Objects.Count, Steps(engine, customers));
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Step(1f / 60f);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            var wakingFrame = madeLastFrame;
            madeLastFrame = engine.Objects.Count > objects;
            if (wakingFrame || objects != engine.Objects.Count || steps != Steps(engine, customers)) continue;
            quietFrames++;
            if (customers.Exists(c => c.agent.Velocity.Length() > 0.1f)) walkingFrames++;
            Assert.True(allocated == 0, $"frame {i} allocated {allocated} bytes with the customers at steps {steps}");
        }

        Assert.True(walkingFrames > 1000, $"customers walked in only {walkingFrames} of {quietFrames} quiet frames");
    }

    /// <summary>Every customer's step and whether it shows its cash, and the products left to check out, as one text.</summary>
    private static string Steps(Engine engine, List<AFPC_CustomerMovement> customers)
    {
        customers.Clear();
        engine.FindComponents(customers);
        var toCheckOut = GameManger.Instance!.boughtObj.Count;
        return string.Join(",", customers.Select(c => c.TaragetNumber + (c.cash.ActiveSelf ? "$" : ""))) + " / " + toCheckOut;
    }
}
