using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Platform.Physics;

/// <summary>
/// A collision shape on an object. Without a <see cref="RigidBody"/> on the same object it is static.
/// Disabling the component switches its collision off; a trigger is passed through by bodies and rays.
/// Sizes follow the object's world scale.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;
    private ColliderShape? _shape;
    private int _poseVersion = -1;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            // A trigger lives outside the Jitter world, so switching kinds means registering anew.
            var registered = Body is not null;
            if (registered) Engine.Physics.Remove(this);
            _isTrigger = value;
            if (registered) Engine.Physics.Add(this);
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>Where the shape's centre is in the world, as of the last physics sync.</summary>
    public Vector3 WorldCenter { get; private set; }

    internal Quaternion WorldRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The object's physics entry while this collider is registered.</summary>
    internal PhysicsBody? Body { get; set; }

    internal bool IsSolid => !_isTrigger;

    /// <summary>Reads the world pose of the shape from its object's pose.</summary>
    internal void UpdatePose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        WorldCenter = position + Vector3.Transform(_center * scale, rotation);
        WorldRotation = rotation;
        Resize(Vector3.Abs(scale));
        _poseVersion = Transform.Version;
    }

    /// <summary>
    /// A trigger is not synced as it moves (a product in a walking customer's hands moves every frame, and only a
    /// tap or an overlap test ever asks where it is): the query that needs its pose reads it, when it has moved.
    /// </summary>
    internal void EnsurePose()
    {
        if (_poseVersion != Transform.Version) RefreshPose();
    }

    /// <summary>Reads the pose straight from the transform, for callers that may run before the next sync.</summary>
    internal void RefreshPose()
    {
        var t = Transform;
        UpdatePose(t.Position, t.Rotation, t.LossyScale);
    }

    /// <summary>The Jitter shape, sized for the current scale and placed at the centre in body space.</summary>
    internal ColliderShape ShapeFor(Vector3 scale)
    {
        _shape ??= new ColliderShape(this, CreateNativeShape());
        ResizeNative(_shape.OriginalShape);
        _shape.Translation = _center * scale;
        return _shape;
    }

    internal abstract bool Contains(Vector3 point);
    internal abstract bool OverlapsSphere(Vector3 center, float radius);
    internal abstract (float Min, float Max) HeightRange();

    /// <summary>Where a ray (unit direction) first enters the shape within <paramref name="maxDistance"/>, with the surface normal there.</summary>
    internal abstract bool RayEntry(Vector3 origin, Vector3 unit, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>The floor-plane shift that moves an upright circle out of this shape; zero when clear.</summary>
    internal abstract Vector2 PushOutOnFloor(Vector2 point, float radius);

    private protected abstract void Resize(Vector3 absoluteScale);
    private protected abstract RigidBodyShape CreateNativeShape();
    private protected abstract void ResizeNative(RigidBodyShape shape);

    private protected void ShapeChanged() => Body?.MarkShapesChanged();

    protected internal sealed override void OnEnabled() => Engine.Physics.Add(this);
    protected internal sealed override void OnDisabled() => Engine.Physics.Remove(this);
}
