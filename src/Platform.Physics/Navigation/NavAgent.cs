using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// Walks its object over the baked floor grid: <see cref="SetDestination"/> plans the path at once, and every
/// frame the agent moves along it at <see cref="Speed"/> in game time, turning to face where it walks, until it is
/// within <see cref="StoppingDistance"/> of the destination. It moves the transform directly, at floor height.
/// Its path goes round the other agents standing still when it is planned. It never steps into another agent or a
/// <see cref="NavObstacle"/>: it waits, and after
/// <see cref="ReplanAfter"/> seconds looks for a way round; with none it waits on until the way clears.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Game seconds a blocked agent waits before planning round what blocks it.</summary>
    public const float ReplanAfter = 0.5f;

    // Room for a long way round, so planning one mid-walk does not grow the lists.
    private List<Vector3> _corners = new(16);
    private List<Vector3> _detour = new(16);
    private int _next;
    private Vector3 _target;
    private float _blockedFor;

    /// <summary>Metres per second.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Degrees per second the agent turns towards its walking direction.</summary>
    public float AngularSpeed { get; set; } = 120f;

    public float StoppingDistance { get; set; }

    /// <summary>How close others may come: the agent's disc, seen from above.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>Holds the agent where it is while true; the path is kept.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Where the current path ends: the asked point, or the nearest walkable point when that was blocked.</summary>
    public Vector3 Destination { get; private set; }

    public bool HasPath => _next < _corners.Count;

    /// <summary>Path length left to the destination; 0 once arrived or without a path.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>World velocity of the last frame's walk, at the pace walked along the path; zero while standing.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>True while something stands in the agent's way.</summary>
    public bool IsBlocked { get; private set; }

    /// <summary>Plans a path to <paramref name="target"/> from where the agent stands; false (and no path) when it cannot be reached.</summary>
    public bool SetDestination(Vector3 target)
    {
        var from = Transform.Position;
        _next = 0;
        _target = target;
        _blockedFor = 0;
        if (!Engine.Navigation.FindPathRoundStanding(this, target, _corners))
        {
            ResetPath();
            return false;
        }
        Destination = _corners[^1];
        RemainingDistance = PathLengthFrom(from);
        return true;
    }

    public void ResetPath()
    {
        _corners.Clear();
        _next = 0;
        IsBlocked = false;
        RemainingDistance = 0;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at <paramref name="position"/> on the floor, dropping its path; true when that spot is walkable.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        var navigation = Engine.Navigation;
        Transform.Position = navigation.IsBaked ? position with { Y = navigation.FloorHeight } : position;
        return navigation.IsWalkable(position);
    }

    internal void Step(float deltaTime)
    {
        if (!HasPath || IsStopped || deltaTime <= 0)
        {
            Velocity = Vector3.Zero;
            return;
        }
        var before = Transform.Position;
        var next = _next;
        var stride = MathF.Max(MathF.Min(Speed * deltaTime, RemainingDistance - StoppingDistance), 0f);
        var after = Walk(before, stride, ref next);
        after.Y = Engine.Navigation.FloorHeight;
        IsBlocked = Engine.Navigation.IsBlocked(this, before, after);
        if (IsBlocked)
        {
            Wait(deltaTime);
            return;
        }
        _blockedFor = 0;
        _next = next;
        Transform.Position = after;
        RemainingDistance = PathLengthFrom(after);
        Velocity = WalkVelocity(after - before, stride / deltaTime);
        Turn(after - before, deltaTime);
        if (RemainingDistance <= StoppingDistance + 1e-4f) ResetPath();
    }

    protected internal override void OnEnabled() => Engine.Navigation.Register(this);

    protected internal override void OnReused()
    {
        ResetPath();
        _blockedFor = 0;
        IsStopped = false;
    }

    protected internal override void OnDisabled()
    {
        Engine.Navigation.Unregister(this);
        Velocity = Vector3.Zero;
    }

    /// <summary>Where moving up to <paramref name="distance"/> along the path leads, passing corners as they are reached.</summary>
    private Vector3 Walk(Vector3 position, float distance, ref int next)
    {
        while (distance > 0 && next < _corners.Count)
        {
            var toCorner = Flat(_corners[next] - position);
            var length = toCorner.Length();
            if (length > distance) return position + toCorner * (distance / length);
            position = _corners[next++];
            distance -= length;
        }
        return position;
    }

    // The pace walked along the path, not the chord cut across a corner, so the speed reads steady while walking.
    private static Vector3 WalkVelocity(Vector3 moved, float pace) =>
        moved.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(moved) * pace;

    private void Wait(float deltaTime)
    {
        Velocity = Vector3.Zero;
        _blockedFor += deltaTime;
        if (_blockedFor < ReplanAfter) return;
        _blockedFor = 0;
        TakeWayRound();
    }

    /// <summary>Swaps in a path round whatever stands in the way; keeps the current one when there is none.</summary>
    private void TakeWayRound()
    {
        if (!Engine.Navigation.FindPathAround(this, _target, _detour)) return;
        (_corners, _detour) = (_detour, _corners);
        _next = 0;
        Destination = _corners[^1];
        RemainingDistance = PathLengthFrom(Transform.Position);
    }

    private void Turn(Vector3 walked, float deltaTime)
    {
        var direction = Flat(walked);
        if (direction.LengthSquared() < 1e-12f) return;
        var current = Transform.Rotation;
        var wanted = Transform.LookRotation(direction, Vector3.UnitY);
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, wanted)), 0f, 1f));
        // Already facing the way: turning anew would only move the whole figure's subtree for nothing.
        if (angle < 1e-4f) return;
        var allowed = AngularSpeed * MathF.PI / 180f * deltaTime;
        Transform.Rotation = angle <= allowed ? wanted : Quaternion.Slerp(current, wanted, allowed / angle);
    }

    private float PathLengthFrom(Vector3 position)
    {
        if (!HasPath) return 0;
        var length = Flat(_corners[_next] - position).Length();
        for (var i = _next + 1; i < _corners.Count; i++) length += Flat(_corners[i] - _corners[i - 1]).Length();
        return length;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
