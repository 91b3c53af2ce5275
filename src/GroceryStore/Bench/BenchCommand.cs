using System.Globalization;
using Window;

namespace GroceryStore.Bench;

/// <summary>Prints the performance figures, one "name: value" line each.</summary>
public static class BenchCommand
{
    public static int Run(TextWriter output)
    {
        Report(output, "prefs_write_p99_ms", PrefsWriteBench.MeasureP99Ms());
        Report(output, "frame_loop_us_per_frame_10k_components", FrameLoopBench.MeasureMicrosPerFrame());
        Report(output, "headless_sim_speed_x", SimulationBench.MeasureSpeed());
        if (WindowHost.HasDisplay())
        {
            var (p50, p99) = WindowBench.Measure(BusyStore.Build(), warmupFrames: 120, frames: 1200);
            Report(output, "window_frame_ms_p50", p50);
            Report(output, "window_frame_ms_p99", p99);
        }
        else output.WriteLine("window_frame_ms_p50: skipped (no display; run the bench under xvfb-run)");
        return 0;
    }

    private static void Report(TextWriter output, string name, double value) =>
        output.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");
}
