using System.Globalization;

namespace Soak.Plot;

/// <summary>
/// A 5 by 7 pixel font of capitals, digits and the few signs the plot's labels use; lower case prints as capitals
/// and an unknown character as a blank. Each glyph is seven rows of five bits, the top row first, the leftmost
/// pixel in the highest bit.
/// </summary>
public static class PixelFont
{
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;
    private const int Gap = 1;

    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "0E11131519110E", ['1'] = "040C040404040E", ['2'] = "0E11010204081F", ['3'] = "1F02040201110E",
        ['4'] = "02060A121F0202", ['5'] = "1F101E0101110E", ['6'] = "0608101E11110E", ['7'] = "1F010204080808",
        ['8'] = "0E11110E11110E", ['9'] = "0E11110F01020C",
        ['A'] = "0E11111F111111", ['B'] = "1E11111E11111E", ['C'] = "0E11101010110E", ['D'] = "1C12111111121C",
        ['E'] = "1F10101E10101F", ['F'] = "1F10101E101010", ['G'] = "0E11101711110F", ['H'] = "1111111F111111",
        ['I'] = "0E04040404040E", ['J'] = "0702020202120C", ['K'] = "11121418141211", ['L'] = "1010101010101F",
        ['M'] = "111B1515111111", ['N'] = "11111915131111", ['O'] = "0E11111111110E", ['P'] = "1E11111E101010",
        ['Q'] = "0E11111115120D", ['R'] = "1E11111E141211", ['S'] = "0F10100E01011E", ['T'] = "1F040404040404",
        ['U'] = "1111111111110E", ['V'] = "11111111110A04", ['W'] = "1111111515150A", ['X'] = "11110A040A1111",
        ['Y'] = "1111110A040404", ['Z'] = "1F01020408101F",
        ['.'] = "00000000000C0C", [','] = "000000000C0408", ['('] = "02040808080402", [')'] = "08040202020408",
        ['-'] = "0000001F000000", [':'] = "000C0C000C0C00", ['/'] = "00010204081000", ['%'] = "18190204081303",
        ['+'] = "0004041F040400", ['='] = "00001F001F0000",
    };

    /// <summary>Pixels across <paramref name="text"/> drawn at <paramref name="scale"/>.</summary>
    public static int Width(string text, int scale) => text.Length == 0 ? 0 : (text.Length * (GlyphWidth + Gap) - Gap) * scale;

    public static int Height(int scale) => GlyphHeight * scale;

    /// <summary>Draws <paramref name="text"/> with its top left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void Draw(Raster image, string text, int x, int y, Colour colour, int scale = 2)
    {
        foreach (var c in text.ToUpperInvariant())
        {
            if (Glyphs.TryGetValue(c, out var rows)) DrawGlyph(image, rows, x, y, colour, scale);
            x += (GlyphWidth + Gap) * scale;
        }
    }

    private static void DrawGlyph(Raster image, string rows, int x, int y, Colour colour, int scale)
    {
        for (var row = 0; row < GlyphHeight; row++)
        {
            var bits = int.Parse(rows.AsSpan(row * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            for (var column = 0; column < GlyphWidth; column++)
                if ((bits & (1 << (GlyphWidth - 1 - column))) != 0) image.FillRect(x + column * scale, y + row * scale, scale, scale, colour);
        }
    }
}
