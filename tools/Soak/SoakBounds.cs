using System.Globalization;

namespace Soak;

/// <summary>
/// No growth from sale to sale: after a warm-up, the highest value of the last third of the samples may pass the
/// highest of the first third by only a share and a little slack, over the whole soak and within each run. Highs,
/// not means, so that the customers coming and going do not count as growth. The game leaves empty crates where
/// they were thrown until the run ends, and the stock and the shoppers inside grow as the store does, so all the objects
/// are bounded from run to run (the last run's high against the first warm run's), and those less the turnover's
/// (crates lying loose, products on shelves, shoppers) over the soak and within each run.
/// </summary>
public static class SoakBounds
{
    [Flags]
    private enum Span { Soak = 1, WithinRuns = 2, RunToRun = 4 }

    private sealed record Bound(string Name, Func<SoakSample, double> Value, double Share, double Slack, Span Spans);

    private static readonly Bound[] Bounds =
    [
        new("objects", s => s.Objects, 0.05, 20, Span.RunToRun),
        new("objects_less_turnover", s => s.Objects - s.TurnoverObjects, 0.05, 20, Span.Soak | Span.WithinRuns),
        new("heap_mb", s => s.HeapMb, 0.10, 0.5, Span.Soak | Span.WithinRuns),
        new("working_set_mb", s => s.WorkingSetMb, 0.10, 16, Span.Soak),
    ];

    // The first run is the warm-up of the process (its code compiled, its caches filled). Each run's own start-up
    // is its first five minutes: the splash and the menu, the first stocking, and four customers arriving 8 to 16
    // seconds apart, each walking in to the shelf and the queue.
    private const double RunStartSeconds = 300;

    // The spawner sends a customer every 8 to 16 seconds and a restock takes a few minutes: ten minutes without a
    // sale is a store that has stopped.
    private const double MostSecondsWithoutSale = 600;

    public static IEnumerable<string> Broken(IReadOnlyList<SoakSample> samples)
    {
        foreach (var stall in Stalls(samples)) yield return stall;
        var warm = WarmSamples(samples);
        var runs = warm.GroupBy(s => s.Run).Select(run => run.ToList()).ToList();
        foreach (var bound in Bounds)
        {
            if (bound.Spans.HasFlag(Span.Soak) && Growth(bound, warm, "over the soak") is { } overall) yield return overall;
            if (bound.Spans.HasFlag(Span.RunToRun) && runs.Count > 1 && RunToRun(bound, runs[0], runs[^1]) is { } across) yield return across;
            if (!bound.Spans.HasFlag(Span.WithinRuns)) continue;
            foreach (var run in runs)
            {
                if (Growth(bound, Settled(run), $"within run {run[0].Run}") is { } within) yield return within;
            }
        }
    }

    private static IEnumerable<string> Stalls(IReadOnlyList<SoakSample> samples)
    {
        foreach (var run in samples.GroupBy(s => s.Run))
        {
            var (since, longest) = (run.First(), 0.0);
            foreach (var sample in run)
            {
                if (sample.Sales != since.Sales) since = sample;
                longest = Math.Max(longest, sample.GameSeconds - since.GameSeconds);
            }
            if (longest > MostSecondsWithoutSale)
                yield return string.Create(CultureInfo.InvariantCulture, $"run {run.Key} went {longest:0} s of game time without a sale");
        }
    }

    private static List<SoakSample> WarmSamples(IReadOnlyList<SoakSample> samples)
    {
        if (samples.Count == 0) return [];
        var runs = samples[^1].Run;
        // Each warm run starts its store afresh, so its own start-up is left out too: its first stocking is not growth.
        return runs > 1
            ? samples.Where(s => s.Run > 1).GroupBy(s => s.Run).SelectMany(run => Settled(run.ToList())).ToList()
            : Settled(samples);
    }

    private static List<SoakSample> Settled(IReadOnlyList<SoakSample> run) =>
        run.Where(s => s.GameSeconds - run[0].GameSeconds >= RunStartSeconds).ToList();

    private static string? Growth(Bound bound, IReadOnlyList<SoakSample> samples, string where)
    {
        var third = samples.Count / 3;
        if (third == 0) return null;
        return Passed(bound, samples.Take(third).Max(bound.Value), samples.Skip(samples.Count - third).Max(bound.Value), where, "the first third", "the last");
    }

    private static string? RunToRun(Bound bound, List<SoakSample> first, List<SoakSample> last) =>
        Passed(bound, first.Max(bound.Value), last.Max(bound.Value), "from run to run", $"run {first[0].Run}", $"run {last[0].Run}");

    private static string? Passed(Bound bound, double early, double late, string where, string earlyName, string lateName)
    {
        var most = early * (1 + bound.Share) + bound.Slack;
        return late <= most ? null : string.Create(CultureInfo.InvariantCulture,
            $"{bound.Name} grew {where}: its high went from {early:0.##} in {earlyName} to {late:0.##} in {lateName}, past the bound of {most:0.##}");
    }
}
