using System.Globalization;

namespace Soak.Plot;

/// <summary>
/// The soak's curves over game time, three panels one above the other: the live scene objects (all, those of empty
/// crates, and the rest), the managed heap after a full collection, and the working set. Each axis starts at zero, so a
/// flat curve reads as bounded; dashed lines mark where a run ended and the next began.
/// </summary>
public static class SoakPlot
{
    public const int Width = 1200;
    public const int Height = 1000;
    private const int Left = 100, Right = 30, Top = 90, PanelHeight = 230, PanelGap = 80, Scale = 2, TickLength = 5;
    private static readonly Colour Paper = new(255, 255, 255), Ink = new(30, 30, 30), Grid = new(225, 225, 225), RunMark = new(160, 160, 160);
    private static readonly Colour ObjectsColour = new(30, 90, 200), OthersColour = new(120, 60, 170), CratesColour = new(230, 130, 20), HeapColour = new(20, 150, 70), WorkingSetColour = new(190, 40, 60);

    private sealed record Curve(string Label, Colour Colour, Func<SoakSample, double> Value);

    public static Raster Draw(IReadOnlyList<SoakSample> samples, string title)
    {
        var image = new Raster(Width, Height, Paper);
        PixelFont.Draw(image, title, Left, 20, Ink, Scale);
        var hours = Math.Max(samples.Count > 0 ? samples[^1].GameSeconds / 3600 : 0, 1e-3);
        Panel(image, samples, hours, 0, "live scene objects", [
            new("all", ObjectsColour, s => s.Objects),
            new("less empty crates", OthersColour, s => s.Objects - s.EmptyCrateObjects),
            new("in empty crates", CratesColour, s => s.EmptyCrateObjects)]);
        Panel(image, samples, hours, 1, "managed heap (MB)", [new("after a full collection, at each sample", HeapColour, s => s.HeapMb)]);
        Panel(image, samples, hours, 2, "working set (MB)", [new("resident memory of the process", WorkingSetColour, s => s.WorkingSetMb)]);
        const string axis = "game time (hours). dashed: a run ends, the next starts in the same data folder";
        PixelFont.Draw(image, axis, Left, Height - 26, Ink, Scale);
        return image;
    }

    private static void Panel(Raster image, IReadOnlyList<SoakSample> samples, double hours, int index, string heading, Curve[] curves)
    {
        var top = Top + index * (PanelHeight + PanelGap);
        var (left, right, bottom) = (Left, Width - Right, top + PanelHeight);
        var yStep = NiceStep(curves.Max(c => samples.Count == 0 ? 0 : samples.Max(c.Value)));
        var yMax = yStep * 5;
        int X(double gameSeconds) => left + (int)Math.Round(gameSeconds / 3600 / hours * (right - left));
        int Y(double value) => bottom - (int)Math.Round(Math.Min(value, yMax) / yMax * (bottom - top));

        for (var tick = 0; tick <= 5; tick++)
        {
            var y = Y(tick * yStep);
            image.Line(left, y, right, y, Grid);
            var label = Number(tick * yStep);
            PixelFont.Draw(image, label, left - TickLength - 4 - PixelFont.Width(label, Scale), y - PixelFont.Height(Scale) / 2, Ink, Scale);
        }
        RunMarks(image, samples, top, bottom, X);
        foreach (var curve in curves) Trace(image, samples, curve, X, Y);
        Axes(image, left, right, top, bottom, hours);
        PixelFont.Draw(image, heading, left, top - 26, Ink, Scale);
        Legend(image, curves, left + PixelFont.Width(heading, Scale) + 40, top - 26);
    }

    private static void RunMarks(Raster image, IReadOnlyList<SoakSample> samples, int top, int bottom, Func<double, int> x)
    {
        for (var i = 1; i < samples.Count; i++)
            if (samples[i].Run != samples[i - 1].Run) image.DashedVertical(x(samples[i].GameSeconds), top, bottom, RunMark);
    }

    // A run's curve starts afresh at its first sample: the program starts again there.
    private static void Trace(Raster image, IReadOnlyList<SoakSample> samples, Curve curve, Func<double, int> x, Func<double, int> y)
    {
        for (var i = 1; i < samples.Count; i++)
        {
            if (samples[i].Run != samples[i - 1].Run) continue;
            image.Line(x(samples[i - 1].GameSeconds), y(curve.Value(samples[i - 1])), x(samples[i].GameSeconds), y(curve.Value(samples[i])), curve.Colour, 2);
        }
    }

    private static void Axes(Raster image, int left, int right, int top, int bottom, double hours)
    {
        image.Line(left, top, left, bottom, Ink);
        image.Line(left, bottom, right, bottom, Ink);
        var step = NiceStep(hours);
        for (var h = 0.0; h <= hours + 1e-9; h += step)
        {
            var x = left + (int)Math.Round(h / hours * (right - left));
            image.Line(x, bottom, x, bottom + TickLength, Ink);
            var label = Number(h);
            PixelFont.Draw(image, label, x - PixelFont.Width(label, Scale) / 2, bottom + TickLength + 4, Ink, Scale);
        }
    }

    /// <summary>The curves' colours and names in a row beside the panel's heading, clear of the curves.</summary>
    private static void Legend(Raster image, Curve[] curves, int x, int y)
    {
        foreach (var curve in curves)
        {
            image.FillRect(x, y + 4, 24, 6, curve.Colour);
            PixelFont.Draw(image, curve.Label, x + 32, y, Ink, Scale);
            x += 32 + PixelFont.Width(curve.Label, Scale) + 30;
        }
    }

    /// <summary>A round step (1, 2 or 5 times a power of ten) that covers <paramref name="max"/> in at most five ticks.</summary>
    private static double NiceStep(double max)
    {
        if (max <= 0) return 1;
        var raw = max / 5;
        var power = Math.Pow(10, Math.Floor(Math.Log10(raw)));
        foreach (var factor in new[] { 1, 2, 5, 10 })
            if (factor * power >= raw) return factor * power;
        return 10 * power;
    }

    private static string Number(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
