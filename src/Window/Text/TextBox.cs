using System.Numerics;

namespace Window;

/// <summary>A rectangle in drawing units (screen pixels, or a world text's own plane) that text is laid out in.</summary>
internal readonly record struct TextBox(Vector2 TopLeft, Vector2 Size)
{
    public static TextBox Centered(Vector2 size) => new(-size / 2f, size);
}
