using GroceryStore.Report;
using ScottPlot;

namespace Soak.Plot;

/// <summary>
/// The soak's curves over game time, three panels one above the other: the live scene objects (all, those of the turnover,
/// and the rest), the managed heap after a full collection, and the working set. Each axis starts at zero, so a
/// flat curve reads as bounded; dashed lines mark where a run ended and the next began.
/// </summary>
public static class SoakPlot
{
    public const int Width = 1200;
    public const int Height = 1000;
    private const float PanelGap = 10;
    private static readonly Color ObjectsColour = new(30, 90, 200), OthersColour = new(120, 60, 170), CratesColour = new(230, 130, 20);
    private static readonly Color HeapColour = new(20, 150, 70), WorkingSetColour = new(190, 40, 60), RunMark = new(160, 160, 160);

    private sealed record Curve(string Label, Color Colour, Func<SoakSample, double> Value);

    public static PlotSheet Draw(IReadOnlyList<SoakSample> samples, string title)
    {
        var sheet = new PlotSheet(Width, Height, title);
        Curve[][] panels =
        [
            [new("all", ObjectsColour, s => s.Objects), new("less turnover", OthersColour, s => s.Objects - s.TurnoverObjects), new("in turnover", CratesColour, s => s.TurnoverObjects)],
            [new("after a full collection, at each sample", HeapColour, s => s.HeapMb)],
            [new("resident memory of the process", WorkingSetColour, s => s.WorkingSetMb)],
        ];
        string[] headings = ["live scene objects", "managed heap (MB)", "working set (MB)"];
        var panelHeight = (Height - PlotSheet.TitleHeight - PanelGap * (panels.Length - 1)) / panels.Length;
        for (var i = 0; i < panels.Length; i++)
        {
            var top = PlotSheet.TitleHeight + i * (panelHeight + PanelGap);
            var last = i == panels.Length - 1;
            sheet.Add(Panel(samples, headings[i], panels[i], last), new PixelRect(0, Width, top + panelHeight, top));
        }
        return sheet;
    }

    private static ScottPlot.Plot Panel(IReadOnlyList<SoakSample> samples, string heading, Curve[] curves, bool withAxisLabel)
    {
        var plot = new ScottPlot.Plot();
        plot.Title(heading, 15);
        foreach (var curve in curves) Trace(plot, samples, curve);
        RunMarks(plot, samples);
        var top = curves.Max(c => samples.Count == 0 ? 0 : samples.Max(c.Value));
        plot.Axes.SetLimitsY(0, top > 0 ? top * 1.1 : 1);
        plot.Axes.SetLimitsX(0, Math.Max(samples.Count > 0 ? samples[^1].GameSeconds / 3600 : 0, 1e-3));
        if (withAxisLabel) plot.XLabel("game time (hours); dashed: a run ends, the next starts in the same data folder", 13);
        plot.ShowLegend(Alignment.MiddleRight);
        return plot;
    }

    // A run's curve starts afresh at its first sample: the program starts again there.
    private static void Trace(ScottPlot.Plot plot, IReadOnlyList<SoakSample> samples, Curve curve)
    {
        foreach (var run in samples.GroupBy(s => s.Run))
        {
            var line = plot.Add.ScatterLine(run.Select(s => s.GameSeconds / 3600).ToArray(), run.Select(curve.Value).ToArray(), curve.Colour);
            line.LineWidth = 2;
            if (run.Key == samples[0].Run) line.LegendText = curve.Label;
        }
    }

    private static void RunMarks(ScottPlot.Plot plot, IReadOnlyList<SoakSample> samples)
    {
        for (var i = 1; i < samples.Count; i++)
        {
            if (samples[i].Run == samples[i - 1].Run) continue;
            var mark = plot.Add.VerticalLine(samples[i].GameSeconds / 3600, 1, RunMark);
            mark.LinePattern = LinePattern.Dashed;
        }
    }
}
