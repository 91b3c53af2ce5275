using System.Globalization;

namespace GroceryStore.Bench;

/// <summary>Prints the performance figures, one "name: value" line each.</summary>
public static class BenchCommand
{
    public static int Run(TextWriter output)
    {
        Report(output, "prefs_write_p99_ms", PrefsWriteBench.MeasureP99Ms());
        Report(output, "frame_loop_us_per_frame_10k_components", FrameLoopBench.MeasureMicrosPerFrame());
        return 0;
    }

    private static void Report(TextWriter output, string name, double value) =>
        output.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");
}
