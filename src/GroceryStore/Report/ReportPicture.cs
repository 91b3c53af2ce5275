/*
 * Lays out and draws the whole report picture. Draw builds three plots, stacks them below the
 * title in proportion to their natural heights, and places the summary columns underneath.
 * DefaultHeight adds up the same parts with the same helpers, so the space it asks for is the
 * space Draw uses. The plots start from Panel, which gives them equal margins and time limits;
 * report times are in seconds and pass through Minutes before they reach an axis. The revenue plot
 * has a second, logarithmic axis, and what is drawn on it must be converted by LtvScale and
 * assigned to that axis.
 */
using System.Globalization;
using Platform.Services.Ads;
using ScottPlot;

namespace GroceryStore.Report;

/// <summary>
/// Draws a <see cref="RunReport"/>: the ad timeline, the pacing of full-screen ads, the revenue with the running
/// <c>userLevelLTV</c> and its thresholds, and the summary, one above the other over a shared time axis in minutes.
/// </summary>
public static class ReportPicture
{
    public const int DefaultWidth = 1600;
    /// <summary>
    /// Pixels throughout. PadLeft holds the row names and PadRight the legend; ColumnWidth is the
    /// step from one summary column to the next.
    /// </summary>
    private const float RowHeight = 46, TimelineFrame = 130, PacingHeight = 330, RevenueHeight = 360, Gap = 8, ColumnWidth = 290, PadLeft = 170, PadRight = 330;

    /// <summary>
    /// Offsets are in rows, which lie 1 apart, so 0.3 either way keeps marks of one moment apart
    /// yet inside their own row. The order here is also the order of drawing. Kinds not listed,
    /// such as Closed and Reward, get no mark, though their row still appears.
    /// </summary>
    private static readonly (AdActivityKind[] Kinds, string Label, MarkerShape Shape, Color Colour, double Offset)[] MarkKinds =
    [
        ([AdActivityKind.Request], "request", MarkerShape.OpenCircle, new Color(120, 120, 120), 0.3),
        ([AdActivityKind.Loaded], "loaded", MarkerShape.FilledTriangleUp, new Color(40, 110, 210), 0.15),
        ([AdActivityKind.Impression], "impression", MarkerShape.FilledSquare, new Color(30, 150, 70), 0),
        ([AdActivityKind.LoadFailed, AdActivityKind.DisplayFailed], "failure (load or show)", MarkerShape.Eks, new Color(210, 40, 40), -0.15),
        ([AdActivityKind.Click], "click", MarkerShape.FilledDiamond, new Color(230, 140, 20), -0.3),
    ];

    private static readonly Color ThresholdColour = new(200, 110, 0);
    private static readonly Color GateColour = new(190, 40, 60), BreakColour = new(120, 60, 170), LtvColour = new(20, 20, 20), SessionMark = new(150, 150, 150);
    /// <summary>
    /// Taken in the order formats first appear in a panel, not by format, and used again from the
    /// start after the last one.
    /// </summary>
    private static readonly Color[] FormatColours = [new(40, 110, 210), new(30, 150, 70), new(230, 140, 20), new(160, 60, 170), new(200, 50, 50), new(90, 90, 90)];

    /// <summary>The height the report takes at <see cref="DefaultWidth"/>: the timeline grows with its rows.</summary>
    public static int DefaultHeight(RunReport report) =>
        (int)(PlotSheet.TitleHeight + TimelineHeight(report) + PacingHeight + RevenueHeight + SummaryHeight(SummaryLines.Columns(report), DefaultWidth) + 3 * Gap);

    /// <summary>The report as a sheet of <paramref name="width"/> by <paramref name="height"/> pixels; the panels share what the summary leaves.</summary>
    public static PlotSheet Draw(RunReport report, string title, int width, int height)
    {
        var sheet = new PlotSheet(width, height, title);
        var columns = SummaryLines.Columns(report);
        // At the default height this equals the sum of the weights, so each panel gets its natural
        // height. With two rows the weights are 222, 330 and 360, 912 together; if only 456 were
        // free, each panel would be halved.
        var free = height - PlotSheet.TitleHeight - SummaryHeight(columns, width) - 3 * Gap;
        var weights = new[] { TimelineHeight(report), PacingHeight, RevenueHeight };
        var top = PlotSheet.TitleHeight;
        Plot[] panels = [Timeline(report), Pacing(report), Revenue(report)];
        for (var i = 0; i < panels.Length; i++)
        {
            var panelHeight = free * weights[i] / weights.Sum();
            // The rectangle takes left, right, bottom, top; pixels count downwards, so the bottom
            // is the larger number.
            sheet.Add(panels[i], new PixelRect(0, width, top + panelHeight, top));
            top += panelHeight + Gap;
        }
        // By now top lies below the third panel and its gap, where the summary begins. The columns
        // must be split just as SummaryHeight splits them, or they would not fit the space kept
        // for them.
        var perRow = ColumnsPerRow(width);
        foreach (var row in columns.Chunk(perRow))
        {
            for (var i = 0; i < row.Length; i++) sheet.AddText(20 + i * ColumnWidth, top, row[i]);
            top += RowOfColumnsHeight(row);
        }
        return sheet;
    }

    // The summary's columns flow onto further rows where the picture is too narrow for them side by side.
    private static int ColumnsPerRow(int width) => Math.Max(1, (int)((width - 40) / ColumnWidth));

    /// <summary>
    /// At a width of 1600, 1560 / 290 gives 5 columns to a row. The last Gap is the margin under
    /// the summary.
    /// </summary>
    private static float SummaryHeight(IReadOnlyList<IReadOnlyList<string>> columns, int width) =>
        columns.Chunk(ColumnsPerRow(width)).Sum(RowOfColumnsHeight) + Gap;

    /// <summary>
    /// The longest column sets the height: columns of 4 and 6 lines take 6 * 21 + 8 = 134 pixels.
    /// </summary>
    private static float RowOfColumnsHeight(IReadOnlyList<string>[] row) => PlotSheet.TextHeight(row.Max(c => c.Count)) + Gap;

    // A timeline of one row still needs room for its legend.
    private static float TimelineHeight(RunReport report) => TimelineFrame + RowHeight * Math.Max(report.TimelineRows.Count, 2);

    private static Plot Timeline(RunReport report)
    {
        var plot = Panel(report, "Ad timeline: what each network did, per format");
        // Negated so that the first row is on top: rows 0, 1, 2 lie at 0, -1, -2. The names must
        // be distinct, and each mark's Row must be among them, or the lookup below throws.
        var rowOf = report.TimelineRows.Select((row, i) => (row, i)).ToDictionary(r => r.row, r => -(double)r.i);
        foreach (var (kinds, label, shape, colour, offset) in MarkKinds)
        {
            var marks = report.Timeline.Where(m => kinds.Contains(m.Kind)).ToList();
            // Skipped so that the legend names only what happened.
            if (marks.Count == 0) continue;
            var markers = plot.Add.Markers(marks.Select(m => Minutes(m.Seconds)).ToArray(), marks.Select(m => rowOf[m.Row] + offset).ToArray(), shape, 9, colour);
            markers.LegendText = label;
        }
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        foreach (var (row, y) in rowOf) ticks.AddMajor(y, row);
        plot.Axes.Left.TickGenerator = ticks;
        // Half a row of room at both ends: three rows span -2.5 to 0.5, and one row or none spans
        // -0.5 to 0.5.
        plot.Axes.SetLimitsY(-Math.Max(report.TimelineRows.Count - 1, 0) - 0.5, 0.5);
        plot.ShowLegend(Edge.Right);
        return plot;
    }

    private static Plot Pacing(RunReport report)
    {
        var plot = Panel(report, "Pacing: the wait before each full-screen ad, from the close of the one before");
        foreach (var (format, i) in report.Pacing.Select(p => p.Format).Distinct().Select((f, i) => (f, i)))
        {
            var gaps = report.Pacing.Where(p => p.Format == format).ToList();
            var markers = plot.Add.Markers(gaps.Select(g => Minutes(g.Seconds)).ToArray(), gaps.Select(g => g.Gap).ToArray(), MarkerShape.FilledCircle, 9, FormatColours[i % FormatColours.Length]);
            markers.LegendText = format;
        }
        Levels(plot, report, s => s.TimeGate, "time gate (SDK_adTimerInter)", GateColour, LinePattern.Solid);
        Levels(plot, report, s => s.AdBreaksOn ? s.AdBreakWait : null, "ad-break wait (AdBreakWait)", BreakColour, LinePattern.Dashed);
        // The levels count as well as the gaps, so a gate higher than every wait is still in view.
        // A missing value counts as 0, and an ad-break wait counts only where Levels draws it.
        var top = report.Pacing.Select(p => p.Gap).Concat(report.Sessions.SelectMany(s => new[] { s.TimeGate ?? 0, s.AdBreaksOn ? s.AdBreakWait ?? 0 : 0 })).DefaultIfEmpty(0).Max();
        plot.Axes.SetLimitsY(0, top > 0 ? top * 1.15 : 1);
        plot.YLabel("seconds");
        if (report.Pacing.Count == 0) plot.Add.Annotation("fewer than two full-screen ads: no wait to show", Alignment.UpperCenter);
        plot.ShowLegend(Edge.Right);
        return plot;
    }

    /// <summary>A session's value as a level over that session, so a change between sessions shows as a step named in the legend.</summary>
    private static void Levels(Plot plot, RunReport report, Func<SessionSpan, double?> value, string label, Color colour, LinePattern pattern)
    {
        // The value last named in the legend. Sessions at 30, 30 and 45 draw three lines but add
        // two entries; a session without a value is passed over and leaves this as it was.
        double? named = null;
        foreach (var span in report.Sessions)
        {
            if (value(span) is not { } level) continue;
            var line = plot.Add.Line(Minutes(span.Offset), level, Minutes(span.End), level);
            (line.LineColor, line.LineWidth, line.LinePattern) = (colour, 2, pattern);
            if (named != level) line.LegendText = $"{label}: {level.ToString("0.##", CultureInfo.InvariantCulture)} s";
            named = level;
        }
    }

    private static Plot Revenue(RunReport report)
    {
        var plot = Panel(report, "Revenue: paid impressions (left), the running userLevelLTV and its thresholds (right, log scale)");
        foreach (var (format, i) in report.Revenue.Select(p => p.Format).Distinct().Select((f, i) => (f, i)))
        {
            var paid = report.Revenue.Where(p => p.Format == format).ToList();
            var markers = plot.Add.Markers(paid.Select(p => Minutes(p.Seconds)).ToArray(), paid.Select(p => p.Value).ToArray(), MarkerShape.FilledCircle, 8, FormatColours[i % FormatColours.Length]);
            markers.LegendText = $"paid: {format}";
        }
        plot.YLabel("revenue of the impression ($)");
        var values = report.Revenue.Select(p => p.Value).DefaultIfEmpty(0).Max();
        // The fallback keeps the axis from having no height when nothing was paid.
        plot.Axes.SetLimitsY(0, values > 0 ? values * 1.2 : 0.01);
        var scale = LtvScale.For(report);
        var right = plot.Axes.Right;
        right.Label.Text = "userLevelLTV ($)";
        right.TickGenerator = scale.Ticks();
        // The limits are logarithms of dollars, not dollars, and match the positions scale.Y
        // returns.
        plot.Axes.SetLimitsY(scale.Bottom, scale.Top, right);
        LtvLine(plot, report, scale, right);
        foreach (var threshold in report.Thresholds) ThresholdLine(plot, report, threshold, scale, right);
        if (report.Revenue.Count == 0) plot.Add.Annotation("no paid impression counted by the SDK", Alignment.UpperCenter);
        plot.ShowLegend(Edge.Right);
        return plot;
    }

    // The total holds between impressions and steps up at each one.
    private static void LtvLine(Plot plot, RunReport report, LtvScale scale, IYAxis axis)
    {
        // Starts at the left edge with what earlier sessions earned. From 0.01, a payment at 60
        // seconds that brings the total to 0.03 adds (1, 0.01) and (1, 0.03), which draws a
        // vertical step.
        var xs = new List<double> { 0 };
        var ys = new List<double> { report.Summary.LtvAtStart };
        foreach (var point in report.Revenue)
        {
            xs.AddRange([Minutes(point.Seconds), Minutes(point.Seconds)]);
            // The old total is read before either value is appended, so the first point still
            // carries the level before the payment.
            ys.AddRange([ys[^1], point.LtvAfter]);
        }
        // Carries the last total on to the end of the report; without payments the line is flat.
        xs.Add(Minutes(report.Sessions[^1].End));
        ys.Add(ys[^1]);
        // The values stay in dollars until here; scale.Y turns them into axis positions and lifts
        // a total of zero to the floor, as zero has no logarithm.
        var line = plot.Add.ScatterLine(xs.ToArray(), ys.Select(scale.Y).ToArray(), LtvColour);
        (line.LineWidth, line.LegendText, line.Axes.YAxis) = (2, "userLevelLTV", axis);
    }

    // Each threshold is a dotted level named at the right; where the total stepped through it, a ring marks the step.
    private static void ThresholdLine(Plot plot, RunReport report, LtvThreshold threshold, LtvScale scale, IYAxis axis)
    {
        // Assigned to the right axis on the next line; left on the default axis, the logarithm
        // would be read as the revenue of an impression.
        var line = plot.Add.HorizontalLine(scale.Y(threshold.Value), 1, ThresholdColour, LinePattern.Dotted);
        line.Axes.YAxis = axis;
        // "AdLTV_OneDay_Top50Percent" becomes "Top50%". The suffix tells of a crossing in a
        // session before the first one shown, which has no place on this time axis.
        var name = threshold.EventName.Replace("AdLTV_OneDay_", "").Replace("Percent", "%") + (threshold.CrossedBefore ? ", crossed before" : "");
        // Anchored by its lower right corner, so the name ends where the last session ends and
        // sits above its line.
        var label = plot.Add.Text(name, Minutes(report.Sessions[^1].End), scale.Y(threshold.Value));
        (label.Axes.YAxis, label.LabelAlignment, label.LabelFontSize, label.LabelFontColor) = (axis, Alignment.LowerRight, 11, ThresholdColour);
        // Null when no shown session sent the event: the level and its name stay, without a ring.
        if (threshold.CrossedAt is not { } at) return;
        var crossing = plot.Add.Marker(Minutes(at), scale.Y(threshold.Value), MarkerShape.OpenCircle, 14, ThresholdColour);
        (crossing.Axes.YAxis, crossing.LineWidth) = (axis, 2);
    }

    /// <summary>A panel over the report's time axis, with each later session's start marked.</summary>
    private static Plot Panel(RunReport report, string heading)
    {
        var plot = new Plot();
        // One frame for every panel, so that their time axes line up.
        plot.Layout.Fixed(new PixelPadding(PadLeft, PadRight, 50, 36));
        plot.Title(heading, 15);
        plot.Legend.FontSize = 12;
        plot.XLabel(report.Sessions.Count > 1 ? "minutes, the sessions end to end" : "minutes since the session started", 13);
        // The first session starts at the left edge and needs no mark.
        foreach (var span in report.Sessions.Skip(1))
        {
            var mark = plot.Add.VerticalLine(Minutes(span.Offset), 1, SessionMark, LinePattern.Dashed);
            mark.Text = $"session {span.Number}";
        }
        // At least 0.1 minutes, so a report whose events all fall at the start still has a range,
        // with 1% to spare at the right: 10 minutes give a limit of 10.1.
        plot.Axes.SetLimitsX(0, Math.Max(Minutes(report.Sessions[^1].End), 0.1) * 1.01);
        return plot;
    }

    private static double Minutes(double seconds) => seconds / 60;
}
