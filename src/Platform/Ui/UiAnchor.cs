using System.Numerics;

namespace Platform.Ui;

/// <summary>Named anchors: fractions of the parent's rectangle, +Y down.</summary>
public static class UiAnchor
{
    /// <summary>The top-left corner.</summary>
    public static readonly Vector2 TopLeft = new(0f, 0f);
    /// <summary>The top edge's middle.</summary>
    public static readonly Vector2 Top = new(0.5f, 0f);
    /// <summary>The top-right corner.</summary>
    public static readonly Vector2 TopRight = new(1f, 0f);
    /// <summary>The left edge's middle.</summary>
    public static readonly Vector2 Left = new(0f, 0.5f);
    /// <summary>The centre.</summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    /// <summary>The right edge's middle.</summary>
    public static readonly Vector2 Right = new(1f, 0.5f);
    /// <summary>The bottom-left corner.</summary>
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    /// <summary>The bottom edge's middle.</summary>
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    /// <summary>The bottom-right corner.</summary>
    public static readonly Vector2 BottomRight = new(1f, 1f);
}
