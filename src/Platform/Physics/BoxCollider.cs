using System.Numerics;

namespace Platform.Physics;

public sealed class BoxCollider : Collider
{
    /// <summary>Full edge lengths before the object's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;
}
