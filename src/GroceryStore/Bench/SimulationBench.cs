using System.Diagnostics;
using GroceryStore.Autoplay;

namespace GroceryStore.Bench;

/// <summary>
/// How many seconds of busy-store game time the headless loop runs per second of wall time, with the built-in
/// player of <c>--autoplay</c> serving at the counter and restocking, as a headless autoplay run does.
/// </summary>
public static class SimulationBench
{
    private const int WarmupFrames = 600;
    // The runtime compiles a method fully only once it has run for a while, and a headless run of hours runs on that
    // code: play goes on for this much wall time before the measurement starts.
    private static readonly TimeSpan WarmupWallTime = TimeSpan.FromSeconds(2);

    public static double MeasureSpeed(int frames = 60_000)
    {
        using var engine = BusyStore.Build(withCashier: false);
        var player = new AutoPlayer(engine);
        var warming = Stopwatch.StartNew();
        Run(engine, player, WarmupFrames);
        while (warming.Elapsed < WarmupWallTime) Run(engine, player, WarmupFrames);
        var watch = Stopwatch.StartNew();
        Run(engine, player, frames);
        return frames / 60.0 / watch.Elapsed.TotalSeconds;
    }

    private static void Run(Engine engine, AutoPlayer player, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            player.Act();
            engine.Step(1f / 60f);
        }
    }
}
