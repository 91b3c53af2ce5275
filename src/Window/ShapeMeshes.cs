using Raylib_cs;

namespace Window;

/// <summary>
/// The unit meshes, uploaded once. Software GL pays for every triangle, and most products are a few dozen
/// pixels across, so round shapes have a coarse mesh and a fine one for when they fill part of the screen, and only
/// big boxes get the divided one.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    public Mesh Box { get; } = Raylib.GenMeshCube(1f, 1f, 1f);
    /// <summary>For floors, walls and big fixtures: lit per vertex, they need vertices across them to show the lamps' pools.</summary>
    public Mesh DividedBox { get; } = UnitMeshes.Box(8);
    public Mesh Sphere { get; } = UnitMeshes.Sphere(6, 10);
    public Mesh FineSphere { get; } = UnitMeshes.Sphere(14, 24);
    public Mesh Cylinder { get; } = UnitMeshes.Cylinder(10);
    public Mesh FineCylinder { get; } = UnitMeshes.Cylinder(28);

    public void Dispose()
    {
        Raylib.UnloadMesh(Box);
        Raylib.UnloadMesh(DividedBox);
        Raylib.UnloadMesh(Sphere);
        Raylib.UnloadMesh(FineSphere);
        Raylib.UnloadMesh(Cylinder);
        Raylib.UnloadMesh(FineCylinder);
    }
}
