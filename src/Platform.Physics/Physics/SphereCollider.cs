/*
 * Tests points, spheres, rays and floor circles against a ball by plain arithmetic on WorldCenter
 * and WorldRadius, without asking the Jitter shape. Setting Radius stores the value and reports
 * the change; Resize derives WorldRadius from it, and ResizeNative hands that to Jitter's sphere,
 * so Resize must come first.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Platform.Physics;

public sealed class SphereCollider : Collider
{
    /// <summary>
    /// Applies to Jitter's shape only; the tests here use WorldRadius, which may be 0.
    /// </summary>
    private const float MinimumRadius = 1e-4f;

    private float _radius = 0.5f;

    /// <summary>Radius before the object's scale; the largest scale axis stretches it.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    /// <summary>Radius in the world, as of the last physics sync.</summary>
    public float WorldRadius { get; private set; } = 0.5f;

    internal override bool Contains(Vector3 point) => Vector3.DistanceSquared(point, WorldCenter) <= WorldRadius * WorldRadius;

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        var reach = WorldRadius + radius;
        return Vector3.DistanceSquared(center, WorldCenter) <= reach * reach;
    }

    internal override bool RayEntry(Vector3 origin, Vector3 unit, float maxDistance, out float distance, out Vector3 normal)
    {
        var toCenter = WorldCenter - origin;
        var closest = Vector3.Dot(toCenter, unit);
        // Pythagoras gives the squared gap between centre and ray line, which holds only if unit
        // has length 1.
        var missBy2 = toCenter.LengthSquared() - closest * closest;
        var radius2 = WorldRadius * WorldRadius;
        // Head-on from 5 away at radius 1, this gives 5 - 1 = 4. The clamp avoids a NaN root on a
        // miss, rejected below.
        distance = closest - MathF.Sqrt(MathF.Max(radius2 - missBy2, 0f));
        normal = Vector3.Zero;
        // A negative distance means the ray starts inside the sphere or past it.
        if (missBy2 > radius2 || distance < 0 || distance > maxDistance) return false;
        normal = Vector3.Normalize(origin + unit * distance - WorldCenter);
        return true;
    }

    internal override (float Min, float Max) HeightRange() => (WorldCenter.Y - WorldRadius, WorldCenter.Y + WorldRadius);

    internal override Vector2 PushOutOnFloor(Vector2 point, float radius)
    {
        var away = point - new Vector2(WorldCenter.X, WorldCenter.Z);
        var distance = away.Length();
        var reach = WorldRadius + radius;
        if (distance >= reach) return Vector2.Zero;
        // With reach 0.8 and distance 0.3, away is rescaled to length 0.5; coinciding centres give
        // no direction, so +X is used.
        return distance > 1e-6f ? away * ((reach - distance) / distance) : new Vector2(reach, 0);
    }

    private protected override void Resize(Vector3 absoluteScale) =>
        WorldRadius = MathF.Abs(_radius) * MathF.Max(absoluteScale.X, MathF.Max(absoluteScale.Y, absoluteScale.Z));

    private protected override RigidBodyShape CreateNativeShape() => new SphereShape(1f);

    private protected override void ResizeNative(RigidBodyShape shape) =>
        ((SphereShape)shape).Radius = MathF.Max(WorldRadius, MinimumRadius);
}
