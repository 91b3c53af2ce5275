using System.Numerics;

namespace Platform.Ui;

/// <summary>
/// A screen-space element laid out on a 1280x720 reference canvas that the window scales to its size:
/// the element's <see cref="Pivot"/> sits at <see cref="Anchor"/> (a fraction of the screen) plus
/// <see cref="Offset"/> (reference pixels, +Y down).
/// </summary>
public abstract class UiElement : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = new(160, 40);
    /// <summary>Higher values draw on top.</summary>
    public int DrawOrder { get; set; }

    /// <summary>Takes the taps and clicks that land on it, so they never reach the world behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Back to front: by <see cref="DrawOrder"/>, then by creation.</summary>
    /// <remarks>A <see cref="Comparison{T}"/>, not a comparer: sorting a list with a comparer allocates on every call.</remarks>
    public static Comparison<UiElement> BackToFront { get; } =
        static (a, b) => a.DrawOrder != b.DrawOrder ? a.DrawOrder.CompareTo(b.DrawOrder) : a.Order.CompareTo(b.Order);

    /// <summary>The element's rectangle on the reference canvas: top-left corner and size.</summary>
    public (Vector2 TopLeft, Vector2 Size) ReferenceRect()
    {
        var at = Anchor * new Vector2(ReferenceWidth, ReferenceHeight) + Offset;
        return (at - Pivot * Size, Size);
    }

    public bool Contains(Vector2 referencePoint)
    {
        var (topLeft, size) = ReferenceRect();
        var d = referencePoint - topLeft;
        return d.X >= 0 && d.Y >= 0 && d.X <= size.X && d.Y <= size.Y;
    }
}
