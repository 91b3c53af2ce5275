using System.Numerics;

namespace Platform.Ui;

/// <summary>
/// Where an element lies on the reference canvas after layout: its top-left corner and size, and the scale
/// its panels and its own transform give it, which fonts and strokes follow.
/// </summary>
public readonly record struct UiRect(Vector2 TopLeft, Vector2 Size, Vector2 Scale)
{
    /// <summary>The whole reference canvas of a screen of <paramref name="aspect"/> (width over height).</summary>
    public static UiRect CanvasOf(float aspect) => new(Vector2.Zero, new Vector2(UiElement.CanvasWidth(aspect), UiElement.CanvasHeight(aspect)), Vector2.One);

    /// <summary>The rectangle's centre.</summary>
    public Vector2 Center => TopLeft + Size / 2f;

    /// <summary>The smaller of the two scale factors, for sizes that must keep their shape (text, corners).</summary>
    public float UniformScale => MathF.Min(Scale.X, Scale.Y);

    /// <summary>Whether the point is inside.</summary>
    public bool Contains(Vector2 point)
    {
        var d = point - TopLeft;
        return d.X >= 0 && d.Y >= 0 && d.X <= Size.X && d.Y <= Size.Y;
    }

    /// <summary>This rectangle shrunk by <paramref name="padding"/> (reference pixels, scaled) on each side.</summary>
    public UiRect Inset(Vector2 padding)
    {
        var inset = padding * Scale;
        return this with { TopLeft = TopLeft + inset, Size = Vector2.Max(Size - 2 * inset, Vector2.Zero) };
    }

    /// <summary>This rectangle scaled by <paramref name="factor"/> about its centre.</summary>
    public UiRect ScaledAboutCenter(Vector2 factor) =>
        factor == Vector2.One ? this : new UiRect(Center - Size * factor / 2f, Size * factor, Scale * factor);
}
