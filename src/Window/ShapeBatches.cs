/*
 * Sorts instances by mesh so that shapes sharing one can be drawn together. Callers pick a batch
 * by shape kind and detail index, add instances to it, and call Flush once gathering is done.
 * Flush draws boxes before round shapes, because the two need different pattern layouts in the
 * shader.
 */
using Raylib_cs;

namespace Window;

/// <summary>One instance batch per mesh, for one surface in one drawing pass; opaque passes draw each nearest first.</summary>
internal sealed class ShapeBatches(ShapeMeshes meshes, DrawnTriangles drawn, bool nearFirst)
{
    /// <summary>
    /// Batches stand in the same order as the meshes, so a box variant or detail level indexes both
    /// arrays alike.
    /// </summary>
    private readonly InstanceBatch[] _boxes = meshes.Boxes.Select(m => new InstanceBatch(m, drawn, nearFirst)).ToArray();
    private readonly InstanceBatch[] _spheres = meshes.Spheres.Select(m => new InstanceBatch(m, drawn, nearFirst)).ToArray();
    private readonly InstanceBatch[] _cylinders = meshes.Cylinders.Select(m => new InstanceBatch(m, drawn, nearFirst)).ToArray();
    private readonly InstanceBatch[] _domes = meshes.Domes.Select(m => new InstanceBatch(m, drawn, nearFirst)).ToArray();
    private readonly InstanceBatch[] _tubes = meshes.Tubes.Select(m => new InstanceBatch(m, drawn, nearFirst)).ToArray();

    /// <summary>
    /// Lets a caller skip setting up the shader for a surface with nothing gathered.
    /// </summary>
    public bool IsEmpty => !Any(_boxes) && !AnyRound;

    /// <summary>
    /// The index is a position in the mesh array, not a number of cuts; one outside it throws.
    /// </summary>
    public InstanceBatch Boxes(int divisions) => _boxes[divisions];
    public InstanceBatch Spheres(int detail) => _spheres[detail];
    public InstanceBatch Cylinders(int detail) => _cylinders[detail];
    public InstanceBatch Domes(int detail) => _domes[detail];
    public InstanceBatch Tubes(int detail) => _tubes[detail];

    private bool AnyRound => Any(_spheres) || Any(_cylinders) || Any(_domes) || Any(_tubes);

    /// <summary>Draws what was gathered with the shader already set for this surface: boxes lay their pattern flat.</summary>
    public void Flush(Material material, LitShader shader)
    {
        if (Any(_boxes))
        {
            shader.Lay(planar: true);
            FlushAll(_boxes, material);
        }
        // With no round shape gathered, the switch of layout is skipped as well as the draws.
        if (!AnyRound) return;
        shader.Lay(planar: false);
        FlushAll(_spheres, material);
        FlushAll(_cylinders, material);
        FlushAll(_domes, material);
        FlushAll(_tubes, material);
    }

    private static bool Any(InstanceBatch[] batches)
    {
        foreach (var batch in batches)
            if (batch.Count > 0) return true;
        return false;
    }

    private static void FlushAll(InstanceBatch[] batches, Material material)
    {
        foreach (var batch in batches) batch.Flush(material);
    }
}
