using System.Diagnostics;
using System.Runtime;
using GroceryStore.Autoplay;

namespace GroceryStore.Bench;

/// <summary>
/// How many seconds of busy-store game time the headless loop runs per second of wall time, with the built-in
/// player of <c>--autoplay</c> serving at the counter and restocking, as a headless autoplay run does.
/// </summary>
public static class SimulationBench
{
    private const int WarmupFrames = 600;
    // The runtime compiles a hot method fully only after earlier, slower versions of it have run for a while, in the
    // background and one method at a time, and a headless run of hours runs on that code. Two seconds of play left
    // much of the frame on the slower versions (the figure read a third to a half of the settled one): play goes on
    // until no method has been compiled for a second, within these bounds.
    private static readonly TimeSpan LeastWarmup = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan MostWarmup = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan CompilerQuiet = TimeSpan.FromSeconds(1);

    public static double MeasureSpeed(int frames = 60_000)
    {
        WarmUp(frames);
        // A fresh store, so that the measured one is as busy as ever however long the warm-up played.
        using var engine = BusyStore.Build(withCashier: false);
        var player = new AutoPlayer(engine);
        Run(engine, player, WarmupFrames);
        var watch = Stopwatch.StartNew();
        Run(engine, player, frames);
        return frames / 60.0 / watch.Elapsed.TotalSeconds;
    }

    // Each store plays for as long as a measurement at most: crates thrown away pile up over hours of play, and a
    // store grown far busier than the measured one would only make the warm-up slower.
    private static void WarmUp(int framesPerStore)
    {
        var watch = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        var lastCompile = TimeSpan.Zero;
        while (watch.Elapsed < MostWarmup)
        {
            using var engine = BusyStore.Build(withCashier: false);
            var player = new AutoPlayer(engine);
            for (var played = 0; played < framesPerStore && watch.Elapsed < MostWarmup; played += WarmupFrames)
            {
                Run(engine, player, WarmupFrames);
                var now = JitInfo.GetCompiledMethodCount();
                if (now != compiled) (compiled, lastCompile) = (now, watch.Elapsed);
                else if (watch.Elapsed >= LeastWarmup && watch.Elapsed - lastCompile >= CompilerQuiet) return;
            }
        }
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
