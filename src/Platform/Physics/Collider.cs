using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// A collision shape on an object. Without a <see cref="RigidBody"/> on the same object it is static.
/// Disabling the component switches its collision off; a trigger is passed through by bodies and rays.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }
}
