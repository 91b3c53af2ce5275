using System.Numerics;

namespace Window;

/// <summary>
/// The faces of the big opaque boxes of a frame (walls, shelf backs, the counter's body) that face the eye, each as
/// the volume it hides: the pyramid from the eye through the face, beyond the face. A shape wholly inside one is
/// hidden whatever is drawn, so it is left out before any of its triangles are set up; the test is exact for the
/// face, so nothing that shows a single pixel is ever dropped.
/// </summary>
internal sealed class ViewOccluders
{
    /// <summary>Faces narrower than this on either side, in metres, hide too little to be worth testing shapes against.</summary>
    private const float MinFaceMetres = 0.4f;
    /// <summary>An eye this close to a face's plane sees it edge on: it hides nothing.</summary>
    private const float EdgeOn = 1e-3f;

    private HiddenVolume[] _volumes = new HiddenVolume[32];
    private Vector3 _eye;
    private Vector3 _forward;
    private float _near;

    private int _count;

    /// <summary>
    /// Starts a frame seen from <paramref name="eye"/> along <paramref name="forward"/>, with no faces yet. A face
    /// reaching nearer than <paramref name="nearClip"/> is cut open by it, so it hides nothing.
    /// </summary>
    public void Begin(Vector3 eye, Vector3 forward, float nearClip)
    {
        (_eye, _forward, _near) = (eye, forward, nearClip);
        _count = 0;
    }

    /// <summary>Whether a box of <paramref name="worldSize"/> has a face broad enough to hide behind.</summary>
    public static bool IsBroad(Vector3 worldSize)
    {
        var (x, y, z) = (MathF.Abs(worldSize.X), MathF.Abs(worldSize.Y), MathF.Abs(worldSize.Z));
        var smallest = MathF.Min(x, MathF.Min(y, z));
        var middle = x + y + z - smallest - MathF.Max(x, MathF.Max(y, z));
        return middle >= MinFaceMetres;
    }

    /// <summary>
    /// Adds the faces of the unit box placed by <paramref name="model"/> that face the eye and are broad enough. A
    /// mirrored box is drawn inside out, its near faces culled as back faces, so it hides nothing here.
    /// </summary>
    public void AddBox(in Matrix4x4 model)
    {
        if (model.GetDeterminant() <= 0f) return;
        var center = model.Translation;
        Span<Vector3> half = [HalfAxis(model.M11, model.M12, model.M13), HalfAxis(model.M21, model.M22, model.M23), HalfAxis(model.M31, model.M32, model.M33)];
        for (var axis = 0; axis < 3; axis++)
        {
            var (u, v) = (half[(axis + 1) % 3], half[(axis + 2) % 3]);
            if (2f * u.Length() < MinFaceMetres || 2f * v.Length() < MinFaceMetres) continue;
            // The face on the eye's side of the box, if the eye is outside the slab between the two faces.
            var toEye = Vector3.Dot(_eye - center, half[axis]);
            var along = half[axis].LengthSquared();
            if (MathF.Abs(toEye) <= along + EdgeOn * MathF.Sqrt(along)) continue;
            var side = toEye > 0 ? 1f : -1f;
            AddFace(center + half[axis] * side, half[axis] * side, u, v);
        }
    }

    /// <summary>Whether the sphere lies wholly in the hidden volume of one of the faces.</summary>
    public bool Hides(Vector3 center, float radius)
    {
        for (var i = 0; i < _count; i++)
            if (_volumes[i].Holds(center - _eye, radius)) return true;
        return false;
    }

    private static Vector3 HalfAxis(float x, float y, float z) => new Vector3(x, y, z) * 0.5f;

    private void AddFace(Vector3 faceCenter, Vector3 outward, Vector3 u, Vector3 v)
    {
        var corners = (faceCenter + u + v - _eye, faceCenter + u - v - _eye, faceCenter - u - v - _eye, faceCenter - u + v - _eye);
        if (Nearest(corners) < _near) return;
        var normal = Vector3.Normalize(outward);
        var inside = faceCenter - _eye;
        if (_count == _volumes.Length) Array.Resize(ref _volumes, _count * 2);
        _volumes[_count++] = new HiddenVolume(
            normal, Vector3.Dot(normal, inside),
            Side(corners.Item1, corners.Item2, inside), Side(corners.Item2, corners.Item3, inside),
            Side(corners.Item3, corners.Item4, inside), Side(corners.Item4, corners.Item1, inside));
    }

    private float Nearest((Vector3, Vector3, Vector3, Vector3) c) =>
        MathF.Min(MathF.Min(Vector3.Dot(c.Item1, _forward), Vector3.Dot(c.Item2, _forward)),
            MathF.Min(Vector3.Dot(c.Item3, _forward), Vector3.Dot(c.Item4, _forward)));

    /// <summary>The unit normal of the plane through the eye and two corners, turned towards the face's middle.</summary>
    private static Vector3 Side(Vector3 a, Vector3 b, Vector3 inside)
    {
        var n = Vector3.Normalize(Vector3.Cross(a, b));
        return Vector3.Dot(n, inside) >= 0 ? n : -n;
    }

    /// <summary>
    /// Beyond the face's plane (its outward normal, towards the eye, and the plane's distance from the eye along it)
    /// and inside the four planes through the eye and the face's edges; points are taken from the eye.
    /// </summary>
    private readonly record struct HiddenVolume(Vector3 Normal, float Plane, Vector3 SideA, Vector3 SideB, Vector3 SideC, Vector3 SideD)
    {
        public bool Holds(Vector3 fromEye, float radius) =>
            Vector3.Dot(Normal, fromEye) <= Plane - radius
            && Vector3.Dot(SideA, fromEye) >= radius
            && Vector3.Dot(SideB, fromEye) >= radius
            && Vector3.Dot(SideC, fromEye) >= radius
            && Vector3.Dot(SideD, fromEye) >= radius;
    }
}
