using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Makes the object's colliders move under physics (or, kinematic, only where code puts it).
/// Drags are rates per second: without other forces, a speed v decays to about v·e^(−drag·t).
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private float _linearDrag;
    private float _angularDrag = 0.05f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    public float Mass
    {
        get => _mass;
        set => Set(ref _mass, MathF.Max(value, 1e-4f));
    }

    public bool UseGravity
    {
        get => _useGravity;
        set => Set(ref _useGravity, value);
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set => Set(ref _isKinematic, value);
    }

    public float LinearDrag
    {
        get => _linearDrag;
        set => Set(ref _linearDrag, MathF.Max(value, 0f));
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set => Set(ref _angularDrag, MathF.Max(value, 0f));
    }

    public Vector3 Velocity
    {
        get => Body?.Native is { } native ? native.Velocity : _velocity;
        set
        {
            _velocity = value;
            if (Body?.Native is not { } native) return;
            Wake();
            native.Velocity = value;
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body?.Native is { } native ? native.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body?.Native is not { } native) return;
            Wake();
            native.AngularVelocity = value;
        }
    }

    /// <summary>The object's physics entry while this body is registered.</summary>
    internal PhysicsBody? Body { get; set; }

    /// <summary>Changes the velocity at once by impulse / mass; a kinematic body ignores it.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (_isKinematic) return;
        if (Body?.Native is { } native)
        {
            Wake();
            native.ApplyImpulse(impulse, wakeup: true);
        }
        else _velocity += impulse / _mass;
    }

    /// <summary>Velocities kept while no Jitter body exists, handed over when one is made.</summary>
    internal (Vector3 Linear, Vector3 Angular) PendingVelocity => (_velocity, _angularVelocity);

    /// <summary>Keeps the last simulated velocities so re-enabling the body resumes them.</summary>
    internal void RememberVelocity(Vector3 linear, Vector3 angular)
    {
        _velocity = linear;
        _angularVelocity = angular;
    }

    protected internal override void OnEnabled() => Engine.Physics.Attach(this);
    protected internal override void OnDisabled() => Engine.Physics.Detach(this);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Body?.ApplyMotion();
    }

    // Before the velocity is set: a settled body is static in Jitter until it is thawed. Jitter wakes an asleep one
    // given a velocity or an impulse by itself.
    private void Wake()
    {
        if (Body is { IsSettled: true } body) Engine.Physics.Thaw(body);
        Engine.Physics.RequestStep();
    }
}
