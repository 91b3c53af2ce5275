using System.Numerics;
using Platform.Rendering;

namespace Window;

/// <summary>The lamps the shader lights with this frame, in raylib's terms, in arrays kept from frame to frame.</summary>
internal sealed class SceneLights
{
    public Vector3[] Positions { get; } = new Vector3[LitShader.MaxLights];
    public Vector3[] Colors { get; } = new Vector3[LitShader.MaxLights];
    public float[] Falloffs { get; } = new float[LitShader.MaxLights];
    private static readonly Vector3 DarkLampAt = new(0, 1e4f, 0);
    private const float DarkFalloff = 1e6f;

    /// <summary>
    /// Takes the first lamps of the list, as many as the shader has room for; the places left over get a dark lamp far
    /// overhead, which lights nothing and leaves the highlight coming from above, as it does with no lamps at all.
    /// </summary>
    public void Collect(IReadOnlyList<LightSource> lights)
    {
        var count = Math.Min(lights.Count, LitShader.MaxLights);
        for (var i = 0; i < count; i++)
        {
            var light = lights[i];
            Positions[i] = RaylibSpace.Point(light.Transform.Position);
            Colors[i] = new Vector3(light.Color.R, light.Color.G, light.Color.B) / 255f * light.Intensity;
            Falloffs[i] = FalloffFor(light.Range);
        }
        for (var i = count; i < LitShader.MaxLights; i++)
        {
            Positions[i] = DarkLampAt;
            Colors[i] = Vector3.Zero;
            Falloffs[i] = DarkFalloff;
        }
    }

    /// <summary>The shader fades a lamp as 1 / (1 + d²·k): at its range that is a fifth.</summary>
    public static float FalloffFor(float range) => 4f / MathF.Max(range * range, 1e-4f);
}
