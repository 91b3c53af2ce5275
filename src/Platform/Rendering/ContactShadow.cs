using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// A soft dark patch on the surface under an object, so it reads as standing on it: drawn flat in the object's
/// own horizontal plane at <see cref="Offset"/>, <see cref="Size"/> across its X and Z.
/// </summary>
public sealed class ContactShadow : Component
{
    /// <summary>The patch's extent across X and Z.</summary>
    public Vector2 Size { get; set; } = new(0.5f, 0.5f);
    /// <summary>The patch's centre in the object's local space: usually just above where it rests.</summary>
    public Vector3 Offset { get; set; }
    /// <summary>Round for fruit and people; otherwise a rectangle with soft edges, for boxes and fixtures.</summary>
    public bool Round { get; set; } = true;
    /// <summary>How dark the middle of the patch is, from 0 to 1.</summary>
    public float Strength { get; set; } = 0.45f;
}
