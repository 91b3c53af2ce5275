using ScottPlot;
using SkiaSharp;

namespace GroceryStore.Report;

/// <summary>
/// One picture of several plots, each in its own rectangle, under a title: the report's panels and the soak's are
/// laid out by hand so that every panel keeps the height its rows need.
/// </summary>
public sealed class PlotSheet(int width, int height, string title)
{
    public const float TitleHeight = 44;

    private readonly List<(Plot Plot, PixelRect Area)> _panels = new();

    public int Width { get; } = width;
    public int Height { get; } = height;

    public void Add(Plot plot, PixelRect area) => _panels.Add((plot, area));

    /// <summary>The picture as PNG bytes.</summary>
    public byte[] EncodePng()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height)) ?? throw new InvalidOperationException($"no {Width}x{Height} drawing surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        DrawTitle(canvas);
        foreach (var (plot, area) in _panels)
        {
            // A plot clears all it may draw on: the clip keeps it to its own rectangle.
            canvas.Save();
            canvas.ClipRect(new SKRect(area.Left, area.Top, area.Right, area.Bottom));
            plot.Render(canvas, area);
            canvas.Restore();
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Writes the PNG to <paramref name="path"/> whole or not at all: a half-written picture would pass for a report.</summary>
    public void Save(string path)
    {
        var bytes = EncodePng();
        var partial = path + ".partial";
        try
        {
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(partial)) File.Delete(partial);
        }
    }

    private void DrawTitle(SKCanvas canvas)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName(Fonts.Default, SKFontStyle.Bold), 20);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        canvas.DrawText(title, 16, TitleHeight - 14, SKTextAlign.Left, font, paint);
    }
}
