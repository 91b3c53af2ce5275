using System.Numerics;

namespace Platform.Navigation;

/// <summary>Agents keeping clear of one another and of obstacles: what blocks a step, and ways round what stands.</summary>
public sealed partial class NavigationSystem
{
    private readonly List<NavObstacle> _obstacles = new(16);

    internal void Register(NavObstacle obstacle) => _obstacles.Add(obstacle);
    internal void Unregister(NavObstacle obstacle) => _obstacles.Remove(obstacle);

    /// <summary>Whether the agent's step from <paramref name="before"/> to <paramref name="after"/> walks into another agent or an obstacle.</summary>
    internal bool IsBlocked(NavAgent agent, Vector3 before, Vector3 after)
    {
        if (before == after) return false;
        for (var i = 0; i < _agents.Count; i++)
            if (_agents[i] != agent && Blocks(_agents[i].Transform.Position, _agents[i].Radius, agent.Radius, before, after)) return true;
        for (var i = 0; i < _obstacles.Count; i++)
            if (Blocks(_obstacles[i].Transform.Position, _obstacles[i].Radius, agent.Radius, before, after)) return true;
        return false;
    }

    /// <summary>
    /// A path to <paramref name="target"/> that keeps clear of where the other agents and the obstacles stand now;
    /// false when they close every way. A target under one of them moves to the nearest free spot beside it, unless
    /// the one on it is walking: it is passing through, so the target will come free.
    /// </summary>
    internal bool FindPathAround(NavAgent agent, Vector3 target, List<Vector3> corners)
    {
        if (_grid is null || IsPassingThrough(agent, target)) return false;
        // Half a cell more than touching, so the straightened path cannot clip a held disc between cell centres.
        var margin = agent.Radius + _grid.CellSize * 0.5f;
        for (var i = 0; i < _agents.Count; i++)
            if (_agents[i] != agent) _grid.Hold(_agents[i].Transform.Position, _agents[i].Radius + margin);
        for (var i = 0; i < _obstacles.Count; i++) _grid.Hold(_obstacles[i].Transform.Position, _obstacles[i].Radius + margin);
        var found = FindPath(agent.Transform.Position, target, corners);
        _grid.ReleaseHeld();
        return found;
    }

    /// <summary>
    /// A path to <paramref name="target"/> round the other agents standing still, which it would only walk into and
    /// wait at; a plain path when they close every way. Walking agents are met as they come.
    /// </summary>
    internal bool FindPathRoundStanding(NavAgent agent, Vector3 target, List<Vector3> corners)
    {
        if (_grid is null) return false;
        var margin = agent.Radius + _grid.CellSize * 0.5f;
        for (var i = 0; i < _agents.Count; i++)
            if (_agents[i] != agent && !_agents[i].HasPath) _grid.Hold(_agents[i].Transform.Position, _agents[i].Radius + margin);
        var found = FindPath(agent.Transform.Position, target, corners);
        _grid.ReleaseHeld();
        return found || FindPath(agent.Transform.Position, target, corners);
    }

    /// <summary>
    /// A path from <paramref name="from"/> to <paramref name="to"/> for a walker of <paramref name="radius"/> that also
    /// keeps clear of the discs given (things the grid was not baked with, such as crates on the floor); false
    /// when they close every way.
    /// </summary>
    public bool FindPathAround(Vector3 from, Vector3 to, float radius, IReadOnlyList<(Vector3 At, float Radius)> discs, List<Vector3> corners)
    {
        if (_grid is null) return FindPath(from, to, corners);
        var margin = radius + _grid.CellSize * 0.5f;
        for (var i = 0; i < discs.Count; i++) _grid.Hold(discs[i].At, discs[i].Radius + margin);
        var found = FindPath(from, to, corners);
        _grid.ReleaseHeld();
        return found;
    }

    private bool IsPassingThrough(NavAgent agent, Vector3 target)
    {
        for (var i = 0; i < _agents.Count; i++)
        {
            var other = _agents[i];
            var gap = agent.Radius + other.Radius;
            if (other != agent && other.HasPath && !other.IsStopped && Flat(other.Transform.Position - target).LengthSquared() < gap * gap) return true;
        }
        return false;
    }

    private static bool Blocks(Vector3 other, float otherRadius, float radius, Vector3 before, Vector3 after)
    {
        var gap = radius + otherRadius;
        if (Flat(other - after).LengthSquared() >= gap * gap) return false;
        // Only what lies ahead blocks: stepping away from someone already close is always allowed.
        return Vector2.Dot(Flat(after - before), Flat(other - before)) > 0;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
