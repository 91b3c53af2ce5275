/*
 * Runs the benchmarks one after another on the calling thread and writes each figure as soon as it
 * is measured, so an exception in a later benchmark leaves the earlier lines printed. The headless
 * measurements come first, then the window ones where a display exists, and the process-wide
 * memory peak last.
 */
using System.Diagnostics;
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
        Report(output, "alloc_bytes_per_frame", AllocationBench.MeasureBytesPerFrame());
        Report(output, "startup_to_store_ms", StartupBench.MeasureMs());
        // Without a display one "skipped" line replaces all the window figures, and the run still
        // returns 0.
        if (WindowHost.HasDisplay())
        {
            var times = WindowBench.Measure(BusyStore.Build(), warmupFrames: 120, frames: 1200);
            Report(output, "window_frame_ms_p50", times.P50Ms);
            Report(output, "window_frame_ms_p99", times.P99Ms);
            Report(output, "window_empty_frame_ms_p50", times.EmptyP50Ms);
            Report(output, "window_frame_vs_empty_ratio", times.VersusEmpty);
            Report(output, "window_texture_kb", times.TextureBytes / 1024.0);
            Report(output, "window_surfaces_ms", times.SurfacesMs);
            Report(output, "window_triangles_per_frame", times.TrianglesPerFrame);
        }
        else output.WriteLine("window_frame_ms_p50: skipped (no display; run the bench under xvfb-run)");
        // Read last because the peak covers the whole process, including every benchmark above.
        Report(output, "peak_working_set_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0));
        return 0;
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal separator on any machine: 1.23456 prints
    /// as 1.235 and 2 as 2.
    /// </summary>
    private static void Report(TextWriter output, string name, double value) =>
        output.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");
}
