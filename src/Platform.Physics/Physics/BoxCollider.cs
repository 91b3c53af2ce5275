/*
 * Answers containment, sphere, ray and floor-outline queries for an oriented box and sizes its
 * Jitter shape. The queries are computed here rather than by Jitter, mostly by turning the input
 * into the box's own frame, where the box is axis-aligned around zero. They rely on the centre,
 * rotation and half extents stored by the last pose update, so that must run before a query.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Platform.Physics;

public sealed class BoxCollider : Collider
{
    // Jitter rejects boxes with a zero edge, which a scale tween starting from nothing would produce.
    private const float MinimumEdge = 1e-4f;

    private Vector3 _size = Vector3.One;
    /// <summary>
    /// Half edges with the object's scale applied; a new Size reaches them only at the next pose
    /// update.
    /// </summary>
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
        // The clamped point is the box's nearest point to the centre, or the centre itself when
        // inside, giving distance zero.
        var closest = Vector3.Clamp(local, -_worldHalf, _worldHalf);
        return Vector3.DistanceSquared(local, closest) <= radius * radius;
    }

    internal override (float Min, float Max) HeightRange()
    {
        var footprint = Footprint;
        return (footprint.MinY, footprint.MaxY);
    }

    internal override bool RayEntry(Vector3 origin, Vector3 unit, float maxDistance, out float distance, out Vector3 normal)
    {
        var inverse = Quaternion.Conjugate(WorldRotation);
        var from = ToLocal(origin);
        var along = Vector3.Transform(unit, inverse);
        var enter = 0f;
        var exit = maxDistance;
        // Stays -1 when the ray starts inside, which yields distance 0 and a zero normal.
        var axis = -1;
        for (var i = 0; i < 3; i++)
        {
            if (!Slab(from[i], along[i], _worldHalf[i], ref enter, ref exit, out var entersHere)) return Miss(out distance, out normal);
            if (entersHere) axis = i;
        }
        distance = enter;
        var local = Vector3.Zero;
        // The normal opposes the ray: travelling towards +X, it enters through the -X face.
        if (axis >= 0) local[axis] = along[axis] > 0 ? -1f : 1f;
        normal = Vector3.Transform(local, WorldRotation);
        return true;
    }

    internal override Vector2 PushOutOnFloor(Vector2 point, float radius) => Footprint.PushOut(point, radius);

    /// <summary>
    /// Abs keeps the halves non-negative for a negative size, as the clamp and slab tests need.
    /// Size 2 at scale 3 gives 3.
    /// </summary>
    private protected override void Resize(Vector3 absoluteScale) => _worldHalf = Vector3.Abs(_size) * absoluteScale * 0.5f;

    /// <summary>
    /// The edge of 1 is provisional: ShapeFor calls ResizeNative before handing the shape out.
    /// </summary>
    private protected override RigidBodyShape CreateNativeShape() => new BoxShape(1f);

    private protected override void ResizeNative(RigidBodyShape shape) =>
        ((BoxShape)shape).Size = Vector3.Max(_worldHalf * 2f, new Vector3(MinimumEdge));

    /// <summary>Narrows [enter, exit] to where the ray is between the two faces of one axis; false when that leaves nothing.</summary>
    private static bool Slab(float from, float along, float half, ref float enter, ref float exit, out bool entersHere)
    {
        entersHere = false;
        // A ray parallel to the faces would divide by near zero; it hits only if it already runs
        // between them.
        if (MathF.Abs(along) < 1e-9f) return MathF.Abs(from) <= half;
        var near = (-half - from) / along;
        var far = (half - from) / along;
        if (near > far) (near, far) = (far, near);
        // With half 0.5, from -2 and along 1, near is 1.5 and far 2.5, so enter rises from 0 to
        // 1.5.
        if (near > enter)
        {
            enter = near;
            entersHere = true;
        }
        // A box behind the origin has a negative far, which drops exit below enter and misses.
        exit = MathF.Min(exit, far);
        return enter <= exit;
    }

    private static bool Miss(out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        return false;
    }

    private Vector3 ToLocal(Vector3 point) => Vector3.Transform(point - WorldCenter, Quaternion.Conjugate(WorldRotation));
}
