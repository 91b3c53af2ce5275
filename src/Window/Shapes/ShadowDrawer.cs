using System.Numerics;
using Platform.Rendering;
using Raylib_cs;

namespace Window;

/// <summary>
/// Draws contact shadows as soft dark patches in one instanced call, and pools of light as soft bright ones in
/// another, each blended over the shapes already drawn and writing no depth, so overlapping patches simply deepen or
/// brighten and nothing behind them is cut. Drawn at the surface they lie on, they show only where it shows.
/// </summary>
internal sealed unsafe class ShadowDrawer : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec3 fragShape;
        void main()
        {
            mat4 model = instanceTransform;
            fragShape = vec3(model[0].w, model[1].w, model[2].w);
            model[0].w = 0.0; model[1].w = 0.0; model[2].w = 0.0; model[3].w = 1.0;
            fragTexCoord = vertexTexCoord * 2.0 - 1.0;
            gl_Position = mvp * (model * vec4(vertexPosition, 1.0));
        }
        """;

    // A round patch fades with the distance from its middle; a rectangle by a squarish distance, so its corners round off.
    // A shadow is black laid over what is there; a pool adds its light, from daylight's tone to a lamp's by its warmth.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragShape;
        uniform float lit;
        out vec4 finalColor;
        void main()
        {
            vec2 p = abs(fragTexCoord);
            vec2 p4 = p * p * p * p;
            float d = fragShape.x > 0.5 ? length(p) : sqrt(sqrt(p4.x + p4.y));
            vec3 tone = mix(vec3(0.82, 0.9, 1.0), vec3(1.0, 0.9, 0.74), fragShape.z) * lit;
            finalColor = vec4(tone, fragShape.y * (1.0 - smoothstep(0.25, 1.0, d)));
        }
        """;

    private readonly Shader _shader;
    private readonly Mesh _square = UnitMeshes.FlatSquare();
    private readonly InstanceBatch _batch;
    private readonly InstanceBatch _pools;
    private readonly int _litLocation;
    private Material _material = Raylib.LoadMaterialDefault();

    public ShadowDrawer(DrawnTriangles drawn)
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The shadow shader did not compile");
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _litLocation = Raylib.GetShaderLocation(_shader, "lit");
        _material.Shader = _shader;
        // Blended: the order gathered stands.
        _batch = new InstanceBatch(_square, drawn, nearFirst: false);
        _pools = new InstanceBatch(_square, drawn, nearFirst: false);
    }

    /// <summary>The contact shadows, laid over everything opaque already drawn.</summary>
    public void DrawShadows(IReadOnlyList<ContactShadow> shadows, in ViewFrustum frustum, ViewOccluders occluders)
    {
        for (var i = 0; i < shadows.Count; i++)
        {
            var shadow = shadows[i];
            Gather(_batch, shadow.Transform, shadow.Size, shadow.Offset, Patch(shadow.Round, shadow.Strength, 0f), frustum, occluders);
        }
        Lay(_batch, lit: 0f);
    }

    /// <summary>
    /// The pools of light. They lie on floors, which are among the wide shapes, so they are laid right after those:
    /// the shapes drawn later cover them where they stand, and the pools are filled with the wide shapes' scene rather
    /// than at the end of the frame, where the rasteriser is waited for.
    /// </summary>
    public void DrawPools(IReadOnlyList<FloorLight> pools, in ViewFrustum frustum, ViewOccluders occluders)
    {
        for (var i = 0; i < pools.Count; i++)
        {
            var pool = pools[i];
            Gather(_pools, pool.Transform, pool.Size, pool.Offset, Patch(pool.Round, pool.Strength, pool.Warmth), frustum, occluders);
        }
        if (_pools.Count == 0) return;
        Rlgl.SetBlendMode(BlendMode.Additive);
        Lay(_pools, lit: 1f);
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_square);
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadShader(_shader);
    }

    /// <summary>Draws the batch's patches over what is there, writing no depth and seen from either side.</summary>
    private void Lay(InstanceBatch batch, float lit)
    {
        if (batch.Count == 0) return;
        Raylib.SetShaderValue(_shader, _litLocation, lit, ShaderUniformDataType.Float);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        batch.Flush(_material);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>A patch's shape for the shader: round or not, how strong, and for a pool of light its warmth.</summary>
    private static Color Patch(bool round, float strength, float warmth) =>
        new((byte)(round ? 255 : 0), (byte)(Math.Clamp(strength, 0f, 1f) * 255f), (byte)(Math.Clamp(warmth, 0f, 1f) * 255f), (byte)255);

    private static void Gather(InstanceBatch batch, Platform.Core.Transform at, Vector2 size, Vector3 offset, Color patch, in ViewFrustum frustum, ViewOccluders occluders)
    {
        var model = Matrix4x4.CreateScale(size.X, 1f, size.Y) * Matrix4x4.CreateTranslation(offset) * at.LocalToWorld;
        var reach = (size * new Vector2(at.LossyScale.X, at.LossyScale.Z)).Length();
        if (!frustum.SeesSphere(model.Translation, reach * 0.5f) || occluders.Hides(model.Translation, reach * 0.5f)) return;
        batch.Add(LitShader.Instance(model, patch), 0f);
    }
}
