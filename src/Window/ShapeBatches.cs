using Raylib_cs;

namespace Window;

/// <summary>One instance batch per mesh, for one surface in one drawing pass; round shapes come coarse and fine.</summary>
internal sealed class ShapeBatches(ShapeMeshes meshes)
{
    public InstanceBatch Box { get; } = new(meshes.Box);
    public InstanceBatch DividedBox { get; } = new(meshes.DividedBox);
    public InstanceBatch Sphere { get; } = new(meshes.Sphere);
    public InstanceBatch FineSphere { get; } = new(meshes.FineSphere);
    public InstanceBatch Cylinder { get; } = new(meshes.Cylinder);
    public InstanceBatch FineCylinder { get; } = new(meshes.FineCylinder);

    public bool IsEmpty => Box.Count + DividedBox.Count + Sphere.Count + FineSphere.Count + Cylinder.Count + FineCylinder.Count == 0;

    public InstanceBatch Boxes(bool big) => big ? DividedBox : Box;
    public InstanceBatch Spheres(bool fine) => fine ? FineSphere : Sphere;
    public InstanceBatch Cylinders(bool fine) => fine ? FineCylinder : Cylinder;

    /// <summary>Draws what was gathered with the shader already set for this surface: boxes lay their pattern flat.</summary>
    public void Flush(Material material, LitShader shader)
    {
        if (Box.Count + DividedBox.Count > 0)
        {
            shader.Lay(planar: true);
            Box.Flush(material);
            DividedBox.Flush(material);
        }
        if (Sphere.Count + FineSphere.Count + Cylinder.Count + FineCylinder.Count == 0) return;
        shader.Lay(planar: false);
        Sphere.Flush(material);
        FineSphere.Flush(material);
        Cylinder.Flush(material);
        FineCylinder.Flush(material);
    }
}
