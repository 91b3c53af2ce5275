using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>
/// Draws shape renderers as lit meshes placed by the object's full transform, so rotation and non-uniform
/// size are honoured. Software GL pays dearly per draw call, so each mesh of each surface is drawn instanced:
/// wide opaque shapes first, with the pools of light laid on their floors, then the other opaque shapes, then the
/// contact shadows over what they stand on, then see-through shapes. What lies wholly behind a face of a big opaque box in view (a wall, a shelf's back, the
/// counter) is left out: software GL sets up every triangle it is handed, hidden or not.
/// </summary>
internal sealed unsafe class ShapeDrawer : IDisposable
{
    /// <summary>
    /// Shapes at least this wide on screen (the room, fixtures, whatever is near) cover most of the pixels with few
    /// triangles: they are handed to the rasteriser first, to fill while the many small shapes, many triangles and few
    /// pixels, are set up. The small ones drawn after them also fail the depth test early where the wide ones hide them.
    /// </summary>
    private const float WidePixels = 80f;

    /// <summary>
    /// Shapes narrower than this on screen (a far fruit's stem) cover a pixel at most, yet software GL would set up
    /// every one of their triangles: they are left out.
    /// </summary>
    private const float MinPixels = 2f;

    /// <summary>A half turn about X, which keeps the triangles' winding, as a mirror would not.</summary>
    private static readonly Matrix4x4 HalfTurn = Matrix4x4.CreateScale(1f, -1f, -1f);

    private readonly LitShader _shader = new();
    private readonly ShapeMeshes _meshes = new();
    private readonly SurfaceTextures _surfaces = new();
    private readonly ShadowDrawer _shadows;
    private readonly SceneLights _lights = new();
    private readonly ViewOccluders _occluders = new();
    private readonly ShapeBatches[] _wide;
    private readonly ShapeBatches[] _opaque;
    private readonly ShapeBatches[] _seeThrough;
    private Material _material = Raylib.LoadMaterialDefault();

    public ShapeDrawer()
    {
        _shadows = new ShadowDrawer(Triangles);
        var surfaces = Enum.GetValues<Surface>().Length;
        _wide = new ShapeBatches[surfaces];
        _opaque = new ShapeBatches[surfaces];
        _seeThrough = new ShapeBatches[surfaces];
        for (var s = 0; s < surfaces; s++)
        {
            _wide[s] = new ShapeBatches(_meshes, Triangles, nearFirst: true);
            _opaque[s] = new ShapeBatches(_meshes, Triangles, nearFirst: true);
            // Blended in the order gathered, as before.
            _seeThrough[s] = new ShapeBatches(_meshes, Triangles, nearFirst: false);
        }
    }

    /// <summary>The triangles drawn so far, shapes, shadows and pools, for the figures of what a frame costs.</summary>
    public DrawnTriangles Triangles { get; } = new();

    /// <summary>The surfaces' textures, for the figures of what the look costs.</summary>
    public SurfaceTextures Surfaces => _surfaces;

    /// <summary>Draws the shapes lit by the lamps; shadows and pools of light are laid only in the world pass, never over the overlay.</summary>
    public void Draw(IReadOnlyList<ShapeRenderer> shapes, IReadOnlyList<LightSource> lights, IReadOnlyList<ContactShadow>? shadows,
        IReadOnlyList<FloorLight>? pools, in ViewFrustum frustum, Color haze)
    {
        _lights.Collect(lights);
        _shader.Prepare(frustum.Eye, haze, _lights);
        _occluders.Begin(frustum.Eye, frustum.Forward, frustum.NearClip);
        // Only the world's own boxes hide anything: the overlay is drawn in front of it all.
        if (shadows is not null) FindOccluders(shapes, frustum);
        for (var i = 0; i < shapes.Count; i++) Gather(shapes[i], frustum);
        var drewWide = Flush(_wide);
        if (pools is not null) _shadows.DrawPools(pools, frustum, _occluders);
        if (drewWide) Submit();
        Flush(_opaque);
        if (shadows is not null) _shadows.DrawShadows(shadows, frustum, _occluders);
        Flush(_seeThrough);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _surfaces.Dispose();
        _shadows.Dispose();
        // Unloading a material unloads its shader too, unless it is the default one; ours is unloaded by its owner.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        // Likewise its texture: the surfaces' textures are unloaded by their owner.
        _material.Maps[0].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
        Raylib.UnloadMaterial(_material);
        _shader.Dispose();
    }

    /// <summary>The faces of the wide opaque boxes in view, which hide whatever lies wholly behind them.</summary>
    private void FindOccluders(IReadOnlyList<ShapeRenderer> shapes, in ViewFrustum frustum)
    {
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (shape.Shape != ShapeKind.Box || shape.Color.A != 255) continue;
            var worldSize = shape.Size * shape.Transform.LossyScale;
            if (!ViewOccluders.IsBroad(worldSize)) continue;
            var model = Model(shape, shape.Transform.LocalToWorld);
            var reach = worldSize.Length();
            if (frustum.SeesSphere(model.Translation, reach * 0.5f) && frustum.PixelsAcross(model.Translation, reach) >= WidePixels)
                _occluders.AddBox(model);
        }
    }

    private static Matrix4x4 Model(ShapeRenderer shape, in Matrix4x4 world) =>
        Matrix4x4.CreateScale(shape.Size) * Matrix4x4.CreateTranslation(shape.Offset) * world;

    private void Gather(ShapeRenderer shape, in ViewFrustum frustum)
    {
        if (shape.Color.A == 0) return;
        var world = shape.Transform.LocalToWorld;
        var model = Model(shape, world);
        var worldSize = shape.Size * shape.Transform.LossyScale;
        var reach = worldSize.Length();
        if (!frustum.SeesSphere(model.Translation, reach * 0.5f)) return;
        var pixels = frustum.PixelsAcross(model.Translation, reach);
        if (pixels < MinPixels || _occluders.Hides(model.Translation, reach * 0.5f)) return;
        var detail = RoundDetail.For(pixels * RoundDetail.RoundWidth(shape.Shape, worldSize) / reach);
        var color = RaylibSpace.Color(shape.Color);
        var depth = frustum.Depth(model.Translation);
        var pass = shape.Color.A < 255 ? _seeThrough : pixels >= WidePixels ? _wide : _opaque;
        var batches = pass[(int)shape.Surface];
        switch (shape.Shape)
        {
            case ShapeKind.Box:
                AddBox(batches, model, worldSize, frustum.Eye, color, depth);
                break;
            case ShapeKind.Sphere:
                batches.Spheres(detail).Add(LitShader.Instance(model, color), depth);
                break;
            case ShapeKind.Cylinder:
                batches.Cylinders(detail, BoxFaces.CylinderEnds(model, frustum.Eye)).Add(LitShader.Instance(model, color), depth);
                break;
            case ShapeKind.Capsule:
                AddCapsule(batches, detail, shape, world, worldSize, color, depth);
                break;
        }
    }

    /// <summary>Draws what the pass gathered, surface by surface; returns whether there was anything.</summary>
    private bool Flush(ShapeBatches[] pass)
    {
        var drew = false;
        for (var s = 0; s < pass.Length; s++)
        {
            if (pass[s].IsEmpty) continue;
            ref readonly var look = ref _surfaces[(Surface)s];
            _material.Shader = _shader.Use(look);
            _material.Maps[0].Texture = look.Texture;
            pass[s].Flush(_material, _shader);
            drew = true;
        }
        return drew;
    }

    private static void Submit()
    {
        // raylib's own batch (the clear, anything immediate) goes first, to keep the order things were drawn in.
        Rlgl.DrawRenderBatchActive();
        GlQueue.Submit();
    }

    /// <summary>
    /// A plain box whole, as its few faces turned away cost less than another call; a divided one with only the faces
    /// that face the eye (none when the eye is inside it, where GL would cull them all).
    /// </summary>
    private static void AddBox(ShapeBatches batches, in Matrix4x4 model, Vector3 worldSize, Vector3 eye, Color color, float depth)
    {
        var divisions = BoxDivisions.For(worldSize);
        var faces = divisions == 0 ? BoxFaces.All : BoxFaces.Facing(model, eye);
        if (faces != 0) batches.Boxes(divisions, faces).Add(LitShader.Instance(model, color), depth);
    }

    /// <summary>
    /// A tube between two domes, sized so the ends stay round in the world however the height stretches; the lower dome
    /// is the upper one given a half turn.
    /// </summary>
    private static void AddCapsule(ShapeBatches batches, int detail, ShapeRenderer shape, in Matrix4x4 world, Vector3 worldSize, Color color, float depth)
    {
        var size = shape.Size;
        var scaleY = MathF.Abs(shape.Transform.LossyScale.Y);
        var diameter = MathF.Min(MathF.Abs(worldSize.X), MathF.Abs(worldSize.Z));
        var capHeight = scaleY > 1e-6f ? MathF.Min(diameter / scaleY, MathF.Abs(size.Y)) : 0f;
        var body = MathF.Max(MathF.Abs(size.Y) - capHeight, 0f);
        var cap = Matrix4x4.CreateScale(size.X, capHeight, size.Z);
        var center = Matrix4x4.CreateTranslation(shape.Offset) * world;
        if (body > 0f) batches.Tubes(detail).Add(LitShader.Instance(Matrix4x4.CreateScale(size.X, body, size.Z) * center, color), depth);
        var domes = batches.Domes(detail);
        domes.Add(LitShader.Instance(cap * Matrix4x4.CreateTranslation(0, body / 2f, 0) * center, color), depth);
        domes.Add(LitShader.Instance(HalfTurn * cap * Matrix4x4.CreateTranslation(0, -body / 2f, 0) * center, color), depth);
    }
}
