using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>
/// Our shader for the shapes, drawn instanced: a soft ambient from above and below, the scene's
/// lamps with their fall-off and a highlight, contact darkening where upright faces meet the floor, and a little
/// distance haze towards the background. A surface's pattern is laid by the face's own axes in metres on boxes and
/// by the mesh's wrap on round shapes. Each instance's colour rides in the projective row of its transform, which
/// an object's affine transform leaves unused.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxLights = 8;

    // Lit per vertex, and big boxes come finely divided so the lamps' pools still show on floors and walls:
    // software GL pays for every pixel, and a loop over the lamps per pixel cost more than the rest of the frame.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 viewPosition;
        uniform vec3 lightPosition[8];
        uniform vec3 lightColor[8];
        uniform float lightFalloff[8];
        uniform float planar;
        uniform float patternScale;
        uniform float sheen;
        uniform float shininess;
        uniform float glow;
        uniform vec3 hazeColor;
        out vec4 fragScale;
        #ifdef PATTERNED
        out vec2 fragTexCoord;
        out vec3 fragAdd;
        #endif
        void main()
        {
            mat4 model = instanceTransform;
            vec4 color = vec4(model[0].w, model[1].w, model[2].w, model[3].w);
            model[0].w = 0.0; model[1].w = 0.0; model[2].w = 0.0; model[3].w = 1.0;
            // Dividing by each axis' squared scale turns the model matrix into the inverse transpose for normals.
            mat3 linear = mat3(model);
            vec3 scale2 = vec3(dot(linear[0], linear[0]), dot(linear[1], linear[1]), dot(linear[2], linear[2]));
            vec3 n = normalize(linear * (vertexNormal / max(scale2, vec3(1e-8))));
            // In metres along the shape's own axes: the pattern keeps its size on a box of any size, and moves with it.
            vec3 local = vertexPosition * sqrt(scale2);
            vec3 facing = abs(vertexNormal);
            vec2 across = facing.x > 0.5 ? local.zy : (facing.y > 0.5 ? local.xz : local.xy);
            vec2 texCoord = mix(vertexTexCoord, across, planar) * patternScale;
            vec4 world = model * vec4(vertexPosition, 1.0);
            vec3 toEye = viewPosition - world.xyz;
            float eyeDistance = length(toEye);
            vec3 v = toEye / max(eyeDistance, 1e-4);
            vec3 light = mix(vec3(0.46, 0.45, 0.44), vec3(0.50, 0.50, 0.52), 0.5 + 0.5 * n.y);
            // The highlight is the nearest lamp's alone: one power a vertex, not one a lamp.
            vec3 nearest = vec3(0.0, 1.0, 0.0);
            float nearestReach = 0.0;
            // Always all eight, the unused ones dark: with a fixed count the loop unrolls and each lamp is read at a
            // fixed place, where software GL reads an array at a varying index lane by lane.
            for (int i = 0; i < 8; i++)
            {
                vec3 d = lightPosition[i] - world.xyz;
                float d2 = dot(d, d);
                vec3 l = d * inversesqrt(d2);
                float reach = 1.0 / (1.0 + d2 * lightFalloff[i]);
                light += lightColor[i] * (max(dot(n, l), 0.0) * reach);
                if (reach > nearestReach) { nearestReach = reach; nearest = l; }
            }
            float highlight = pow(max(dot(n, normalize(nearest + v)), 0.0), shininess) * (0.25 + nearestReach);
            // Upright faces darken towards the floor, as light reaching a corner does.
            light *= mix(1.0, 0.62 + 0.38 * smoothstep(0.0, 0.5, world.y), 1.0 - abs(n.y));
            light = mix(light, vec3(1.0), glow);
            float haze = (1.0 - exp(-0.02 * eyeDistance)) * 0.45;
            // The pixel's colour is its pattern times fragScale plus fragAdd: the light, the highlight and the haze
            // are all folded in here, so a plain surface's pixel costs one sum.
            vec3 scale = color.rgb * light * (1.0 - haze);
            vec3 add = vec3(sheen * highlight * (1.0 - glow)) * (1.0 - haze) + hazeColor * haze;
            #ifdef PATTERNED
            fragScale = vec4(scale, color.a);
            fragAdd = add;
            fragTexCoord = texCoord;
            #else
            // A plain surface's colour is whole here: its pixel only takes what is handed down.
            fragScale = vec4(scale + add, color.a);
            #endif
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragScale;
        #ifdef PATTERNED
        in vec2 fragTexCoord;
        in vec3 fragAdd;
        #endif
        uniform sampler2D texture0;
        uniform float patternGain;
        out vec4 finalColor;
        // Square tiles, one a unit, with grout along two edges of each and every other tile a shade darker. The
        // grout fades to its share of the tile as the tiles shrink towards a pixel, so far floor stays calm.
        float tiles(vec2 at)
        {
            vec2 f = fract(at);
            vec2 w = fwidth(at);
            vec2 inside = smoothstep(vec2(0.03) - w, vec2(0.03) + w, f);
            vec2 cell = floor(at);
            float tone = mod(cell.x + cell.y, 2.0) < 1.0 ? 1.0 : 0.93;
            float sharp = min(inside.x, inside.y);
            float blur = clamp(max(w.x, w.y) * 6.0 - 1.0, 0.0, 1.0);
            return mix(0.52, tone, mix(sharp, 0.94, blur));
        }
        void main()
        {
        #if defined(PATTERN_TEXTURE)
            finalColor = vec4(texture(texture0, fragTexCoord).rgb * patternGain * fragScale.rgb + fragAdd, fragScale.a);
        #elif defined(PATTERN_TILES)
            finalColor = vec4(tiles(fragTexCoord) * patternGain * fragScale.rgb + fragAdd, fragScale.a);
        #else
            finalColor = fragScale;
        #endif
        }
        """;

    // One program per kind of pattern, so plain surfaces never pay for a texture fetch or the tiles' sums: software
    // GL runs both sides of a branch, even on a uniform.
    private static readonly string[] PatternDefines = ["", "#define PATTERNED\n#define PATTERN_TEXTURE", "#define PATTERNED\n#define PATTERN_TILES"];

    private readonly LitProgram[] _programs;
    private LitProgram _current;

    public LitShader()
    {
        _programs = PatternDefines.Select(d => new LitProgram(WithDefines(Vertex, d), WithDefines(Fragment, d))).ToArray();
        _current = _programs[0];
    }

    private static string WithDefines(string source, string defines) => source.Replace("#version 330", "#version 330\n" + defines);

    /// <summary>Sets what changes per frame, in every program: where the camera is, the colour far things fade to, and the lamps.</summary>
    public void Prepare(Vector3 engineEye, Color haze, SceneLights lights)
    {
        foreach (var program in _programs) program.Prepare(engineEye, haze, lights);
    }

    /// <summary>Sets what a surface draws with, for the draws that follow; returns the shader to draw them with.</summary>
    public Shader Use(in SurfaceLook look)
    {
        _current = _programs[(int)look.Pattern];
        _current.Use(look);
        return _current.Shader;
    }

    /// <summary>Boxes lay the pattern by their faces in metres; round meshes wrap it round themselves.</summary>
    public void Lay(bool planar) => _current.Lay(planar);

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

    public void Dispose()
    {
        foreach (var program in _programs) program.Dispose();
    }
}
