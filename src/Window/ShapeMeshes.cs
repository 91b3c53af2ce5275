using Raylib_cs;

namespace Window;

/// <summary>
/// The unit meshes, uploaded once. Software GL pays for every triangle, and most products are a few pixels across,
/// so round shapes have a mesh per <see cref="RoundDetail"/> level and boxes one per <see cref="BoxDivisions"/> variant.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    public Mesh[] Boxes { get; } = Enumerable.Range(0, BoxDivisions.Variants).Select(v => UnitMeshes.Box(BoxDivisions.Divisions(v))).ToArray();
    public Mesh[] Spheres { get; } = [UnitMeshes.Sphere(4, 8), UnitMeshes.Sphere(6, 10), UnitMeshes.Sphere(9, 16), UnitMeshes.Sphere(14, 24)];
    public Mesh[] Cylinders { get; } = [UnitMeshes.Cylinder(8), UnitMeshes.Cylinder(10), UnitMeshes.Cylinder(18), UnitMeshes.Cylinder(28)];

    public void Dispose()
    {
        foreach (var mesh in Boxes.Concat(Spheres).Concat(Cylinders)) Raylib.UnloadMesh(mesh);
    }
}
