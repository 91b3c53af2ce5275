/*
 * Checks what RunReport.Of makes of a recorded run: its summary, thresholds, pacing, sessions and
 * timeline rows. Each test chains Session, Ad, Paid and Event on a RecordedRun, then hands its
 * Records to RunReport.Of with the numbers of the sessions to report on. Times count in seconds
 * from the start of the session they follow, so the order of the chained calls decides which
 * session a record belongs to. The table-driven test flattens a whole summary into one line
 * through Figures; the others compare single parts of the report.
 */
using GroceryStore.Report;

namespace GroceryStore.Tests.Report;

/// <summary>
/// An Ad call that names no format is expected back as Interstitial and one that names no network
/// as Max, so many expected values below rest on those defaults.
/// </summary>
public class RunReportTests
{
    /// <summary>
    /// The LTVjson_Android value is itself JSON held in a string, hence the doubled escaping. The
    /// expected results use these numbers: 0.003 to 0.04 as thresholds, 30 as the time gate and 120
    /// as the ad-break wait.
    /// </summary>
    private const string Thresholds = """{"LTVjson_Android":"{\"ltvjson\":{\"AdLTV_OneDay_Top50Percent\":0.003,\"AdLTV_OneDay_Top40Percent\":0.005,\"AdLTV_OneDay_Top30Percent\":0.01,\"AdLTV_OneDay_Top20Percent\":0.02,\"AdLTV_OneDay_Top10Percent\":0.04}}","SDK_adTimerInter":30,"AdBreakWait":120,"CanShowAdBreak":true}""";

    /// <summary>The figures a case is checked on, printed in one line so a table row reads as the summary would.</summary>
    private static string Figures(ReportSummary s) =>
        $"impressions {string.Join(",", s.ImpressionsByFormat.Select(f => $"{f.Key}={f.Value}"))}; "
        + $"fill {string.Join(",", s.FillRateByNetwork.Select(n => $"{n.Key}={n.Value:0.###}"))}; "
        + $"rewarded {s.RewardedWatched} watched, {s.RewardedClosedEarly} early, {s.LateRewards} late; "
        + $"errors {string.Join(",", s.Errors.Select(e => $"{e.Key}={e.Value}"))}; "
        + $"crossed {s.ThresholdsCrossed}, LTV {s.LtvAtStart:0.####} to {s.LtvAtEnd:0.####}";

    /// <summary>
    /// Each row is a case name, a run and the line Figures should print. Fill is loads that found
    /// an ad over loads answered: one of three gives 0.333, and two of two gives 1 even though one
    /// of those ads then failed to show. Revenue on an Ad impression leaves the LTV at 0; Paid
    /// moves it, as 0.002 + 0.0015 = 0.0035 passing 0.003 shows. A late reward is counted apart
    /// from the videos watched.
    /// </summary>
    public static TheoryData<string, RecordedRun, string> Cases => new()
    {
        {
            "no fill: two loads of three find no ad",
            new RecordedRun().Session(Thresholds)
                .Ad(1, AdActivityKind.Request).Ad(2, AdActivityKind.LoadFailed, detail: "No fill")
                .Ad(4, AdActivityKind.Request).Ad(5, AdActivityKind.LoadFailed, detail: "No fill")
                .Ad(9, AdActivityKind.Request).Ad(10, AdActivityKind.Loaded),
            "impressions ; fill Max=0.333; rewarded 0 watched, 0 early, 0 late; errors load: No fill=2; crossed 0, LTV 0 to 0"
        },
        {
            "a failed show, then one that showed, on another network",
            new RecordedRun().Session(Thresholds)
                .Ad(1, AdActivityKind.Loaded, network: "Admob").Ad(5, AdActivityKind.DisplayFailed, network: "Admob", detail: "The ad failed to show full screen content.")
                .Ad(6, AdActivityKind.Loaded, network: "Admob").Ad(8, AdActivityKind.Impression, network: "Admob", revenue: 0.02).Ad(14, AdActivityKind.Closed, network: "Admob"),
            "impressions Interstitial=1; fill Admob=1; rewarded 0 watched, 0 early, 0 late; errors show: The ad failed to show full screen content.=1; crossed 0, LTV 0 to 0"
        },
        {
            "a late reward, and a rewarded video closed early",
            new RecordedRun().Session(Thresholds)
                .Ad(1, AdActivityKind.Impression, AdFormat.Rewarded, revenue: 0.03).Ad(7, AdActivityKind.Closed, AdFormat.Rewarded, detail: "watched")
                .Ad(7.25, AdActivityKind.Reward, AdFormat.Rewarded, detail: "late")
                .Ad(60, AdActivityKind.Impression, AdFormat.Rewarded, revenue: 0.01).Ad(62, AdActivityKind.Closed, AdFormat.Rewarded, detail: "early"),
            "impressions Rewarded=2; fill ; rewarded 1 watched, 1 early, 1 late; errors ; crossed 0, LTV 0 to 0"
        },
        {
            "a threshold crossed by the second paid impression",
            new RecordedRun().Session(Thresholds)
                .Paid(10, 0.002).Paid(70, 0.0015).Event(70, "AdLTV_OneDay_Top50Percent", """[["value",0.0035],["Format","Interestitial"]]"""),
            "impressions ; fill ; rewarded 0 watched, 0 early, 0 late; errors ; crossed 1, LTV 0 to 0.0035"
        },
    };

    /// <summary>
    /// The first argument only labels the case in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheSummaryCountsWhatTheNetworksAndTheSdkRecorded(string _, RecordedRun run, string expected)
    {
        Assert.Equal(expected, Figures(RunReport.Of(run.Records, [1]).Summary));
    }

    /// <summary>
    /// The interstitials earn (0.01 + 0.03) / 2 × 1000 = 20 and the banner 0.002 × 1000 = 2.
    /// </summary>
    [Fact]
    public void RevenuePerThousandImpressionsIsTheirMeanRevenueTimesAThousand()
    {
        var run = new RecordedRun().Session(Thresholds)
            .Ad(1, AdActivityKind.Impression, revenue: 0.01).Ad(50, AdActivityKind.Impression, revenue: 0.03)
            .Ad(2, AdActivityKind.Impression, AdFormat.Banner, revenue: 0.002);

        var summary = RunReport.Of(run.Records, [1]).Summary;

        Assert.Equal(20, summary.RevenuePerThousandByFormat[AdFormat.Interstitial], 9);
        Assert.Equal(2, summary.RevenuePerThousandByFormat[AdFormat.Banner], 9);
        // The overall figure weighs each impression alike: 0.042 / 3 × 1000 = 14, not 11, the mean
        // of the two formats' figures.
        Assert.Equal(14, summary.RevenuePerThousand!.Value, 9);
    }

    [Fact]
    public void AThresholdCrossedIsMarkedAtItsEventAndOnesCrossedInAnEarlierSessionSayWhere()
    {
        var run = new RecordedRun()
            .Session(Thresholds).Paid(10, 0.004).Event(10, "AdLTV_OneDay_Top50Percent", """[["value",0.004],["Format","Interestitial"]]""")
            .Session(Thresholds).Paid(30, 0.002).Event(30, "AdLTV_OneDay_Top40Percent", """[["value",0.006],["Format","Interestitial"]]""");

        // Only the second session is reported, yet the first must still be read for its revenue
        // and its crossing.
        var report = RunReport.Of(run.Records, [2]);

        // Top50Percent was passed in session one, so it has no time here and is flagged as crossed
        // before. Top40Percent is passed at 30, when 0.004 + 0.002 = 0.006 exceeds 0.005. Sums of
        // doubles are inexact, hence the rounding.
        Assert.Equal(
            [("AdLTV_OneDay_Top50Percent", 0.003, null, true), ("AdLTV_OneDay_Top40Percent", 0.005, 30, false), ("AdLTV_OneDay_Top30Percent", 0.01, null, false),
             ("AdLTV_OneDay_Top20Percent", 0.02, null, false), ("AdLTV_OneDay_Top10Percent", 0.04, (double?)null, false)],
            report.Thresholds.Select(t => (t.EventName, Math.Round(t.Value, 6), t.CrossedAt, t.CrossedBefore)));
        // The running total goes on from the earlier session's revenue, as the saved userLevelLTV does.
        Assert.Equal((0.004, 0.006), (Math.Round(report.Summary.LtvAtStart, 6), Math.Round(report.Revenue.Single().LtvAfter, 6)));
    }

    [Fact]
    public void WithoutARemoteThresholdsTextTheBuiltInThresholdsAreDrawn()
    {
        var report = RunReport.Of(new RecordedRun().Session("""{"LTVjson_Android":""}""").Paid(1, 0.01).Records, [1]);

        // The built-in values are expected in rising order, compared at six decimals.
        Assert.Equal([0.002464, 0.003974, 0.007155, 0.01385, 0.035132], report.Thresholds.Select(t => Math.Round(t.Value, 6)));
    }

    [Fact]
    public void PacingMeasuresFromTheCloseOfTheFullScreenAdBeforeAndKeepsEachSessionsGateAndWait()
    {
        var run = new RecordedRun()
            .Session(Thresholds)
            .Ad(0, AdActivityKind.Impression, AdFormat.AppOpen).Ad(6, AdActivityKind.Closed, AdFormat.AppOpen)
            .Ad(10, AdActivityKind.Impression, AdFormat.Banner)
            .Ad(130, AdActivityKind.Impression).Ad(136, AdActivityKind.Closed)
            .Ad(141, AdActivityKind.Impression).Ad(150, AdActivityKind.Click)
            .Session("""{"SDK_adTimerInter":0,"AdBreakWait":20,"CanShowAdBreak":false}""")
            .Ad(5, AdActivityKind.Impression).Ad(11, AdActivityKind.Closed)
            .Ad(40, AdActivityKind.Impression);

        // With both sessions asked for, they share one time axis: the second starts at 150, so its
        // impression at 40 stands at 190. Its gap is 190 - 161 = 29, counted from the close at 11.
        // The first ad has none before it and gets no row.
        var report = RunReport.Of(run.Records, [1, 2]);

        // The banner is no full-screen ad; the second session starts where the first one's last record stood.
        Assert.Equal(
            [(130.0, "Interstitial", 124.0, 30.0, 120.0), (141, "Interstitial", 5, 30, 120), (190, "Interstitial", 29, 0, 20)],
            report.Pacing.Select(p => (p.Seconds, p.Format, p.Gap, p.TimeGate!.Value, p.AdBreakWait!.Value)));
        Assert.Equal([(0.0, 150.0, true), (150, 40, false)], report.Sessions.Select(s => (s.Offset, s.Duration, s.AdBreaksOn)));
        // Rows do not follow first appearance: the app-open ad came first in time and is listed
        // last.
        Assert.Equal(["Banner · Max", "Interstitial · Max", "AppOpen · Max"], report.TimelineRows);
    }
}
