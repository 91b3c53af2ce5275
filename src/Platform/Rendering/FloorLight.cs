using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// A soft pool of light on the floor under an object (under a ceiling lamp, inside a sunny window): drawn flat in
/// the object's own horizontal plane at <see cref="Offset"/>, <see cref="Size"/> across its X and Z, brightening what
/// it lies on as a contact shadow darkens it. It belongs on a broad surface, such as a floor: it is laid before the
/// smaller shapes are drawn, and one of those under it would cover it.
/// </summary>
public sealed class FloorLight : Component
{
    /// <summary>How far the pool reaches across the object's X and Z, in its local units.</summary>
    public Vector2 Size { get; set; } = new(2f, 2f);
    /// <summary>The pool's centre in the object's local space.</summary>
    public Vector3 Offset { get; set; }
    /// <summary>Round under a lamp or in a doorway; otherwise a rectangle with soft edges.</summary>
    public bool Round { get; set; } = true;
    /// <summary>How much light the middle of the pool adds, from 0 to 1 of full white.</summary>
    public float Strength { get; set; } = 0.1f;
    /// <summary>The light's tone, from daylight's cool white (0) to a lamp's warm white (1).</summary>
    public float Warmth { get; set; } = 1f;
}
