namespace Window;

/// <summary>
/// One surface's pattern as painted: square RGBA pixels that repeat at their edges, how many metres one repeat covers
/// on a box, how many times it goes round a round shape, and how much its sheen shines.
/// </summary>
internal sealed record SurfacePattern(int Size, byte[] Pixels, float RepeatMetres, float Sheen, float Shininess)
{
    public float Wraps { get; init; } = 1f;

    /// <summary>The mean brightness of the pattern, from 0 to 1, so the shader can keep a shape's colour as set.</summary>
    public float MeanBrightness()
    {
        long sum = 0;
        for (var i = 0; i < Pixels.Length; i += 4) sum += Pixels[i] + Pixels[i + 1] + Pixels[i + 2];
        return sum / (Pixels.Length / 4 * 3f * 255f);
    }
}
