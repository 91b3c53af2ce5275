using Raylib_cs;

namespace Window;

/// <summary>
/// The unit meshes, uploaded once. Software GL pays for every triangle, and most products are a few pixels across,
/// so round shapes have a mesh per <see cref="RoundDetail"/> level and boxes one per <see cref="BoxDivisions"/> variant.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    public Mesh[] Boxes { get; } = Enumerable.Range(0, BoxDivisions.Variants).Select(v => UnitMeshes.Box(BoxDivisions.Divisions(v))).ToArray();
    public Mesh[] Spheres { get; } = RoundDetail.Sides.Select(s => UnitMeshes.Sphere(RoundDetail.Rings(s), s)).ToArray();
    /// <summary>Cylinders by the ends they have (<see cref="BoxFaces.CylinderEnds"/>), then by detail; with neither, the tube.</summary>
    public Mesh[][] Cylinders { get; }
    /// <summary>A capsule's ends and body: its halves hidden inside each other are never set up.</summary>
    public Mesh[] Domes { get; } = RoundDetail.Sides.Select(s => UnitMeshes.Dome((RoundDetail.Rings(s) + 1) / 2, s)).ToArray();
    public Mesh[] Tubes { get; } = RoundDetail.Sides.Select(UnitMeshes.Tube).ToArray();

    public ShapeMeshes() =>
        Cylinders = [Tubes, .. Enumerable.Range(1, BoxFaces.BothEnds).Select(ends => RoundDetail.Sides.Select(s => UnitMeshes.Cylinder(s, ends)).ToArray())];

    /// <summary>The divided boxes' meshes of only some faces, made the first time each is asked for.</summary>
    private readonly Mesh?[] _facesOfBoxes = new Mesh?[BoxDivisions.Variants * BoxFaces.Masks];

    /// <summary>The box of division variant <paramref name="variant"/> with only the faces in <paramref name="faces"/>.</summary>
    public Mesh Box(int variant, int faces)
    {
        if (faces == BoxFaces.All) return Boxes[variant];
        ref var mesh = ref _facesOfBoxes[variant * BoxFaces.Masks + faces];
        mesh ??= UnitMeshes.Box(BoxDivisions.Divisions(variant), faces);
        return mesh.Value;
    }

    public void Dispose()
    {
        // The end-less cylinders are the tubes, unloaded once.
        foreach (var mesh in Boxes.Concat(Spheres).Concat(Cylinders.Skip(1).SelectMany(c => c)).Concat(Domes).Concat(Tubes)) Raylib.UnloadMesh(mesh);
        foreach (var mesh in _facesOfBoxes)
            if (mesh is { } made) Raylib.UnloadMesh(made);
    }
}
