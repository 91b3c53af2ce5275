using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>
/// Maps the reference canvas onto the window, one factor for both axes: the canvas takes the window's shape, so
/// nothing stretches and every anchored element stays whole on any size.
/// </summary>
internal readonly struct UiScale
{
    public UiScale(int screenWidth, int screenHeight) =>
        Factor = screenHeight > 0 ? screenHeight / UiElement.CanvasHeight((float)screenWidth / screenHeight) : 1f;

    /// <summary>Screen pixels per reference pixel, for positions, sizes, font sizes and strokes alike.</summary>
    public float Factor { get; }

    public Vector2 ToReference(Vector2 screen) => Factor > 0 ? screen / Factor : screen;

    public Vector2 ToScreen(Vector2 reference) => reference * Factor;

    public Rectangle Rect(UiRect place)
    {
        var at = place.TopLeft * Factor;
        var extent = place.Size * Factor;
        return new Rectangle(at.X, at.Y, extent.X, extent.Y);
    }

    /// <summary>Screen pixels per reference pixel of font size and stroke for an element at <paramref name="place"/>, so text shrinks with its panel.</summary>
    public float Ink(UiRect place) => Factor * place.UniformScale;
}
