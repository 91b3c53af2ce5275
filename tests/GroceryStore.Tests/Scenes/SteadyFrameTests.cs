using GroceryStore.Bench;
using GroceryStore.Tests.Support;

namespace GroceryStore.Tests.Scenes;

[Collection(EngineCollection.Name)]
public class SteadyFrameTests
{
    [Fact]
    public void Frames_of_a_busy_store_allocate_nothing_once_it_has_settled()
    {
        using var engine = BusyStore.Build();
        for (var i = 0; i < 600; i++) engine.Step(1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3000; i++) engine.Step(1f / 60f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
