using System.Diagnostics;
using Platform;

namespace Window;

/// <summary>Frame times of an engine stepped and drawn in an uncapped 1280x720 window.</summary>
public static class WindowBench
{
    /// <summary>
    /// Runs <paramref name="warmupFrames"/> unmeasured frames, then <paramref name="frames"/> measured ones
    /// (each a fixed 1/60 s step and a draw); the median and 99th percentile frame time in milliseconds.
    /// </summary>
    public static (double P50Ms, double P99Ms) Measure(Engine engine, int warmupFrames, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        if (!WindowHost.HasDisplay()) throw new InvalidOperationException("No display (DISPLAY and WAYLAND_DISPLAY are unset): cannot measure the window");
        using var window = RenderWindow.Open("Grocery Store bench", 1280, 720, uncapped: true);
        for (var i = 0; i < warmupFrames && !window.CloseRequested; i++) Frame(engine, window);
        var times = new double[frames];
        var measured = 0;
        for (; measured < frames && !window.CloseRequested; measured++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(engine, window);
            times[measured] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times, 0, measured);
        return (Percentile(times, measured, 0.50), Percentile(times, measured, 0.99));
    }

    private static void Frame(Engine engine, RenderWindow window)
    {
        engine.Step(1f / 60f);
        window.Draw(engine);
    }

    private static double Percentile(double[] sorted, int count, double fraction) =>
        count == 0 ? double.NaN : sorted[Math.Min(count - 1, (int)Math.Ceiling(fraction * count) - 1)];
}
