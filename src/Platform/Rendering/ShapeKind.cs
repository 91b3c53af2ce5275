/*
 * Names the solids a ShapeRenderer can draw, with Box as the zero value.
 */
namespace Platform.Rendering;

public enum ShapeKind
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
}
