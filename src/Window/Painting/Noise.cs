namespace Window;

/// <summary>Seeded noise for the painted patterns: a hash per lattice point, and smooth value noise that tiles.</summary>
internal static class Noise
{
    /// <summary>A number from 0 to 1 fixed by the point and the seed.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smooth noise from 0 to 1 that repeats every <paramref name="periodX"/> and <paramref name="periodY"/> lattice steps.</summary>
    public static float Value(float x, float y, int seed, int periodX, int periodY)
    {
        var (x0, y0) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (Smooth(x - x0), Smooth(y - y0));
        float At(int ix, int iy) => Hash(Wrap(ix, periodX), Wrap(iy, periodY), seed);
        var top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        var bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
