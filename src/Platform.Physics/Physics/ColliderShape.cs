using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Platform.Physics;

/// <summary>A collider's shape in the Jitter world; it knows its collider, so hits map back without a lookup.</summary>
internal sealed class ColliderShape(Collider collider, RigidBodyShape shape) : TransformedShape(shape, JVector.Zero)
{
    public Collider Collider { get; } = collider;
}
