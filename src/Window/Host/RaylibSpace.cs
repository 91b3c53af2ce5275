using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>
/// Conversions into raylib's terms. The engine's axes are left-handed (+X right, +Y up, +Z forward) and
/// raylib's right-handed, so world points are mirrored in X; a matrix is mirrored on both sides, which keeps
/// its handedness and so the meshes' winding.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 engine) => new(-engine.X, engine.Y, engine.Z);

    /// <summary>An engine object-to-world matrix as raylib takes it (mirrored, then column-major).</summary>
    public static Matrix4x4 Transform(in Matrix4x4 engine) => Matrix4x4.Transpose(Mirror * engine * Mirror);

    public static Color Color(Rgba c) => new(c.R, c.G, c.B, c.A);

    public static Camera3D Camera(CameraView view)
    {
        var t = view.Transform;
        var eye = t.Position;
        return new Camera3D
        {
            Position = Point(eye),
            Target = Point(eye + t.Forward),
            Up = Point(t.Up),
            FovY = view.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }
}
