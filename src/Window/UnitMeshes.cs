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
    public static Mesh Sphere(int rings, int slices)
    {
        var builder = new MeshBuilder((rings + 1) * (slices + 1), rings * slices * 6);
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            for (var s = 0; s <= slices; s++)
            {
                var azimuth = 2f * MathF.PI * s / slices;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                builder.Vertex(n * 0.5f, n);
            }
        }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < slices; s++)
            {
                var a = r * (slices + 1) + s;
                var b = a + slices + 1;
                builder.Quad(a, a + 1, b + 1, b);
            }
        return builder.Upload();
    }

    public static Mesh Cylinder(int slices)
    {
        // Side vertices are separate from the caps' so the rim stays sharp.
        var builder = new MeshBuilder(2 * (slices + 1) + 2 * (slices + 2), slices * 12);
        for (var s = 0; s <= slices; s++)
        {
            var n = Around(s, slices);
            builder.Vertex(n * 0.5f + new Vector3(0, -0.5f, 0), n);
            builder.Vertex(n * 0.5f + new Vector3(0, 0.5f, 0), n);
        }
        for (var s = 0; s < slices; s++)
        {
            var a = s * 2;
            builder.Quad(a, a + 1, a + 3, a + 2);
        }
        Cap(builder, slices, 0.5f);
        Cap(builder, slices, -0.5f);
        return builder.Upload();
    }

    private static void Cap(MeshBuilder builder, int slices, float y)
    {
        var up = new Vector3(0, MathF.Sign(y), 0);
        var center = builder.Vertex(new Vector3(0, y, 0), up);
        for (var s = 0; s <= slices; s++) builder.Vertex(Around(s, slices) * 0.5f + new Vector3(0, y, 0), up);
        for (var s = 0; s < slices; s++)
        {
            if (y > 0) builder.Triangle(center, center + 2 + s, center + 1 + s);
            else builder.Triangle(center, center + 1 + s, center + 2 + s);
        }
    }

    private static Vector3 Around(int step, int steps)
    {
        var angle = 2f * MathF.PI * step / steps;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }
}
