using System.Numerics;

namespace Platform.Physics;

/// <summary>Makes the object's collider move under physics (or, kinematic, only where code puts it).</summary>
public sealed class RigidBody : Component
{
    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public float LinearDrag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }

    public void AddImpulse(Vector3 impulse) { }
}
