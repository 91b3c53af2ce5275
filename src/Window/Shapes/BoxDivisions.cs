using System.Numerics;

namespace Window;

/// <summary>
/// Which mesh a box is drawn with. Lit per vertex, floors, walls and big fixtures need vertices across them to show
/// the lamps' pools, but only along their long sides: a wall's thin edges would only add triangles.
/// </summary>
internal static class BoxDivisions
{
    /// <summary>One mesh for each set of long sides: a bit per side, X 1, Y 2, Z 4; 0 is the plain box.</summary>
    public const int Variants = 8;
    /// <summary>Boxes whose two longest sides both pass this, in metres, get divided.</summary>
    private const float BroadMetres = 2.5f;
    /// <summary>A side of a divided box longer than this, in metres, is divided.</summary>
    private const float LongMetres = 1f;
    private const int AlongLongSide = 8;

    /// <summary>The variant for a box of <paramref name="worldSize"/>: its long sides if it is broad, else the plain box.</summary>
    public static int For(Vector3 worldSize)
    {
        var (x, y, z) = (MathF.Abs(worldSize.X), MathF.Abs(worldSize.Y), MathF.Abs(worldSize.Z));
        var middle = MathF.Max(MathF.Min(x, y), MathF.Min(MathF.Max(x, y), z));
        if (middle <= BroadMetres) return 0;
        return (x > LongMetres ? 1 : 0) | (y > LongMetres ? 2 : 0) | (z > LongMetres ? 4 : 0);
    }

    /// <summary>How many squares the variant's mesh has along X, Y and Z.</summary>
    public static (int X, int Y, int Z) Divisions(int variant) =>
        (Along(variant, 1), Along(variant, 2), Along(variant, 4));

    private static int Along(int variant, int side) => (variant & side) != 0 ? AlongLongSide : 1;
}
