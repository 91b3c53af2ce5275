using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Physics;

/// <summary>
/// The physics side of one scene object: its registered colliders, its rigid body component if any, and the
/// Jitter body that carries the solid shapes. Keeps the object's transform and the Jitter body in step.
/// </summary>
internal sealed class PhysicsBody : ITransformWatcher
{
    // Room for the collider or two an object has, made with the body rather than at its first use mid-game.
    private const int ColliderRoom = 2;

    private readonly List<Collider> _colliders = new(ColliderRoom);
    private readonly List<ColliderShape> _attached = new(ColliderRoom);
    private int _syncedVersion = -1;
    private Vector3 _scale = new(float.NaN);
    private bool _shapesChanged = true;

    private readonly PhysicsWorld world;

    /// <summary>A body for <see cref="Bind"/> to give to an object; the world keeps released ones for reuse.</summary>
    public PhysicsBody(PhysicsWorld world) => this.world = world;

    public SceneObject Object { get; private set; } = null!;
    public RigidBody? Motion { get; private set; }
    public JitterBody? Native { get; private set; }

    /// <summary>Position in the world's list, for removal without a search.</summary>
    public int Index { get; set; }

    /// <summary>Waiting in the world's sync queue.</summary>
    public bool Queued { get; set; }

    public bool IsEmpty => _colliders.Count == 0 && Motion is null;

    /// <summary>Moved by the simulation rather than by code.</summary>
    public bool IsSimulated => Motion is not null && Native is not null;

    /// <summary>
    /// Rested long enough to be held still: static in Jitter, so what lands on it no longer wakes it, while the game
    /// still sees a simulated body (a rigid body's Jitter body is static only then). Whatever sets it moving again
    /// thaws it first.
    /// </summary>
    public bool IsSettled => Motion is not null && Native is { MotionType: MotionType.Static };

    /// <summary>On the world's list of bodies that may settle.</summary>
    public bool Watched { get; set; }

    /// <summary>The world's clock when the body was last seen awake.</summary>
    public double AwakeAt { get; set; }

    /// <summary>The world's clock when the body last woke, or when it last thawed its neighbours for staying awake.</summary>
    public double AwakeSince { get; set; }

    /// <summary>Seen asleep since it was last seen awake.</summary>
    public bool Rested { get; set; }

    public IReadOnlyList<ColliderShape> Shapes => _attached;

    /// <summary>Makes this (new or released) body the physics side of <paramref name="owner"/>, as a fresh one.</summary>
    public void Bind(SceneObject owner)
    {
        Object = owner;
        owner.Transform.Body = this;
        Motion = null;
        _syncedVersion = -1;
        _scale = new Vector3(float.NaN);
        _shapesChanged = true;
        world.QueueSync(this);
    }

    public void Add(Collider collider)
    {
        _colliders.Add(collider);
        collider.Body = this;
        MarkShapesChanged();
    }

    public void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        collider.Body = null;
        MarkShapesChanged();
    }

    public void SetMotion(RigidBody? motion)
    {
        if (Motion is not null)
        {
            KeepVelocity(Motion);
            Motion.Body = null;
        }
        Motion = motion;
        if (motion is not null) motion.Body = this;
        MarkShapesChanged();
    }

    public void MarkShapesChanged()
    {
        _shapesChanged = true;
        world.QueueSync(this);
    }

    /// <summary>The object or an ancestor moved. Triggers alone are left out of Jitter: they read their pose when asked.</summary>
    public void MarkMoved()
    {
        if (Native is null && Motion is null && !_shapesChanged) return;
        world.QueueSync(this);
    }

    /// <summary>
    /// Pushes a changed transform or changed shapes into Jitter; true when that may set bodies in motion.
    /// </summary>
    public bool Sync(World native)
    {
        var t = Object.Transform;
        if (t.Version == _syncedVersion && !_shapesChanged) return false;
        var position = t.Position;
        var rotation = t.Rotation;
        ReadPose(position, rotation, t.LossyScale);
        if (_shapesChanged) Rebuild(native);
        _syncedVersion = t.Version;
        if (Native is null) return false;
        // Each of Jitter's two setters refits the broad phase, the costliest part of moving a body: set only what changed.
        if ((Vector3)Native.Position != position) Native.Position = position;
        if ((Quaternion)Native.Orientation != rotation) Native.Orientation = rotation;
        // Jitter wakes a body it is told to move; a static one would then keep the world stepping while it is
        // carried about (a walking customer). What it touches is woken by the caller instead.
        if (Motion is null) Native.SetActivationState(false);
        return true;
    }

    /// <summary>Copies the simulated pose onto the object.</summary>
    public void WriteBack()
    {
        if (Native is null) return;
        var t = Object.Transform;
        Vector3 position = Native.Position;
        Quaternion rotation = Native.Orientation;
        t.Position = position;
        t.Rotation = rotation;
        ReadPose(position, rotation, t.LossyScale);
        _syncedVersion = t.Version;
    }

    /// <summary>Holds a resting dynamic body still, as a static one.</summary>
    public void Settle() => Native!.MotionType = MotionType.Static;

    /// <summary>
    /// Applies the rigid body's settings (or static-ness) to the Jitter body. A settled body is thawed, and the
    /// settled ones it touches with it, before its settings change: it may be carried off from under them.
    /// </summary>
    public void ApplyMotion()
    {
        if (IsSettled) world.Thaw(this);
        else ApplyOwnMotion();
    }

    /// <summary>Applies the rigid body's settings to this Jitter body alone, thawing it if it was settled.</summary>
    public void ApplyOwnMotion()
    {
        if (Native is null) return;
        if (Motion is null)
        {
            Native.MotionType = MotionType.Static;
            Native.SetActivationState(false);
            return;
        }
        Native.MotionType = Motion.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Native.AffectedByGravity = Motion.UseGravity;
        Native.Damping = (DragFactor(Motion.LinearDrag), DragFactor(Motion.AngularDrag));
        if (!Motion.IsKinematic) Native.SetMassInertia(Motion.Mass);
        Native.SetActivationState(true);
        world.RequestStep();
    }

    /// <summary>Takes the shapes out of Jitter and drops the Jitter body.</summary>
    public void Release(World? native)
    {
        if (Native is null) return;
        if (Motion is not null) KeepVelocity(Motion);
        DetachShapes();
        native?.Remove(Native);
        Native = null;
    }

    private void ReadPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (scale != _scale)
        {
            _scale = scale;
            _shapesChanged = true;
        }
        foreach (var c in _colliders) c.UpdatePose(position, rotation, scale);
    }

    private void Rebuild(World native)
    {
        _shapesChanged = false;
        // A kinematic body with no solid shape (a crate in the player's hands) can touch nothing: out of Jitter it
        // cannot keep the world awake and stepping either, as a carried body Jitter is told about would.
        if (Motion is not { IsKinematic: false } && !HasSolidCollider())
        {
            Release(native);
            return;
        }
        if (Native is null) CreateNative(native);
        else DetachShapes();
        foreach (var c in _colliders)
        {
            if (!c.IsSolid) continue;
            var shape = c.ShapeFor(_scale);
            Native!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            _attached.Add(shape);
        }
        ApplyMotion();
    }

    private void CreateNative(World native)
    {
        Native = native.CreateRigidBody();
        Native.Tag = this;
        if (Motion is null) return;
        var (linear, angular) = Motion.PendingVelocity;
        Native.Velocity = linear;
        Native.AngularVelocity = angular;
    }

    private void DetachShapes()
    {
        // Jitter leaves bodies resting on a removed shape asleep in mid-air.
        world.WakeBodiesTouching(this);
        foreach (var shape in _attached) Native!.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        _attached.Clear();
    }

    private bool HasSolidCollider()
    {
        foreach (var c in _colliders)
            if (c.IsSolid) return true;
        return false;
    }

    private void KeepVelocity(RigidBody motion)
    {
        if (Native is not null) motion.RememberVelocity(Native.Velocity, Native.AngularVelocity);
    }

    // Jitter damps by a fraction per step; a drag d per second over one step of length h removes d·h / (1 + d·h).
    private static float DragFactor(float drag) => drag * PhysicsWorld.FixedStep / (1f + drag * PhysicsWorld.FixedStep);
}
