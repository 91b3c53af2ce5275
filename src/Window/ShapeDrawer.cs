using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>
/// Draws shape renderers as lit meshes placed by the object's full transform, so rotation and non-uniform
/// size are honoured. Software GL pays dearly per draw call, so each mesh is drawn instanced, opaque shapes
/// first and see-through ones after.
/// </summary>
internal sealed unsafe class ShapeDrawer : IDisposable
{
    /// <summary>Round shapes wider than this on screen get the fine mesh.</summary>
    private const float FinePixels = 60f;

    private readonly LitShader _shader = new();
    private readonly ShapeMeshes _meshes = new();
    private readonly ShapeBatches _opaque;
    private readonly ShapeBatches _seeThrough;
    private Material _material = Raylib.LoadMaterialDefault();

    public ShapeDrawer()
    {
        _material.Shader = _shader.Shader;
        _opaque = new ShapeBatches(_meshes);
        _seeThrough = new ShapeBatches(_meshes);
    }

    public void Draw(IReadOnlyList<ShapeRenderer> shapes, in ViewFrustum frustum, Color haze)
    {
        _shader.Prepare(frustum.Eye, haze);
        for (var i = 0; i < shapes.Count; i++) Gather(shapes[i], frustum);
        _opaque.Flush(_material);
        _seeThrough.Flush(_material);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        // Unloading a material unloads its shader too, unless it is the default one; ours is unloaded by its owner.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(_material);
        _shader.Dispose();
    }

    private void Gather(ShapeRenderer shape, in ViewFrustum frustum)
    {
        if (shape.Color.A == 0) return;
        var world = shape.Transform.LocalToWorld;
        var model = Matrix4x4.CreateScale(shape.Size) * Matrix4x4.CreateTranslation(shape.Offset) * world;
        var worldSize = shape.Size * shape.Transform.LossyScale;
        var reach = worldSize.Length();
        if (!frustum.SeesSphere(model.Translation, reach * 0.5f)) return;
        var fine = frustum.PixelsAcross(model.Translation, reach) > FinePixels;
        var color = RaylibSpace.Color(shape.Color);
        var batches = shape.Color.A == 255 ? _opaque : _seeThrough;
        switch (shape.Shape)
        {
            case ShapeKind.Box:
                batches.Box.Add(LitShader.Instance(model, color));
                break;
            case ShapeKind.Sphere:
                batches.Spheres(fine).Add(LitShader.Instance(model, color));
                break;
            case ShapeKind.Cylinder:
                batches.Cylinders(fine).Add(LitShader.Instance(model, color));
                break;
            case ShapeKind.Capsule:
                AddCapsule(batches, fine, shape, world, worldSize, color);
                break;
        }
    }

    /// <summary>A cylinder between two spheres, sized so the caps stay round in the world however the height stretches.</summary>
    private static void AddCapsule(ShapeBatches batches, bool fine, ShapeRenderer shape, in Matrix4x4 world, Vector3 worldSize, Color color)
    {
        var size = shape.Size;
        var scaleY = MathF.Abs(shape.Transform.LossyScale.Y);
        var diameter = MathF.Min(MathF.Abs(worldSize.X), MathF.Abs(worldSize.Z));
        var capHeight = scaleY > 1e-6f ? MathF.Min(diameter / scaleY, MathF.Abs(size.Y)) : 0f;
        var body = MathF.Max(MathF.Abs(size.Y) - capHeight, 0f);
        var cap = Matrix4x4.CreateScale(size.X, capHeight, size.Z);
        var center = Matrix4x4.CreateTranslation(shape.Offset) * world;
        batches.Cylinders(fine).Add(LitShader.Instance(Matrix4x4.CreateScale(size.X, body, size.Z) * center, color));
        var spheres = batches.Spheres(fine);
        spheres.Add(LitShader.Instance(cap * Matrix4x4.CreateTranslation(0, body / 2f, 0) * center, color));
        spheres.Add(LitShader.Instance(cap * Matrix4x4.CreateTranslation(0, -body / 2f, 0) * center, color));
    }
}
