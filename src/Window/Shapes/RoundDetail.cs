using System.Numerics;

namespace Window;

/// <summary>
/// How finely a sphere or cylinder is cut, from how wide it shows: most products are a few pixels across, and software
/// GL sets up every triangle however small. Each level keeps the outline within 0.6 of a pixel of round.
/// </summary>
internal static class RoundDetail
{
    /// <summary>The sides round the outline at each level, the coarsest first.</summary>
    public static readonly int[] Sides = [4, 6, 8, 10, 16, 24];

    private const float MostPixelsOff = 0.6f;
    private static readonly float[] UpToPixels = Sides[..^1].Select(WidestFor).ToArray();

    public static int Levels => Sides.Length;

    /// <summary>The level, 0 the coarsest, for a shape about <paramref name="pixelsAcross"/> wide on screen.</summary>
    public static int For(float pixelsAcross)
    {
        var level = 0;
        while (level < UpToPixels.Length && pixelsAcross >= UpToPixels[level]) level++;
        return level;
    }

    /// <summary>
    /// How wide the round outline of a shape of <paramref name="worldSize"/> is: a sphere's widest axis, a cylinder's or
    /// a capsule's width across, never its height, which is straight.
    /// </summary>
    public static float RoundWidth(ShapeKind shape, Vector3 worldSize)
    {
        var across = MathF.Max(MathF.Abs(worldSize.X), MathF.Abs(worldSize.Z));
        return shape == ShapeKind.Sphere ? MathF.Max(across, MathF.Abs(worldSize.Y)) : across;
    }

    /// <summary>A sphere's rings for <paramref name="sides"/> round it: about half as many, a few more on fine ones.</summary>
    public static int Rings(int sides) => sides / 2 + sides / 10;

    // A polygon of n sides in a circle d pixels across strays inside it by d/2·(1 − cos(π/n)) at most.
    private static float WidestFor(int sides) => 2f * MostPixelsOff / (1f - MathF.Cos(MathF.PI / sides));
}
