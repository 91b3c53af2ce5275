using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Draws a lit shape at its object: a unit box, a sphere of diameter 1, or an upright cylinder or
/// capsule of diameter 1 and height 1, stretched by <see cref="Size"/> and the object's world scale.
/// </summary>
public sealed class ShapeRenderer : Component
{
    public ShapeKind Shape { get; set; } = ShapeKind.Box;
    public Rgba Color { get; set; } = Rgba.White;
    public Surface Surface { get; set; } = Surface.Plain;
    public Vector3 Size { get; set; } = Vector3.One;
    /// <summary>Offset of the shape's centre from the object, in its local space.</summary>
    public Vector3 Offset { get; set; }
}
