namespace GroceryStore.Bench;

/// <summary>
/// Managed bytes a settled busy-store frame allocates, on average over many frames: every frame of the count, those
/// that save a sale or a shelf, level up or poll for the ad break included.
/// </summary>
public static class AllocationBench
{
    /// <summary>
    /// Five minutes of play: long enough for the pools to hold a copy of everything a sale makes, for each of the six
    /// kinds of customer.
    /// </summary>
    public const int WarmUpFrames = 18_000;

    public static double MeasureBytesPerFrame(int frames = 6_000)
    {
        using var engine = BusyStore.Build();
        for (var i = 0; i < WarmUpFrames; i++) engine.Step(1f / 60f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++) engine.Step(1f / 60f);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }
}
