/*
 * Gathers each visible contact shadow as one instance of a shared flat square, then draws the
 * batch with its own small shader. Two values per shadow, roundness and strength, travel inside
 * the instance matrix instead of in separate attributes. Draw must come after the opaque shapes of
 * the same view, since the patches darken what is already there. The mesh, material and shader are
 * owned here and released in Dispose.
 */
using System.Numerics;
using Platform.Rendering;
using Raylib_cs;

namespace Window;

/// <summary>
/// Draws contact shadows as soft dark patches in one instanced call, blended over the shapes already drawn and
/// writing no depth, so overlapping patches simply deepen and nothing behind them is cut.
/// </summary>
internal sealed unsafe class ShadowDrawer : IDisposable
{
    /// <summary>
    /// The bottom row of an affine matrix is always 0, 0, 0, 1, so its first two places carry
    /// roundness and strength. The shader reads them and then restores the row; without that, the
    /// position's w would be wrong and the patch distorted.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec2 fragShape;
        void main()
        {
            mat4 model = instanceTransform;
            fragShape = vec2(model[0].w, model[1].w);
            model[0].w = 0.0; model[1].w = 0.0; model[2].w = 0.0; model[3].w = 1.0;
            fragTexCoord = vertexTexCoord * 2.0 - 1.0;
            gl_Position = mvp * (model * vec4(vertexPosition, 1.0));
        }
        """;

    // A round patch fades with the distance from its middle; a rectangle by a squarish distance, so its corners round off.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec2 fragShape;
        out vec4 finalColor;
        void main()
        {
            vec2 p = abs(fragTexCoord);
            vec2 p4 = p * p * p * p;
            float d = fragShape.x > 0.5 ? length(p) : sqrt(sqrt(p4.x + p4.y));
            finalColor = vec4(0.0, 0.0, 0.0, fragShape.y * (1.0 - smoothstep(0.25, 1.0, d)));
        }
        """;

    private readonly Shader _shader;
    private readonly Mesh _square = UnitMeshes.FlatSquare();
    private readonly InstanceBatch _batch;
    private Material _material = Raylib.LoadMaterialDefault();

    public ShadowDrawer(DrawnTriangles drawn)
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The shadow shader did not compile");
        // raylib's instanced drawing feeds the per-instance matrices to the attribute stored in
        // this slot, so it must point at instanceTransform.
        _shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(_shader, "instanceTransform");
        _material.Shader = _shader;
        // Blended: the order gathered stands.
        _batch = new InstanceBatch(_square, drawn, nearFirst: false);
    }

    public void Draw(IReadOnlyList<ContactShadow> shadows, in ViewFrustum frustum, ViewOccluders occluders)
    {
        for (var i = 0; i < shadows.Count; i++) Gather(shadows[i], frustum, occluders);
        // Returning here leaves the GL state untouched when no shadow is in view.
        if (_batch.Count == 0) return;
        // Depth writes and culling are global GL state, so both are switched back on after the
        // flush for whatever is drawn next.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        _batch.Flush(_material);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_square);
        // Unloading a material also unloads a shader that is not the default, so the default goes
        // back in first and ours is unloaded once, below.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(_material);
        Raylib.UnloadShader(_shader);
    }

    private void Gather(ContactShadow shadow, in ViewFrustum frustum, ViewOccluders occluders)
    {
        // Applied left to right: the unit square is sized, moved by the offset in the object's own
        // space, then placed by the object's transform.
        var model = Matrix4x4.CreateScale(shadow.Size.X, 1f, shadow.Size.Y) * Matrix4x4.CreateTranslation(shadow.Offset) * shadow.Transform.LocalToWorld;
        // The patch's diagonal in world units, halved below for a bounding radius: 0.6 by 0.8 at
        // scale 1 gives 1.0, so a radius of 0.5.
        var reach = (shadow.Size * new Vector2(shadow.Transform.LossyScale.X, shadow.Transform.LossyScale.Z)).Length();
        if (!frustum.SeesSphere(model.Translation, reach * 0.5f) || occluders.Hides(model.Translation, reach * 0.5f)) return;
        // Red holds roundness and green strength, which the shader sees as 0 to 1. Clamping comes
        // before the byte cast, which would otherwise not hold the value; a strength of 0.5
        // becomes 127.
        var shape = new Color((byte)(shadow.Round ? 255 : 0), (byte)(Math.Clamp(shadow.Strength, 0f, 1f) * 255f), (byte)0, (byte)255);
        _batch.Add(LitShader.Instance(model, shape), 0f);
    }
}
