using System.Globalization;

namespace Soak;

/// <summary>
/// The soak's figures, one "name: value" line each: the highs of the first, the middle and the last run (a run's
/// start-up on the splash would say little), the last sample, the sales and orders, then every broken bound.
/// </summary>
public static class SoakReport
{
    public static void Print(SoakResult result, TextWriter output)
    {
        var samples = result.Samples;
        if (samples.Count > 0)
        {
            Line(output, "game_hours", samples[^1].GameSeconds / 3600);
            var runs = samples[^1].Run;
            foreach (var run in new[] { 1, (runs + 1) / 2, runs }.Distinct())
            {
                var of = samples.Where(s => s.Run == run).ToList();
                Line(output, $"run_{run}_objects_high", of.Max(s => s.Objects));
                Line(output, $"run_{run}_objects_less_turnover_high", of.Max(s => s.Objects - s.TurnoverObjects));
                Line(output, $"run_{run}_heap_mb_high", of.Max(s => s.HeapMb));
                Line(output, $"run_{run}_working_set_mb_high", of.Max(s => s.WorkingSetMb));
            }
            var end = samples[^1];
            Line(output, "end_objects", end.Objects);
            Line(output, "end_turnover_objects", end.TurnoverObjects);
            Line(output, "end_heap_mb", end.HeapMb);
            Line(output, "end_working_set_mb", end.WorkingSetMb);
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
