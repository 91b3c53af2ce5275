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

    private const float TextSize = 15, LineHeight = 21;

    private readonly List<(Plot Plot, PixelRect Area)> _panels = new();
    private readonly List<(float Left, float Top, IReadOnlyList<string> Lines)> _texts = new();

    public int Width { get; } = width;
    public int Height { get; } = height;

    public void Add(Plot plot, PixelRect area) => _panels.Add((plot, area));

    /// <summary>A block of text lines at a place of the sheet, its first line a heading in bold.</summary>
    public void AddText(float left, float top, IReadOnlyList<string> lines) => _texts.Add((left, top, lines));

    /// <summary>The height a block of <paramref name="lines"/> lines takes.</summary>
    public static float TextHeight(int lines) => lines * LineHeight;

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
        foreach (var text in _texts) DrawLines(canvas, text.Left, text.Top, text.Lines);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Writes the PNG to <paramref name="path"/> whole or not at all: a half-written picture would pass for a report.</summary>
    public void Save(string path) => PrivateFile.Replace(path, EncodePng());

    private void DrawTitle(SKCanvas canvas)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName(Fonts.Default, SKFontStyle.Bold), 20);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        canvas.DrawText(title, 16, TitleHeight - 14, SKTextAlign.Left, font, paint);
    }

    private static void DrawLines(SKCanvas canvas, float left, float top, IReadOnlyList<string> lines)
    {
        using var heading = new SKFont(SKTypeface.FromFamilyName(Fonts.Default, SKFontStyle.Bold), TextSize);
        using var body = new SKFont(SKTypeface.FromFamilyName(Fonts.Default, SKFontStyle.Normal), TextSize);
        using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        for (var i = 0; i < lines.Count; i++)
            canvas.DrawText(lines[i], left, top + (i + 1) * LineHeight, SKTextAlign.Left, i == 0 ? heading : body, paint);
    }
}
