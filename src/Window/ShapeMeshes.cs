using Raylib_cs;

namespace Window;

/// <summary>
/// The unit meshes, uploaded once. Software GL pays for every triangle, and most products are a few dozen
/// pixels across, so round shapes have a coarse mesh and a fine one for when they fill part of the screen.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    public Mesh Box { get; } = Raylib.GenMeshCube(1f, 1f, 1f);
    public Mesh Sphere { get; } = UnitMeshes.Sphere(6, 10);
    public Mesh FineSphere { get; } = UnitMeshes.Sphere(14, 24);
    public Mesh Cylinder { get; } = UnitMeshes.Cylinder(10);
    public Mesh FineCylinder { get; } = UnitMeshes.Cylinder(28);

    public void Dispose()
    {
        Raylib.UnloadMesh(Box);
        Raylib.UnloadMesh(Sphere);
        Raylib.UnloadMesh(FineSphere);
        Raylib.UnloadMesh(Cylinder);
        Raylib.UnloadMesh(FineCylinder);
    }
}
