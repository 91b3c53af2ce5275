using System.Text.Json;
using Platform.Services.Ads;
using Platform.Services.Analytics;
using Sdk;

namespace GroceryStore.Report;

/// <summary>
/// What the report shows of one session or several, read from the analytics file: the ad networks' timeline, the
/// pacing of full-screen ads, the paid impressions with the running <c>userLevelLTV</c> and its thresholds, and the
/// summary. Times are seconds on the report's axis (see <see cref="SessionSpan"/>).
/// </summary>
/// <param name="TimelineRows">The timeline's rows, one per format and network that did anything, in format order.</param>
/// <param name="Thresholds">The thresholds in force in the last session shown, Top50 first.</param>
public sealed record RunReport(IReadOnlyList<SessionSpan> Sessions, IReadOnlyList<string> TimelineRows, IReadOnlyList<TimelineMark> Timeline,
    IReadOnlyList<PacingGap> Pacing, IReadOnlyList<RevenuePoint> Revenue, IReadOnlyList<LtvThreshold> Thresholds, ReportSummary Summary)
{
    private const string PaidEvent = "AdPaid";
    private static readonly AdFormat[] FullScreen = [AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.RewardedInterstitial, AdFormat.AppOpen];
    private static readonly JsonSerializerOptions RecordFields = new() { IncludeFields = true };

    /// <summary>The report of <paramref name="sessions"/> (numbers of <paramref name="records"/>, in order); earlier sessions give the starting <c>userLevelLTV</c>.</summary>
    public static RunReport Of(AnalyticsRecords records, IReadOnlyList<long> sessions)
    {
        var first = sessions.Min();
        var earlierPaid = records.Events.Where(e => e.Session < first && e.Name == PaidEvent).Sum(PaidValue);
        var spans = Spans(records, sessions);
        var place = spans.ToDictionary(s => s.Number);
        var start = records.Sessions.ToDictionary(s => s.Number, s => s.StartedUtc);
        double At(long session, DateTime utc) => place[session].Offset + Math.Max(0, (utc - start[session]).TotalSeconds);

        var activity = records.AdActivity.Where(a => place.ContainsKey(a.Session)).ToList();
        var events = records.Events.Where(e => place.ContainsKey(e.Session)).ToList();
        var rows = activity.Select(a => a.Activity).OrderBy(a => a.Format).ThenBy(a => a.Network, StringComparer.Ordinal).Select(RowOf).Distinct().ToList();
        var timeline = activity.Select(a => new TimelineMark(At(a.Session, a.Utc), RowOf(a.Activity), a.Activity.Kind)).ToList();
        var revenue = RevenuePoints(events, earlierPaid, At);
        var thresholds = ThresholdsCrossed(ThresholdsOf(records.Sessions.Single(s => s.Number == sessions[^1])), records.Events, events, first, At);
        var summary = ReportSummary.Of(activity.Select(a => a.Activity).ToList(), earlierPaid, revenue.Count > 0 ? revenue[^1].LtvAfter : earlierPaid,
            thresholds.Count(t => t.CrossedAt is not null));
        return new RunReport(spans, rows, timeline, GapsOf(activity, place, At), revenue, thresholds, summary);
    }

    private static string RowOf(AdActivity activity) => $"{activity.Format} · {activity.Network}";

    private static List<SessionSpan> Spans(AnalyticsRecords records, IReadOnlyList<long> sessions)
    {
        var spans = new List<SessionSpan>();
        var offset = 0.0;
        foreach (var number in sessions)
        {
            var session = records.Sessions.Single(s => s.Number == number);
            var times = records.Events.Where(e => e.Session == number).Select(e => e.Utc)
                .Concat(records.AdActivity.Where(a => a.Session == number).Select(a => a.Utc));
            var duration = times.Select(t => (t - session.StartedUtc).TotalSeconds).DefaultIfEmpty(0).Max();
            var values = RemoteValues(session);
            spans.Add(new SessionSpan(number, offset, Math.Max(duration, 0),
                Number(values, "SDK_adTimerInter"), Number(values, "AdBreakWait"), Flag(values, "CanShowAdBreak") ?? true));
            offset += Math.Max(duration, 0);
        }
        return spans;
    }

    // Each gap runs from the latest close (or impression) of a full-screen ad in the same session: the time gate and the ad break both count from there.
    private static List<PacingGap> GapsOf(List<RecordedAdActivity> activity, Dictionary<long, SessionSpan> place, Func<long, DateTime, double> at)
    {
        var gaps = new List<PacingGap>();
        foreach (var session in activity.Where(a => FullScreen.Contains(a.Activity.Format)).GroupBy(a => a.Session))
        {
            double? since = null;
            foreach (var a in session)
            {
                var seconds = at(a.Session, a.Utc);
                if (a.Activity.Kind == AdActivityKind.Impression)
                {
                    var span = place[a.Session];
                    if (since is { } s) gaps.Add(new PacingGap(seconds, a.Activity.Format.ToString(), seconds - s, span.TimeGate, span.AdBreakWait));
                    since = seconds;
                }
                else if (a.Activity.Kind == AdActivityKind.Closed) since = seconds;
            }
        }
        return gaps;
    }

    private static List<RevenuePoint> RevenuePoints(List<RecordedEvent> events, double ltv, Func<long, DateTime, double> at)
    {
        var points = new List<RevenuePoint>();
        foreach (var paid in events.Where(e => e.Name == PaidEvent))
        {
            ltv += PaidValue(paid);
            points.Add(new RevenuePoint(at(paid.Session, paid.Utc), new EventValues(paid.ParametersJson).Text("AdFormat") ?? "", PaidValue(paid), ltv));
        }
        return points;
    }

    // The SDK adds each paid value rounded to single precision.
    private static double PaidValue(RecordedEvent paid) => (float)(new EventValues(paid.ParametersJson).Number("value") ?? 0);

    private static List<LtvThreshold> ThresholdsCrossed(LTVData values, IReadOnlyList<RecordedEvent> all, List<RecordedEvent> shown, long first, Func<long, DateTime, double> at)
    {
        (string Event, double Value)[] inForce =
        [
            ("AdLTV_OneDay_Top50Percent", values.AdLTV_OneDay_Top50Percent), ("AdLTV_OneDay_Top40Percent", values.AdLTV_OneDay_Top40Percent),
            ("AdLTV_OneDay_Top30Percent", values.AdLTV_OneDay_Top30Percent), ("AdLTV_OneDay_Top20Percent", values.AdLTV_OneDay_Top20Percent),
            ("AdLTV_OneDay_Top10Percent", values.AdLTV_OneDay_Top10Percent),
        ];
        return inForce.Select(t =>
        {
            var crossed = shown.FirstOrDefault(e => e.Name == t.Event);
            return new LtvThreshold(t.Event, t.Value, crossed is null ? null : at(crossed.Session, crossed.Utc),
                crossed is null ? null : new EventValues(crossed.ParametersJson).Number("value"),
                all.Any(e => e.Session < first && e.Name == t.Event));
        }).ToList();
    }

    /// <summary>The thresholds the session ran with: its remote text where that parses, else the built-in ones, as the SDK takes them.</summary>
    private static LTVData ThresholdsOf(RecordedSession session)
    {
        var remote = RemoteValues(session) is { } values && values.TryGetValue("LTVjson_Android", out var text) && text.ValueKind == JsonValueKind.String
            ? Parse(text.GetString()!)
            : null;
        return remote ?? Parse(FirebaseManager.DefaultLtvJson)!;
    }

    private static LTVData? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<RootObject>(json, RecordFields)?.ltvjson;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static Dictionary<string, JsonElement>? RemoteValues(RecordedSession session) =>
        session.RemoteValuesJson is null ? null : JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(session.RemoteValuesJson);

    private static double? Number(Dictionary<string, JsonElement>? values, string key) =>
        values is not null && values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : null;

    private static bool? Flag(Dictionary<string, JsonElement>? values, string key) =>
        values is not null && values.TryGetValue(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : null;
}
