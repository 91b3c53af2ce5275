using Raylib_cs;

namespace Window;

/// <summary>One instance batch per mesh, for one surface in one drawing pass; opaque passes draw each nearest first.</summary>
internal sealed class ShapeBatches(ShapeMeshes meshes, DrawnTriangles drawn, bool nearFirst)
{
    private readonly InstanceBatch?[] _boxes = new InstanceBatch?[BoxDivisions.Variants * BoxFaces.Masks];
    /// <summary>The box batches made so far, in the order they were first used: the ones a flush goes through.</summary>
    private readonly List<InstanceBatch> _boxesMade = new();
    private readonly InstanceBatch[] _spheres = meshes.Spheres.Select(m => new InstanceBatch(m, drawn, nearFirst)).ToArray();
    private readonly InstanceBatch[] _cylinders = meshes.Cylinders.SelectMany(byEnds => byEnds).Select(m => new InstanceBatch(m, drawn, nearFirst)).ToArray();
    private readonly InstanceBatch[] _domes = meshes.Domes.Select(m => new InstanceBatch(m, drawn, nearFirst)).ToArray();
    private readonly InstanceBatch[] _tubes = meshes.Tubes.Select(m => new InstanceBatch(m, drawn, nearFirst)).ToArray();

    public bool IsEmpty => !Any(_boxesMade) && !AnyRound;

    /// <summary>The batch of boxes of division variant <paramref name="divisions"/> drawn with the faces in <paramref name="faces"/>.</summary>
    public InstanceBatch Boxes(int divisions, int faces)
    {
        ref var batch = ref _boxes[divisions * BoxFaces.Masks + faces];
        if (batch is null)
        {
            batch = new InstanceBatch(meshes.Box(divisions, faces), drawn, nearFirst);
            _boxesMade.Add(batch);
        }
        return batch;
    }
    public InstanceBatch Spheres(int detail) => _spheres[detail];
    /// <summary>The batch of cylinders of <paramref name="detail"/> drawn with the ends in <paramref name="ends"/>.</summary>
    public InstanceBatch Cylinders(int detail, int ends) => _cylinders[ends * RoundDetail.Levels + detail];
    public InstanceBatch Domes(int detail) => _domes[detail];
    public InstanceBatch Tubes(int detail) => _tubes[detail];

    private bool AnyRound => Any(_spheres) || Any(_cylinders) || Any(_domes) || Any(_tubes);

    /// <summary>Draws what was gathered with the shader already set for this surface: boxes lay their pattern flat.</summary>
    public void Flush(Material material, LitShader shader)
    {
        if (Any(_boxesMade))
        {
            shader.Lay(planar: true);
            FlushAll(_boxesMade, material);
        }
        if (!AnyRound) return;
        shader.Lay(planar: false);
        FlushAll(_spheres, material);
        FlushAll(_cylinders, material);
        FlushAll(_domes, material);
        FlushAll(_tubes, material);
    }

    private static bool Any(IReadOnlyList<InstanceBatch> batches)
    {
        for (var i = 0; i < batches.Count; i++)
            if (batches[i].Count > 0) return true;
        return false;
    }

    private static void FlushAll(IReadOnlyList<InstanceBatch> batches, Material material)
    {
        for (var i = 0; i < batches.Count; i++) batches[i].Flush(material);
    }
}
