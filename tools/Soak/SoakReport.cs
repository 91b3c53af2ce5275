using System.Globalization;

namespace Soak;

/// <summary>The soak's figures, one "name: value" line each, then every broken bound.</summary>
public static class SoakReport
{
    public static void Print(SoakResult result, TextWriter output)
    {
        var samples = result.Samples;
        if (samples.Count > 0)
        {
            Line(output, "game_hours", samples[^1].GameSeconds / 3600);
            foreach (var (name, at) in new[] { ("start", samples[0]), ("middle", samples[samples.Count / 2]), ("end", samples[^1]) })
            {
                Line(output, $"objects_{name}", at.Objects);
                Line(output, $"empty_crate_objects_{name}", at.EmptyCrateObjects);
                Line(output, $"heap_mb_{name}", at.HeapMb);
                Line(output, $"working_set_mb_{name}", at.WorkingSetMb);
            }
        }
        Line(output, "sales_paid", result.Sales);
        Line(output, "orders", result.Orders);
        Line(output, "runs_ended_mid_sale", result.InFlight);
        Line(output, "problems", result.Problems.Count);
        foreach (var problem in result.Problems) output.WriteLine("problem: " + problem);
    }

    private static void Line(TextWriter output, string name, double value) =>
        output.WriteLine($"{name}: {value.ToString("0.##", CultureInfo.InvariantCulture)}");
}
