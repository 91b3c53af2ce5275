namespace Window;

/// <summary>
/// How finely a sphere or cylinder is cut, from how wide it shows: most products are a few pixels across, and software
/// GL sets up every triangle however small. Each level keeps the outline within about a pixel of round.
/// </summary>
internal static class RoundDetail
{
    public const int Levels = 4;
    private static readonly float[] UpToPixels = [16f, 60f, 150f];

    /// <summary>The level, 0 the coarsest, for a shape about <paramref name="pixelsAcross"/> wide on screen.</summary>
    public static int For(float pixelsAcross)
    {
        var level = 0;
        while (level < UpToPixels.Length && pixelsAcross >= UpToPixels[level]) level++;
        return level;
    }
}
