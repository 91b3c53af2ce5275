/*
 * Turns the figures of a RunReport into the summary's columns of text. Most figures arrive already
 * worked out; only the total of impressions and the number of thresholds crossed before are
 * counted here. Columns passes money through Dollars and rates through Percent, and both use the
 * invariant culture, so the decimal point does not follow the machine's locale.
 */
using System.Globalization;

namespace GroceryStore.Report;

/// <summary>The summary's columns as lines of text, each column's first line its heading.</summary>
public static class SummaryLines
{
    /// <summary>
    /// Rows of distinct errors listed before the rest fold into one line: with 8 distinct errors,
    /// six are shown, then "and 2 other errors".
    /// </summary>
    private const int ErrorLines = 6;

    /// <summary>
    /// RevenuePerThousandByFormat is looked up with the keys of ImpressionsByFormat, so it needs an
    /// entry for each format counted there.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<string>> Columns(RunReport report)
    {
        var s = report.Summary;
        var crossedBefore = report.Thresholds.Count(t => t.CrossedBefore);
        return
        [
            [
                "Impressions per format",
                .. s.ImpressionsByFormat.Select(f => $"{f.Key}: {f.Value}, {Dollars(s.RevenuePerThousandByFormat[f.Key], "0.00")} per 1000"),
                s.RevenuePerThousand is { } all ? $"all: {s.ImpressionsByFormat.Values.Sum()}, {Dollars(all, "0.00")} per 1000" : "no impression",
            ],
            ["Fill rate per network", .. s.FillRateByNetwork.Select(n => $"{n.Key}: {Percent(n.Value)} of the loads answered"), .. s.FillRateByNetwork.Count == 0 ? ["no load answered"] : Array.Empty<string>()],
            ["Rewarded ads", $"watched to the end: {s.RewardedWatched}", $"closed early: {s.RewardedClosedEarly}", $"reward after the close: {s.LateRewards}"],
            [$"Errors: {s.ErrorCount}", .. s.Errors.Take(ErrorLines).Select(e => $"{e.Value} × {e.Key}"), .. s.Errors.Count > ErrorLines ? [$"and {s.Errors.Count - ErrorLines} other errors"] : Array.Empty<string>()],
            [
                "userLevelLTV",
                $"at the start: {Dollars(s.LtvAtStart, "0.0000")}",
                $"at the end: {Dollars(s.LtvAtEnd, "0.0000")}",
                $"thresholds crossed: {s.ThresholdsCrossed} of {report.Thresholds.Count}" + (crossedBefore > 0 ? $" ({crossedBefore} before)" : ""),
            ],
        ];
    }

    public static string Dollars(double value, string format) => "$" + value.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a fraction, not a percentage: 0.256 gives "25.6%" and 0.5 gives "50%".
    /// </summary>
    private static string Percent(double rate) => (rate * 100).ToString("0.#", CultureInfo.InvariantCulture) + "%";
}
