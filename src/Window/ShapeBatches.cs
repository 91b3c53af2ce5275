using Raylib_cs;

namespace Window;

/// <summary>One instance batch per mesh, for one drawing pass; round shapes come coarse and fine.</summary>
internal sealed class ShapeBatches(ShapeMeshes meshes)
{
    public InstanceBatch Box { get; } = new(meshes.Box);
    public InstanceBatch Sphere { get; } = new(meshes.Sphere);
    public InstanceBatch FineSphere { get; } = new(meshes.FineSphere);
    public InstanceBatch Cylinder { get; } = new(meshes.Cylinder);
    public InstanceBatch FineCylinder { get; } = new(meshes.FineCylinder);

    public InstanceBatch Spheres(bool fine) => fine ? FineSphere : Sphere;
    public InstanceBatch Cylinders(bool fine) => fine ? FineCylinder : Cylinder;

    public void Flush(Material material)
    {
        Box.Flush(material);
        Sphere.Flush(material);
        FineSphere.Flush(material);
        Cylinder.Flush(material);
        FineCylinder.Flush(material);
    }
}
