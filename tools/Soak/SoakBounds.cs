using System.Globalization;

namespace Soak;

/// <summary>
/// No growth from sale to sale: after a warm-up, the highest value of the last third of the samples may pass the
/// highest of the first third by only a share and a little slack, over the whole soak and within each run. Highs,
/// not means, so that the customers coming and going do not count as growth; the objects are bounded with and
/// without those of empty crates, which the game leaves where they were thrown until the run ends.
/// </summary>
public static class SoakBounds
{
    private sealed record Bound(string Name, Func<SoakSample, double> Value, double Share, double Slack, bool WithinRuns);

    private static readonly Bound[] Bounds =
    [
        new("objects", s => s.Objects, 0.05, 20, WithinRuns: false),
        new("objects_less_empty_crates", s => s.Objects - s.EmptyCrateObjects, 0.05, 20, WithinRuns: true),
        new("heap_mb", s => s.HeapMb, 0.10, 0.5, WithinRuns: true),
        new("working_set_mb", s => s.WorkingSetMb, 0.10, 16, WithinRuns: false),
    ];

    // The first run is the warm-up of the process (its code compiled, its caches filled); a soak of one run warms
    // up in its first quarter. Each run's own start-up (splash, menu, store filling) is its first tenth.
    private const double RunStartShare = 0.1;

    // The spawner sends a customer every 8 to 16 seconds and a restock takes a few minutes: ten minutes without a
    // sale is a store that has stopped.
    private const double MostSecondsWithoutSale = 600;

    public static IEnumerable<string> Broken(IReadOnlyList<SoakSample> samples)
    {
        foreach (var stall in Stalls(samples)) yield return stall;
        var warm = WarmSamples(samples);
        foreach (var bound in Bounds)
        {
            if (Growth(bound, warm, "over the soak") is { } overall) yield return overall;
            if (!bound.WithinRuns) continue;
            foreach (var run in warm.GroupBy(s => s.Run))
            {
                var settled = run.Skip((int)(run.Count() * RunStartShare)).ToList();
                if (Growth(bound, settled, $"within run {run.Key}") is { } within) yield return within;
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
        return runs > 1 ? samples.Where(s => s.Run > 1).ToList() : samples.Skip(samples.Count / 4).ToList();
    }

    private static string? Growth(Bound bound, IReadOnlyList<SoakSample> samples, string where)
    {
        var third = samples.Count / 3;
        if (third == 0) return null;
        var early = samples.Take(third).Max(bound.Value);
        var late = samples.Skip(samples.Count - third).Max(bound.Value);
        var most = early * (1 + bound.Share) + bound.Slack;
        return late <= most ? null : string.Create(CultureInfo.InvariantCulture,
            $"{bound.Name} grew {where}: its high went from {early:0.##} in the first third to {late:0.##} in the last, past the bound of {most:0.##}");
    }
}
