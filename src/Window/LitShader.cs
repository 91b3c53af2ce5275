using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>
/// Our shader for the shapes, drawn instanced: a sun and a sky/ground ambient, with a little distance haze
/// towards the background, so boxes and rounded shapes read as solid without any textures. Each instance's
/// colour rides in the projective row of its transform, which an object's affine transform leaves unused.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // Lit per vertex: software GL pays per pixel, and the flat faces of boxes look the same either way.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 sunDirection;
        uniform vec3 viewPosition;
        uniform vec3 hazeColor;
        out vec4 fragColor;
        void main()
        {
            mat4 model = instanceTransform;
            vec4 color = vec4(model[0].w, model[1].w, model[2].w, model[3].w);
            model[0].w = 0.0; model[1].w = 0.0; model[2].w = 0.0; model[3].w = 1.0;
            // Dividing by each axis' squared scale turns the model matrix into the inverse transpose for normals.
            mat3 linear = mat3(model);
            vec3 scale2 = vec3(dot(linear[0], linear[0]), dot(linear[1], linear[1]), dot(linear[2], linear[2]));
            vec3 n = normalize(linear * (vertexNormal / max(scale2, vec3(1e-8))));
            vec4 world = model * vec4(vertexPosition, 1.0);
            float sun = max(dot(n, sunDirection), 0.0);
            vec3 ambient = mix(vec3(0.56, 0.55, 0.54), vec3(0.72, 0.73, 0.76), 0.5 + 0.5 * n.y);
            vec3 lit = color.rgb * (ambient + sun * vec3(0.42, 0.40, 0.37));
            float haze = 1.0 - exp(-0.012 * length(viewPosition - world.xyz));
            fragColor = vec4(mix(lit, hazeColor, haze * 0.6), color.a);
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    // Towards the light, in engine space: high overhead, a little from the front left, like store ceiling lights.
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.35f, 1f, -0.5f));

    private readonly int _viewPosition;
    private readonly int _hazeColor;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The shape shader did not compile");
        // raylib 5.5 feeds the per-instance transform attribute through the model-matrix slot.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _hazeColor = Raylib.GetShaderLocation(Shader, "hazeColor");
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "sunDirection"), RaylibSpace.Point(Sun), ShaderUniformDataType.Vec3);
    }

    public Shader Shader { get; }

    /// <summary>Sets what changes per frame: where the camera is and the colour far things fade to.</summary>
    public void Prepare(Vector3 engineEye, Color haze)
    {
        Raylib.SetShaderValue(Shader, _viewPosition, RaylibSpace.Point(engineEye), ShaderUniformDataType.Vec3);
        var hazeRgb = new Vector3(haze.R, haze.G, haze.B) / 255f;
        Raylib.SetShaderValue(Shader, _hazeColor, hazeRgb, ShaderUniformDataType.Vec3);
    }

    /// <summary>An instance transform for the shader: the engine matrix in raylib's terms with the colour packed in.</summary>
    public static Matrix4x4 Instance(in Matrix4x4 engineModel, Color color)
    {
        var m = RaylibSpace.Transform(engineModel);
        // Transposed for raylib, the projective row is the fourth column of the matrix as stored.
        m.M41 = color.R / 255f;
        m.M42 = color.G / 255f;
        m.M43 = color.B / 255f;
        m.M44 = color.A / 255f;
        return m;
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
