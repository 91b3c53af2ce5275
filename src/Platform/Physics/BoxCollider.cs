/*
 * Answers point, sphere, height and floor push-out queries for a box and sizes its Jitter shape.
 * Resize stores the scaled half edges in _worldHalf, which the queries and ResizeNative read, so
 * it must run before them after a size change. Point and sphere tests work in the box's own axes;
 * the others go through BoxFootprint.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Platform.Physics;

public sealed class BoxCollider : Collider
{
    // Jitter rejects boxes with a zero edge, which a scale tween starting from nothing would produce.
    private const float MinimumEdge = 1e-4f;

    private Vector3 _size = Vector3.One;
    private Vector3 _worldHalf = new(0.5f);

    /// <summary>Full edge lengths before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal BoxFootprint Footprint => BoxFootprint.Of(WorldCenter, WorldRotation, _worldHalf);

    internal override bool Contains(Vector3 point)
    {
        var local = ToLocal(point);
        return MathF.Abs(local.X) <= _worldHalf.X && MathF.Abs(local.Y) <= _worldHalf.Y && MathF.Abs(local.Z) <= _worldHalf.Z;
    }

    internal override bool OverlapsSphere(Vector3 center, float radius)
    {
        var local = ToLocal(center);
        // The box's nearest point to the centre, or the centre itself when inside. With half edges
        // of 0.5, local (2, 0, 0) clamps to (0.5, 0, 0), so a radius of 1.5 just touches.
        var closest = Vector3.Clamp(local, -_worldHalf, _worldHalf);
        return Vector3.DistanceSquared(local, closest) <= radius * radius;
    }

    internal override (float Min, float Max) HeightRange()
    {
        var footprint = Footprint;
        return (footprint.MinY, footprint.MaxY);
    }

    internal override Vector2 PushOutOnFloor(Vector2 point, float radius) => Footprint.PushOut(point, radius);

    /// <summary>
    /// Abs keeps a negative size from giving negative half edges, which would make Contains fail
    /// everywhere.
    /// </summary>
    private protected override void Resize(Vector3 absoluteScale) => _worldHalf = Vector3.Abs(_size) * absoluteScale * 0.5f;

    private protected override RigidBodyShape CreateNativeShape() => new BoxShape(1f);

    private protected override void ResizeNative(RigidBodyShape shape) =>
        ((BoxShape)shape).Size = Vector3.Max(_worldHalf * 2f, new Vector3(MinimumEdge));

    /// <summary>
    /// Undoes position and rotation but not scale, so results compare with _worldHalf, not _size.
    /// </summary>
    private Vector3 ToLocal(Vector3 point) => Vector3.Transform(point - WorldCenter, Quaternion.Conjugate(WorldRotation));
}
