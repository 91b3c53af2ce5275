namespace Window;

/// <summary>
/// Paints the surfaces' patterns in code, pixel by pixel, from a fixed seed: the same pixels every start, nothing
/// loaded from disk. Each pattern is mostly grey detail around white; the shape's colour tints it.
/// </summary>
internal static class PatternPainter
{
    public static SurfacePattern Metal()
    {
        const int size = 128;
        var grid = new PixelGrid(size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Brushed along the width: streaks vary from row to row and drift slowly along it.
                var streak = Noise.Value(x / 32f, y, 21, size / 32, size);
                var v = 0.88f + 0.1f * streak + 0.02f * (Noise.Hash(x, y, 22) - 0.5f);
                grid.Set(x, y, v, v, v * 1.02f);
            }
        return new SurfacePattern(size, grid.Pixels, 0.6f, 0.55f, 24f);
    }

    public static SurfacePattern Wood()
    {
        const int size = 256;
        const int planks = 4;
        var grid = new PixelGrid(size);
        var plank = size / planks;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var p = y / plank;
                var within = y % plank;
                if (within < 2)
                {
                    grid.Set(x, y, 0.45f, 0.38f, 0.32f);
                    continue;
                }
                // Grain: rings stretched along the plank, bent by slow noise; each plank its own shade and shift.
                var bend = 5f * Noise.Value(x / 64f, y / 16f, 31 + p, size / 64, size / 16);
                var rings = 0.5f + 0.5f * MathF.Sin((within + bend + p * 13) * 0.55f);
                var shade = 0.86f + 0.1f * Noise.Hash(p, 0, 33);
                var v = shade * (0.84f + 0.16f * rings) * (0.97f + 0.03f * Noise.Hash(x, y, 34));
                grid.Set(x, y, v, v * 0.96f, v * 0.9f);
            }
        return new SurfacePattern(size, grid.Pixels, 0.8f, 0.08f, 12f);
    }

    public static SurfacePattern FruitPeel()
    {
        const int size = 128;
        var grid = new PixelGrid(size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Mottling that leans the hue a little, pores as small dark dots, darker towards the stem and the base.
                var mottle = Noise.Value(x / 16f, y / 16f, 41, size / 16, size / 16) - 0.5f;
                var pore = Noise.Hash(x, y, 42) > 0.9f ? 0.9f : 1f;
                var pole = MathF.Sin(MathF.PI * (y + 0.5f) / size);
                var v = pore * (0.8f + 0.2f * MathF.Sqrt(pole));
                grid.Set(x, y, v * (1f + 0.12f * mottle), v * (1f - 0.1f * mottle), v * (1f - 0.05f * mottle));
            }
        return new SurfacePattern(size, grid.Pixels, 1f, 0.45f, 30f);
    }

    /// <summary>A label round the jar: a coloured band top and bottom, a pale panel with lines of lettering and a badge.</summary>
    public static SurfacePattern PrintedLabel()
    {
        const int size = 128;
        var grid = new PixelGrid(size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var band = y < 20 || y >= size - 20;
                var badge = MathF.Pow((x % 64 - 32) / 18f, 2) + MathF.Pow((y - 64) / 22f, 2) < 1f;
                var letters = (y is >= 44 and < 52 or >= 76 and < 84) && (x % 64 is < 8 or > 56) && Noise.Hash(x / 3, y / 8, 51) > 0.3f;
                var (r, g, b) = band ? (0.55f, 0.25f, 0.2f) : badge ? (0.75f, 0.45f, 0.25f) : letters ? (0.25f, 0.22f, 0.2f) : (1f, 0.98f, 0.93f);
                grid.Set(x, y, r, g, b);
            }
        return new SurfacePattern(size, grid.Pixels, 1f, 0.5f, 40f);
    }

    public static SurfacePattern Fabric()
    {
        const int size = 64;
        var grid = new PixelGrid(size);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Over one thread, under the next: a fine weave.
                var weave = ((x / 2 + y / 2) % 2 == 0 ? 1f : 0.95f) * (0.96f + 0.04f * Noise.Hash(x, y, 61));
                grid.Set(x, y, weave, weave, weave);
            }
        return new SurfacePattern(size, grid.Pixels, 0.15f, 0.04f, 6f) { Wraps = 6f };
    }

    /// <summary>One white pixel: what a surface with no pattern has bound.</summary>
    public static SurfacePattern Flat() => new(1, [255, 255, 255, 255], 1f, 0f, 1f);
}
