using Platform.Services.Ads;

namespace GroceryStore.Report;

/// <summary>
/// The figures of the report's summary, from the ad networks' own reports: impressions and revenue per thousand
/// impressions per format, the fill rate per network (loads that found an ad, of the loads answered), rewarded ads
/// watched to the end against closed early, late rewards, and every failure counted by its error.
/// </summary>
public sealed record ReportSummary(
    IReadOnlyDictionary<AdFormat, int> ImpressionsByFormat,
    IReadOnlyDictionary<AdFormat, double> RevenuePerThousandByFormat,
    double? RevenuePerThousand,
    IReadOnlyDictionary<string, double> FillRateByNetwork,
    int RewardedWatched,
    int RewardedClosedEarly,
    int LateRewards,
    IReadOnlyDictionary<string, int> Errors,
    double LtvAtStart,
    double LtvAtEnd,
    int ThresholdsCrossed)
{
    public int ErrorCount => Errors.Values.Sum();

    public static ReportSummary Of(IReadOnlyList<AdActivity> activity, double ltvAtStart, double ltvAtEnd, int thresholdsCrossed)
    {
        var impressions = activity.Where(a => a.Kind == AdActivityKind.Impression).ToList();
        var byFormat = impressions.GroupBy(a => a.Format).OrderBy(g => g.Key).ToList();
        var rewardedCloses = activity.Where(a => a.Kind == AdActivityKind.Closed && a.Detail.Length > 0).ToList();
        return new ReportSummary(
            byFormat.ToDictionary(g => g.Key, g => g.Count()),
            byFormat.ToDictionary(g => g.Key, g => PerThousand(g.ToList())!.Value),
            PerThousand(impressions),
            FillRates(activity),
            rewardedCloses.Count(a => a.Detail == "watched"),
            rewardedCloses.Count(a => a.Detail == "early"),
            activity.Count(a => a.Kind == AdActivityKind.Reward && a.Detail == "late"),
            activity.Where(a => a.Kind is AdActivityKind.LoadFailed or AdActivityKind.DisplayFailed)
                .GroupBy(a => $"{(a.Kind == AdActivityKind.LoadFailed ? "load" : "show")}: {a.Detail}")
                .OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal)
                .ToDictionary(g => g.Key, g => g.Count()),
            ltvAtStart,
            ltvAtEnd,
            thresholdsCrossed);
    }

    private static double? PerThousand(IReadOnlyList<AdActivity> impressions) =>
        impressions.Count == 0 ? null : impressions.Sum(a => a.Revenue) / impressions.Count * 1000;

    private static Dictionary<string, double> FillRates(IReadOnlyList<AdActivity> activity) => activity
        .Where(a => a.Kind is AdActivityKind.Loaded or AdActivityKind.LoadFailed)
        .GroupBy(a => a.Network)
        .OrderBy(g => g.Key, StringComparer.Ordinal)
        .ToDictionary(g => g.Key, g => (double)g.Count(a => a.Kind == AdActivityKind.Loaded) / g.Count());
}
