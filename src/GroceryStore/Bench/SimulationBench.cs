using System.Diagnostics;

namespace GroceryStore.Bench;

/// <summary>How many seconds of busy-store game time the headless loop runs per second of wall time.</summary>
public static class SimulationBench
{
    public static double MeasureSpeed(int frames = 20_000)
    {
        var engine = BusyStore.Build();
        for (var i = 0; i < 600; i++) engine.Step(1f / 60f);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) engine.Step(1f / 60f);
        return frames / 60.0 / watch.Elapsed.TotalSeconds;
    }
}
