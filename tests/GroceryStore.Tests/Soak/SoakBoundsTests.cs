using global::Soak;

namespace GroceryStore.Tests.Soak;

/// <summary>The soak's bounds on made-up samples: what counts as growth, what as a stopped store, and what is let be.</summary>
public class SoakBoundsTests
{
    /// <summary>
    /// 60 samples 30 s apart give each run 1800 s of game time.
    /// </summary>
    private const int Runs = 3, PerRun = 60, Step = 30;

    public static TheoryData<string, string?> Cases => new()
    {
        { "flat", null },
        { "heap grows run after run", "heap_mb grew over the soak" },
        { "objects grow within a run", "objects_less_turnover grew within run 2" },
        { "empty crates pile up within each run", null },
        { "no sale for a quarter of an hour", "run 3 went 900 s of game time without a sale" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void SamplesBreakOnlyTheBoundTheirGrowthPasses(string shape, string? broken)
    {
        var problems = SoakBounds.Broken(Samples(shape)).ToList();

        if (broken is null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.StartsWith(broken, StringComparison.Ordinal));
        Assert.True(problems.Count <= 1, string.Join("; ", problems));
    }

    // Two runs of ten minutes, as the short soak plays: each run's store fills its shelves over its first five minutes.
    [Fact]
    public void AWarmRunsOwnFirstStockingIsNotGrowth()
    {
        var (samples, sales) = (new List<SoakSample>(), 0);
        for (var run = 1; run <= 2; run++)
            for (var i = 0; i < 30; i++)
                samples.Add(new SoakSample(((run - 1) * 30 + i) * 20.0, run, 500 + Math.Min(i, 15) * 10, 0, 2.4, 70, ++sales));

        Assert.Empty(SoakBounds.Broken(samples));
    }

    private static List<SoakSample> Samples(string shape)
    {
        var (samples, sales) = (new List<SoakSample>(), 0);
        for (var run = 1; run <= Runs; run++)
            for (var i = 0; i < PerRun; i++)
            {
                // Time runs on across runs, so run 2 starts at 1800 s; the wave repeats 0, 5, 10,
                // 15, a swing that must not pass for growth.
                var (seconds, wave) = (((run - 1) * PerRun + i) * (double)Step, i % 4 * 5);
                // Crates are counted in objects too, so objects less crates stays level while both
                // climb by 8 a sample.
                var crates = shape == "empty crates pile up within each run" ? i * 8 : 0;
                var objects = 500 + wave + crates + (shape == "objects grow within a run" && run == 2 ? i * 3 : 0);
                // Steps 2.4, 3.9, 5.4 from run to run and is level within each.
                var heap = 2.4 + (shape == "heap grows run after run" ? (run - 1) * 1.5 : 0);
                // A sale between every two samples, but for a quarter of an hour of the last run.
                if (shape != "no sale for a quarter of an hour" || run != 3 || i < 20 || i >= 50) sales++;
                // In the no-sale shape the count stands still from i = 19 to i = 49: 30 steps of
                // 30 s, the 900 s reported.
                samples.Add(new SoakSample(seconds, run, objects, crates, heap, 70, sales));
            }
        return samples;
    }
}
