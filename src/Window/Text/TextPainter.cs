using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>
/// One loaded font and what text drawing needs of it: glyph advances kept on the managed side for
/// measuring and wrapping, and each distinct string's code points kept, so a frame of unchanged text
/// allocates nothing.
/// </summary>
internal sealed unsafe class TextPainter : IDisposable
{
    private const float LineGap = 1.2f;
    private const int MaxCachedStrings = 4096;

    private readonly Font _font;
    private readonly bool _owned;
    private readonly Dictionary<int, float> _advances = new();
    private readonly float _fallbackAdvance;
    private readonly Dictionary<string, int[]> _codepoints = new(StringComparer.Ordinal);

    private TextPainter(Font font, bool owned)
    {
        _font = font;
        _owned = owned;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            _advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX;
        }
        _fallbackAdvance = _advances.GetValueOrDefault('?', font.BaseSize / 2f);
    }

    public float BaseSize => _font.BaseSize;

    /// <summary>The font at <paramref name="path"/> rendered at <paramref name="size"/> pixels, else raylib's own font.</summary>
    public static TextPainter Load(string path, int size, int[] codepoints)
    {
        if (File.Exists(path))
        {
            var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font))
            {
                // Mipmaps keep small and far text smooth instead of shimmering.
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new TextPainter(font, owned: true);
            }
        }
        return new TextPainter(Raylib.GetFontDefault(), owned: false);
    }

    /// <summary>Width of the widest line and height of all lines of <paramref name="text"/>, split at new lines only.</summary>
    public Vector2 Measure(string text, float size)
    {
        var cps = Codepoints(text);
        var widest = 0f;
        var lines = 0;
        for (var start = 0; start < cps.Length || lines == 0; lines++)
        {
            var (end, next) = NextLine(cps, start, size, float.PositiveInfinity);
            widest = MathF.Max(widest, Width(cps.AsSpan(start, end - start), size));
            start = next;
        }
        return new Vector2(widest, size + (lines - 1) * size * LineGap);
    }

    /// <summary>Draws the text in the box: split at new lines and, with <paramref name="wrap"/>, at spaces to fit.</summary>
    public void Draw(string text, TextBox box, float size, TextAlign align, Color color, bool wrap)
    {
        if (text.Length == 0 || size <= 0) return;
        var cps = Codepoints(text);
        var maxWidth = wrap ? box.Size.X : float.PositiveInfinity;
        var lines = CountLines(cps, size, maxWidth);
        var lineHeight = size * LineGap;
        var y = box.TopLeft.Y + (box.Size.Y - (lines - 1) * lineHeight - size) / 2f;
        var start = 0;
        while (start < cps.Length)
        {
            var (end, next) = NextLine(cps, start, size, maxWidth);
            DrawLine(cps.AsSpan(start, end - start), box, y, size, align, color);
            y += lineHeight;
            start = next;
        }
    }

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }

    private void DrawLine(ReadOnlySpan<int> line, TextBox box, float y, float size, TextAlign align, Color color)
    {
        if (line.IsEmpty) return;
        var width = Width(line, size);
        var x = align switch
        {
            TextAlign.Center => box.TopLeft.X + (box.Size.X - width) / 2f,
            TextAlign.Right => box.TopLeft.X + box.Size.X - width,
            _ => box.TopLeft.X,
        };
        fixed (int* p = line) Raylib.DrawTextCodepoints(_font, p, line.Length, new Vector2(x, y), size, 0f, color);
    }

    private int CountLines(int[] cps, float size, float maxWidth)
    {
        var lines = 0;
        for (var start = 0; start < cps.Length; start = NextLine(cps, start, size, maxWidth).Next) lines++;
        return Math.Max(lines, 1);
    }

    /// <summary>Where the line from <paramref name="start"/> ends (exclusive) and where the next one begins.</summary>
    private (int End, int Next) NextLine(int[] cps, int start, float size, float maxWidth)
    {
        var scale = size / _font.BaseSize;
        var width = 0f;
        var lastSpace = -1;
        for (var i = start; i < cps.Length; i++)
        {
            if (cps[i] == '\n') return (i, i + 1);
            if (cps[i] == ' ') lastSpace = i;
            width += Advance(cps[i]) * scale;
            if (width > maxWidth && i > start)
                return lastSpace > start ? (lastSpace, lastSpace + 1) : (i, i);
        }
        return (cps.Length, cps.Length);
    }

    private float Width(ReadOnlySpan<int> cps, float size)
    {
        var total = 0f;
        for (var i = 0; i < cps.Length; i++) total += Advance(cps[i]);
        return total * size / _font.BaseSize;
    }

    private float Advance(int codepoint) => _advances.TryGetValue(codepoint, out var a) ? a : _fallbackAdvance;

    private int[] Codepoints(string text)
    {
        if (_codepoints.TryGetValue(text, out var cached)) return cached;
        // Texts that change every frame (timers) would grow this without end; starting over is cheap.
        if (_codepoints.Count >= MaxCachedStrings) _codepoints.Clear();
        var list = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes()) list.Add(rune.Value);
        var cps = list.ToArray();
        _codepoints[text] = cps;
        return cps;
    }
}
