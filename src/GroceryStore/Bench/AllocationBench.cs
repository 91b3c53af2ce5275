namespace GroceryStore.Bench;

/// <summary>
/// Managed bytes a settled busy-store frame allocates, on average over many frames: the frames that save a sale or a
/// shelf (their values are kept as text) and the ad break's requests for an interstitial included.
/// </summary>
public static class AllocationBench
{
    public static double MeasureBytesPerFrame(int frames = 6_000)
    {
        using var engine = BusyStore.Build();
        // Long enough for the pools to hold a copy of everything a sale makes, for each of the six kinds of customer.
        for (var i = 0; i < 18_000; i++) engine.Step(1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) engine.Step(1f / 60f);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
