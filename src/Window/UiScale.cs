using System.Numerics;
using Platform.Ui;
using Raylib_cs;

namespace Window;

/// <summary>Maps the 1280x720 reference canvas onto the window: positions stretch per axis, text by the smaller factor.</summary>
internal readonly struct UiScale
{
    private readonly Vector2 _factor;

    public UiScale(int screenWidth, int screenHeight)
    {
        _factor = new Vector2(screenWidth / UiElement.ReferenceWidth, screenHeight / UiElement.ReferenceHeight);
        Text = MathF.Min(_factor.X, _factor.Y);
    }

    /// <summary>Screen pixels per reference pixel for font sizes and strokes.</summary>
    public float Text { get; }

    public Vector2 ToReference(Vector2 screen) => screen / _factor;

    public Rectangle Rect(UiRect place)
    {
        var at = place.TopLeft * _factor;
        var extent = place.Size * _factor;
        return new Rectangle(at.X, at.Y, extent.X, extent.Y);
    }

    /// <summary>Screen pixels per reference pixel of font size and stroke for an element at <paramref name="place"/>, so text shrinks with its panel.</summary>
    public float Ink(UiRect place) => Text * place.UniformScale;
}
