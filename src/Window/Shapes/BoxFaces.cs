using System.Numerics;

namespace Window;

/// <summary>
/// Which faces of a box's mesh face the eye: bit 0 its +X face, 1 −X, 2 +Y, 3 −Y, 4 +Z, 5 −Z, in the mesh's own
/// (raylib's, mirrored in X) terms; and which ends of a cylinder do. A divided box is drawn with only those faces, a
/// cylinder with only that end: GL would set up the triangles turned away and then cull every one, and a divided
/// face is a hundred of them, a cylinder's far end a quarter of its triangles.
/// </summary>
internal static class BoxFaces
{
    public const int All = 63;
    public const int Masks = 64;

    /// <summary>
    /// A face counts as facing while the eye is less than this (in the unit box's own units) behind its plane, so one
    /// seen edge on, which GL might still give a row of pixels, is never left out.
    /// </summary>
    private const float EdgeOn = 1e-3f;

    /// <summary>The faces of the unit box placed by the engine matrix <paramref name="model"/> that face <paramref name="eye"/>.</summary>
    public static int Facing(in Matrix4x4 model, Vector3 eye)
    {
        if (!Matrix4x4.Invert(model, out var toLocal)) return All;
        var local = Vector3.Transform(eye, toLocal);
        // The mesh is the engine's box mirrored in X: the engine's +X face is the mesh's −X one.
        var mesh = new Vector3(-local.X, local.Y, local.Z);
        return Pair(mesh.X, 0) | Pair(mesh.Y, 2) | Pair(mesh.Z, 4);
    }

    /// <summary>
    /// The ends of the unit cylinder placed by <paramref name="model"/> that face <paramref name="eye"/>: bit 0 its top,
    /// 1 its bottom (its side always has some of it facing the eye). At most one, unless the cylinder is flat.
    /// </summary>
    public static int CylinderEnds(in Matrix4x4 model, Vector3 eye)
    {
        if (!Matrix4x4.Invert(model, out var toLocal)) return BothEnds;
        return Pair(Vector3.Transform(eye, toLocal).Y, 0);
    }

    public const int BothEnds = 3;

    private static int Pair(float eye, int bit) =>
        (eye > 0.5f - EdgeOn ? 1 << bit : 0) | (eye < -0.5f + EdgeOn ? 2 << bit : 0);
}
