using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Draws a lit shape at its object: a unit box, a sphere of diameter 1, or an upright cylinder or
/// capsule of diameter 1 and height 1, stretched by <see cref="Size"/> and the object's world scale.
/// </summary>
public sealed class ShapeRenderer : Component
{
    /// <summary>The shape drawn.</summary>
    public ShapeKind Shape { get; set; } = ShapeKind.Box;
    /// <summary>Its colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>What it is made of.</summary>
    public Surface Surface { get; set; } = Surface.Plain;
    /// <summary>Its size before the object's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;
    /// <summary>Offset of the shape's centre from the object, in its local space.</summary>
    public Vector3 Offset { get; set; }
}
