namespace GroceryStore.Bench;

/// <summary>Managed bytes a settled busy-store frame allocates, on average over many frames.</summary>
public static class AllocationBench
{
    public static double MeasureBytesPerFrame(int frames = 6_000)
    {
        using var engine = BusyStore.Build();
        for (var i = 0; i < 600; i++) engine.Step(1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) engine.Step(1f / 60f);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
