using GroceryStore.Bench;

namespace GroceryStore.Tests.Scenes;

public class SteadyFrameTests
{
    [Fact]
    public void FramesOfABusyStoreAllocateNothingOnceItHasSettled()
    {
        using var engine = BusyStore.Build();
        for (var i = 0; i < 600; i++) engine.Step(1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3000; i++) engine.Step(1f / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
