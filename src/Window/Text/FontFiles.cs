namespace Window;

/// <summary>Where the text font is found and which characters it is loaded with.</summary>
internal static class FontFiles
{
    public const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    /// <summary>Printable ASCII and Latin-1, plus the few symbols prices and hints use.</summary>
    public static int[] Codepoints()
    {
        var extras = new[] { 0x20AC, 0x2022, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2717, 0x2605, 0x2606 };
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(extras);
        return list.ToArray();
    }
}
