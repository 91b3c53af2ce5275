/*
 * Compiles one vertex and fragment pair and writes its uniforms at three rates: Prepare for the
 * frame, Use for a surface, Lay for a run of boxes or of round meshes. Use has to come before Lay,
 * because it only stores the pattern's repeat length and wrap count, and Lay turns one of them
 * into the scale it sends. LitShader owns the instances, prepares them all together and forwards
 * Use and Lay to the one matching the surface's pattern.
 */
using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>One compiled variant of the shapes' shader and the places of its settings.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly int _viewPosition;
    private readonly int _hazeColor;
    private readonly int _lightPosition;
    private readonly int _lightColor;
    private readonly int _lightFalloff;
    private readonly int _planar;
    private readonly int _patternScale;
    private readonly int _patternGain;
    private readonly int _sheen;
    private readonly int _shininess;
    private readonly int _glow;
    private float _repeatMetres = 1f;
    private float _wraps = 1f;

    public LitProgram(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The shape shader did not compile");
        // raylib 5.5 feeds the per-instance transform attribute through the model-matrix slot.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        // Locations belong to the program they were asked of, so each variant looks up its own. A
        // uniform the compiler dropped, as it may the pattern settings in the plain variant, gives
        // -1, and setting it does nothing.
        _viewPosition = Location("viewPosition");
        _hazeColor = Location("hazeColor");
        _lightPosition = Location("lightPosition");
        _lightColor = Location("lightColor");
        _lightFalloff = Location("lightFalloff");
        _planar = Location("planar");
        _patternScale = Location("patternScale");
        _patternGain = Location("patternGain");
        _sheen = Location("sheen");
        _shininess = Location("shininess");
        _glow = Location("glow");
    }

    public Shader Shader { get; }

    public void Prepare(Vector3 engineEye, Color haze, SceneLights lights)
    {
        Raylib.SetShaderValue(Shader, _viewPosition, RaylibSpace.Point(engineEye), ShaderUniformDataType.Vec3);
        var hazeRgb = new Vector3(haze.R, haze.G, haze.B) / 255f;
        Raylib.SetShaderValue(Shader, _hazeColor, hazeRgb, ShaderUniformDataType.Vec3);
        // All eight places are sent even when fewer lamps are lit, because the shader's loop reads
        // eight; SceneLights fills the spare ones.
        Raylib.SetShaderValueV(Shader, _lightPosition, lights.Positions, ShaderUniformDataType.Vec3, LitShader.MaxLights);
        Raylib.SetShaderValueV(Shader, _lightColor, lights.Colors, ShaderUniformDataType.Vec3, LitShader.MaxLights);
        Raylib.SetShaderValueV(Shader, _lightFalloff, lights.Falloffs, ShaderUniformDataType.Float, LitShader.MaxLights);
    }

    public void Use(in SurfaceLook look)
    {
        Raylib.SetShaderValue(Shader, _patternGain, look.Gain, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _sheen, look.Sheen, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _shininess, look.Shininess, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _glow, look.Glow ? 1f : 0f, ShaderUniformDataType.Float);
        _repeatMetres = look.RepeatMetres;
        _wraps = look.Wraps;
    }

    public void Lay(bool planar)
    {
        Raylib.SetShaderValue(Shader, _planar, planar ? 1f : 0f, ShaderUniformDataType.Float);
        // Boxes are laid in metres, so a 0.5 m repeat gives a scale of 2 and a 3 m face shows 6
        // repeats; round meshes multiply their own texture coordinates by the wraps.
        Raylib.SetShaderValue(Shader, _patternScale, planar ? 1f / _repeatMetres : _wraps, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
