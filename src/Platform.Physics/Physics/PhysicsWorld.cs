using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Physics;

/// <summary>
/// Rigid bodies, colliders and ray casts on Jitter2. Jitter is stepped at a fixed 1/60 s and only while some
/// body is awake or has just been moved, pushed or woken, so a frame where everything rests costs next to nothing.
/// </summary>
public sealed partial class PhysicsWorld : IFrameSystem, ITapPicker, IDisposable
{
    internal const float FixedStep = 1f / 60f;
    /// <summary>
    /// A body this far down has fallen out of the world (a crate thrown past the pavement): it is stopped and put to
    /// sleep there, not stepped for ever as it falls.
    /// </summary>
    public const float LostBelow = -50f;
    // A long hitch is dropped rather than caught up, so a slow frame cannot snowball into slower ones.
    private const int MaxStepsPerFrame = 4;
    private const int SpareRoom = 64;
    private const int SpareBatch = 16;

    private readonly List<PhysicsBody> _bodies = new();
    private readonly Dictionary<SceneObject, PhysicsBody> _byObject = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<PhysicsBody> _syncQueue = new();
    // Room for every product and banknote of a busy store hidden at once, so putting one away never grows the stack.
    private readonly Stack<PhysicsBody> _spareBodies = new(SpareRoom);
    private readonly List<JitterBody> _lost = new();
    private readonly List<PhysicsBody> _settling = new(SpareRoom);
    private readonly Stack<PhysicsBody> _thawed = new(SpareRoom);
    private readonly List<PhysicsBody> _restless = new(SpareRoom);
    private double _clock;
    private World? _native;
    private Vector3 _gravity = new(0, -9.81f, 0);
    private float _accumulator;
    private bool _stepRequested;

    public PhysicsWorld(Engine engine)
    {
        Engine = engine;
        _rayFilter = TestRayCandidate;
    }

    public Engine Engine { get; }

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_native is not null) _native.Gravity = value;
        }
    }

    /// <summary>Jitter steps taken so far; idle frames do not add to it.</summary>
    public long StepCount { get; private set; }

    /// <summary>
    /// Counts what can change where the solid colliders are: a body queued for sync (moved, resized, or a collider or
    /// rigid body added or taken away, as soon as it is) and a step. While it stands still a ray cast against the
    /// solid colliders from the same point finds what it found before.
    /// </summary>
    public long SolidVersion { get; private set; }

    /// <summary>Pushes transforms changed by code into the physics world now; every query does this by itself first.</summary>
    public void SyncTransforms() => SyncAll();

    /// <summary>Releases Jitter's unmanaged memory; the world is unusable afterwards.</summary>
    public void Dispose()
    {
        _native?.Dispose();
        _native = null;
    }

    internal void RequestStep() => _stepRequested = true;

    /// <summary>Marks a body whose object moved or whose shapes changed, to be pushed into Jitter at the next sync.</summary>
    internal void QueueSync(PhysicsBody body)
    {
        if (body.Queued) return;
        body.Queued = true;
        _syncQueue.Add(body);
        SolidVersion++;
    }

    void IFrameSystem.Step(float deltaTime) => Step(deltaTime);

    // Triggers take taps: products are triggers so that they never block an aim, yet they are tapped at the counter.
    SceneObject? ITapPicker.PickTapped(Vector3 origin, Vector3 direction, float range, int layerMask) =>
        Raycast(origin, direction, range, out var hit, layerMask, includeTriggers: true) ? hit.Object : null;

    internal void Step(float deltaTime)
    {
        _clock += deltaTime;
        SyncAll();
        if (_settling.Count > 0) SettleRestingBodies();
        if (_native is null || (!_stepRequested && _native.RigidBodies.ActiveCount == 0))
        {
            _accumulator = 0;
            return;
        }
        _accumulator += deltaTime;
        var steps = 0;
        for (; steps < MaxStepsPerFrame && _accumulator >= FixedStep * 0.999f; steps++)
        {
            _native.Step(FixedStep, multiThread: false);
            _accumulator -= FixedStep;
            StepCount++;
        }
        if (steps == 0) return;
        SolidVersion++;
        if (steps == MaxStepsPerFrame) _accumulator = 0;
        _stepRequested = false;
        WriteBackAwakeBodies();
    }

    private void EnsureSynced()
    {
        if (_syncQueue.Count > 0) SyncAll();
    }

    // Only the bodies that moved or changed since the last sync are visited, so a query in a frame where little
    // moved costs little however many bodies the world holds.
    private void SyncAll()
    {
        if (_native is null) return;
        for (var i = 0; i < _syncQueue.Count; i++)
        {
            var body = _syncQueue[i];
            body.Queued = false;
            // Before the move, while what rests on it still touches it.
            if (body.IsSettled) Thaw(body);
            if (body.IsEmpty || !body.Sync(_native)) continue;
            if (body.IsSimulated) _stepRequested = true;
            else WakeBodiesTouching(body);
        }
        _syncQueue.Clear();
    }

    /// <summary>
    /// Wakes the simulated bodies whose bounds meet the shapes of <paramref name="moved"/>. Settled ones are thawed,
    /// and so, in turn, are the settled ones they touch: a settled pile holds itself up, and would stay in mid-air
    /// when what it stands on goes.
    /// </summary>
    internal void WakeBodiesTouching(PhysicsBody moved)
    {
        WakeTouching(moved);
        while (_thawed.TryPop(out var thawed)) WakeTouching(thawed);
    }

    private void WakeTouching(PhysicsBody moved)
    {
        var shapes = moved.Shapes;
        for (var s = 0; s < shapes.Count; s++)
        {
            _candidates.Clear();
            _native!.DynamicTree.Query(_candidates, shapes[s].WorldBoundingBox);
            foreach (var proxy in _candidates)
            {
                if (proxy is not ColliderShape { Collider.Body: { IsSimulated: true } other } || other == moved) continue;
                if (other.IsSettled)
                {
                    other.ApplyOwnMotion();
                    _thawed.Push(other);
                }
                else other.Native!.SetActivationState(true);
                _stepRequested = true;
            }
        }
    }

    /// <summary>Writes the awake bodies' poses back to their objects; a body falls asleep without moving.</summary>
    private void WriteBackAwakeBodies()
    {
        foreach (var native in _native!.RigidBodies.Active)
        {
            if (native.Tag is not PhysicsBody { IsSimulated: true } body) continue;
            body.WriteBack();
            Watch(body);
            if (native.Position.Y < LostBelow) _lost.Add(native);
        }
        StopLostBodies();
        ThawAroundRestless();
    }

    // Apart from the walk over the awake bodies: putting one to sleep takes it out of that set.
    private void StopLostBodies()
    {
        foreach (var native in _lost)
        {
            native.Velocity = JVector.Zero;
            native.AngularVelocity = JVector.Zero;
            native.SetActivationState(false);
        }
        _lost.Clear();
    }
}
