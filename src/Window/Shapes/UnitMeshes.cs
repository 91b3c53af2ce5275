using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>
/// Indexed unit meshes centred on the origin (diameter 1, height 1). raylib's own sphere and cylinder
/// repeat every vertex for each triangle, and software GL shades each one: sharing them is about five
/// times less vertex work per instance.
/// </summary>
internal static unsafe class UnitMeshes
{
    /// <summary>
    /// A unit cube whose faces are grids of squares, <paramref name="divisions"/> of them along each axis, for lighting
    /// that varies across it; only the faces in <paramref name="faces"/> (see <see cref="BoxFaces"/>), each the same
    /// as in the whole cube.
    /// </summary>
    public static Mesh Box((int X, int Y, int Z) divisions, int faces = BoxFaces.All)
    {
        var (x, y, z) = divisions;
        // Each face by its normal and two axes along it whose cross product is the normal, so its quads face out.
        (int U, int V, Vector3 Normal, Vector3 AlongU, Vector3 AlongV)[] sides =
        [
            (y, z, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
            (z, y, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (z, x, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
            (x, z, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (x, y, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (y, x, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        ];
        var kept = Enumerable.Range(0, sides.Length).Where(i => (faces & (1 << i)) != 0).Select(i => sides[i]).ToArray();
        var builder = new MeshBuilder(kept.Sum(f => (f.U + 1) * (f.V + 1)), kept.Sum(f => f.U * f.V * 6));
        foreach (var f in kept) Face(builder, f.U, f.V, f.Normal, f.AlongU, f.AlongV);
        return builder.Upload();
    }

    /// <summary>A face of <paramref name="alongU"/> by <paramref name="alongV"/> squares.</summary>
    private static void Face(MeshBuilder builder, int alongU, int alongV, Vector3 normal, Vector3 u, Vector3 v)
    {
        var first = -1;
        for (var t = 0; t <= alongV; t++)
            for (var s = 0; s <= alongU; s++)
            {
                var (a, b) = ((float)s / alongU, (float)t / alongV);
                var index = builder.Vertex(normal * 0.5f + u * (a - 0.5f) + v * (b - 0.5f), normal, new Vector2(a, b));
                if (first < 0) first = index;
            }
        var side = alongU + 1;
        for (var t = 0; t < alongV; t++)
            for (var s = 0; s < alongU; s++)
            {
                var corner = first + t * side + s;
                builder.Quad(corner, corner + 1, corner + side + 1, corner + side);
            }
    }

    public static Mesh Sphere(int rings, int slices) => Rounded(rings, slices, MathF.PI, closed: true);

    /// <summary>
    /// The upper half of the unit sphere, open at its rim, with <paramref name="rings"/> from the pole down: the end of a
    /// capsule, whose body would hide the lower half of a whole sphere.
    /// </summary>
    public static Mesh Dome(int rings, int slices) => Rounded(rings, slices, MathF.PI / 2f, closed: false);

    /// <summary>The rings of the unit sphere from its top pole down through <paramref name="polarSpan"/>.</summary>
    private static Mesh Rounded(int rings, int slices, float polarSpan, bool closed)
    {
        // The rings next to the poles are fans: a quad there has two corners on the pole, and half of it would be a
        // triangle of no area that GL still sets up.
        var triangles = (closed ? 2 * rings - 2 : 2 * rings - 1) * slices;
        var builder = new MeshBuilder((rings + 1) * (slices + 1), triangles * 3);
        for (var r = 0; r <= rings; r++)
        {
            var polar = polarSpan * r / rings;
            for (var s = 0; s <= slices; s++)
            {
                var azimuth = 2f * MathF.PI * s / slices;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                builder.Vertex(n * 0.5f, n, new Vector2((float)s / slices, polar / MathF.PI));
            }
        }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < slices; s++)
            {
                var a = r * (slices + 1) + s;
                var b = a + slices + 1;
                if (r > 0) builder.Triangle(a, a + 1, b + 1);
                if (!closed || r < rings - 1) builder.Triangle(a, b + 1, b);
            }
        return builder.Upload();
    }

    /// <summary>A cylinder with the ends in <paramref name="ends"/> (see <see cref="BoxFaces.CylinderEnds"/>), each as in the whole one.</summary>
    public static Mesh Cylinder(int slices, int ends) => Column(slices, top: (ends & 1) != 0, bottom: (ends & 2) != 0);

    /// <summary>A cylinder's side alone: the body of a capsule, whose ends cover where its caps would be.</summary>
    public static Mesh Tube(int slices) => Column(slices, top: false, bottom: false);

    private static Mesh Column(int slices, bool top, bool bottom)
    {
        var caps = (top ? 1 : 0) + (bottom ? 1 : 0);
        // Side vertices are separate from the caps' so the rim stays sharp.
        var builder = new MeshBuilder(2 * (slices + 1) + caps * (slices + 2), slices * (6 + 3 * caps));
        for (var s = 0; s <= slices; s++)
        {
            var n = Around(s, slices);
            // The wrap runs once round and from the top down, as a label is printed.
            builder.Vertex(n * 0.5f + new Vector3(0, -0.5f, 0), n, new Vector2((float)s / slices, 1f));
            builder.Vertex(n * 0.5f + new Vector3(0, 0.5f, 0), n, new Vector2((float)s / slices, 0f));
        }
        for (var s = 0; s < slices; s++)
        {
            var a = s * 2;
            builder.Quad(a, a + 1, a + 3, a + 2);
        }
        if (top) Cap(builder, slices, 0.5f);
        if (bottom) Cap(builder, slices, -0.5f);
        return builder.Upload();
    }

    private static void Cap(MeshBuilder builder, int slices, float y)
    {
        var up = new Vector3(0, MathF.Sign(y), 0);
        // The caps take the pattern's first row, as a lid or the end of a label band does.
        var center = builder.Vertex(new Vector3(0, y, 0), up, new Vector2(0.5f, 0.02f));
        for (var s = 0; s <= slices; s++) builder.Vertex(Around(s, slices) * 0.5f + new Vector3(0, y, 0), up, new Vector2((float)s / slices, 0.02f));
        for (var s = 0; s < slices; s++)
        {
            if (y > 0) builder.Triangle(center, center + 2 + s, center + 1 + s);
            else builder.Triangle(center, center + 1 + s, center + 2 + s);
        }
    }

    /// <summary>A flat square of side 1 in the XZ plane facing +Y, its texture coordinates running 0 to 1 across it.</summary>
    public static Mesh FlatSquare()
    {
        var builder = new MeshBuilder(4, 6);
        var up = Vector3.UnitY;
        builder.Vertex(new Vector3(-0.5f, 0, -0.5f), up, new Vector2(0, 0));
        builder.Vertex(new Vector3(0.5f, 0, -0.5f), up, new Vector2(1, 0));
        builder.Vertex(new Vector3(0.5f, 0, 0.5f), up, new Vector2(1, 1));
        builder.Vertex(new Vector3(-0.5f, 0, 0.5f), up, new Vector2(0, 1));
        builder.Quad(0, 3, 2, 1);
        return builder.Upload();
    }

    private static Vector3 Around(int step, int steps)
    {
        var angle = 2f * MathF.PI * step / steps;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }
}
