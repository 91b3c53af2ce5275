using Raylib_cs;

namespace Window;

/// <summary>
/// How the shader draws one surface: its pattern, with the texture and repeat of a painted one, the gain that keeps
/// the shape's colour as set, its sheen, and whether it glows.
/// </summary>
internal readonly record struct SurfaceLook(PatternKind Pattern, Texture2D Texture, float RepeatMetres, float Gain, float Sheen, float Shininess, bool Glow)
{
    /// <summary>How many times the pattern goes round a round shape.</summary>
    public float Wraps { get; init; } = 1f;
}

/// <summary>Where a surface's pattern comes from; the values are the shader's.</summary>
internal enum PatternKind
{
    /// <summary>None: the shape's colour alone.</summary>
    None = 0,
    /// <summary>A texture painted at start-up.</summary>
    Texture = 1,
    /// <summary>Floor tiles worked out by the shader for each pixel: the floor fills much of the view, and a fetch costs more.</summary>
    Tiles = 2,
}
