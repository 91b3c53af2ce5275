/*
 * Checks that agents keep clear of a person and of one another, and wait or stop where they cannot
 * pass. The constructor builds the walls and bakes the grid; each test then places the person,
 * makes agents with Agent, sets destinations and steps the world, counting 60 steps to the second.
 * The closest approach is taken after each step, because a touch on the way would not show in the
 * final positions. One theory queries FindPathAround directly, without agents.
 */
using System.Numerics;
using Platform.Tests.Physics;
using TestKit;

namespace Platform.Tests.Navigation;

/// <summary>
/// A 20 m floor with a wall across it at z = −2 that leaves a 1 m gap at x = 0, and a person (an obstacle)
/// that agents must keep clear of.
/// </summary>
public sealed class AvoidanceTests : IDisposable
{
    /// <summary>
    /// Least distance in metres allowed between two centres; the assertions give 1e-3 of tolerance.
    /// </summary>
    private const float Touching = 0.6f;

    private readonly HeadlessWorld _world = new();
    private readonly NavObstacle _person;

    public AvoidanceTests()
    {
        _world.Floor();
        // The halves run from x = -10 to -0.5 and from 0.5 to 10, which leaves the 1 m gap.
        _world.Box("wall west", new Vector3(-5.25f, 1, -2), new Vector3(9.5f, 2, 0.2f));
        _world.Box("wall east", new Vector3(5.25f, 1, -2), new Vector3(9.5f, 2, 0.2f));
        // The walls must stand before the bake to be part of the grid. The person comes later and
        // can be moved without baking again.
        _world.Engine.Navigation.Bake(new Vector3(-10, 0, -10), new Vector3(10, 3, 10));
        _person = _world.Create("person").AddComponent<NavObstacle>();
        _person.Transform.Position = new Vector3(9, 0, -9);
    }

    public void Dispose() => _world.Engine.Physics.Dispose();

    [Fact]
    public void AnAgentWalksRoundAPersonStandingInItsWay()
    {
        _person.Transform.Position = new Vector3(-3, 0, -5);
        var agent = Agent("customer", new Vector3(0, 0, -5));
        agent.SetDestination(new Vector3(-7, 0, -5));

        // At 1.5 m/s, 8 s allow 12 m against 7 m straight through the person, which leaves room
        // for the detour.
        var closest = WalkFor(8f, agent);

        Assert.False(agent.HasPath);
        Assert.True(Vector3.Distance(new Vector3(-7, 0, -5), agent.Transform.Position) < 0.05f);
        Assert.True(closest >= Touching - 1e-3f, $"the agent came within {closest} m of the person");
    }

    [Fact]
    public void AnAgentWhoseOnlyWayIsHeldWaitsThenGoesOnOnceItClears()
    {
        _person.Transform.Position = new Vector3(0, 0, -2);
        var agent = Agent("customer", new Vector3(0, 0, -6));
        var target = new Vector3(4, 0, 1);
        agent.SetDestination(target);

        // In 6 s the agent could walk 9 m and the gap is 4 m away, so one still south of it was
        // held up, not slow.
        var closest = WalkFor(6f, agent);
        Assert.True(agent.Transform.Position.Z < -2f, "the agent got past a gap the person fills");
        Assert.True(agent.IsBlocked);
        Assert.True(closest >= Touching - 1e-3f, $"the agent came within {closest} m of the person");

        _person.Transform.Position = new Vector3(-6, 0, 4);
        // No destination is set again: the blocked agent must have kept its target.
        WalkFor(8f, agent);

        Assert.True(Vector3.Distance(target, agent.Transform.Position) < 0.05f, $"the agent stands at {agent.Transform.Position}");
    }

    [Fact]
    public void TwoAgentsMeetingHeadOnPassEachOtherWithoutTouching()
    {
        var east = Agent("east", new Vector3(4, 0, -5));
        var west = Agent("west", new Vector3(-4, 0, -5));
        east.SetDestination(new Vector3(-4, 0, -5));
        west.SetDestination(new Vector3(4, 0, -5));

        var closest = float.MaxValue;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            _world.Step();
            closest = MathF.Min(closest, Vector3.Distance(east.Transform.Position, west.Transform.Position));
        }

        Assert.True(Vector3.Distance(new Vector3(-4, 0, -5), east.Transform.Position) < 0.05f, $"east stands at {east.Transform.Position}");
        Assert.True(Vector3.Distance(new Vector3(4, 0, -5), west.Transform.Position) < 0.05f, $"west stands at {west.Transform.Position}");
        Assert.True(closest >= Touching - 1e-3f, $"the agents came within {closest} m of each other");
    }

    [Fact]
    public void AnAgentSentWhereAnotherStandsStopsBesideIt()
    {
        var first = Agent("first", new Vector3(2, 0, -6));
        var second = Agent("second", new Vector3(-3, 0, -6));
        second.SetDestination(first.Transform.Position);

        WalkFor(6f, second);

        // The first agent has no destination and will not leave, so the second must give up its
        // path beside it instead of waiting.
        Assert.False(second.HasPath);
        Assert.InRange(Vector3.Distance(first.Transform.Position, second.Transform.Position), Touching - 1e-3f, 1.2f);
    }

    [Fact]
    public void AnAgentPlansRoundAnotherStandingInItsWayAndNeverHasToStopForIt()
    {
        var standing = Agent("standing", new Vector3(-3, 0, -5));
        var walker = Agent("walker", new Vector3(0, 0, -5));
        walker.SetDestination(new Vector3(-7, 0, -5));

        var (blocked, closest) = (false, float.MaxValue);
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            _world.Step();
            // Collected on each frame, since a stop that clears again would be gone by the end.
            blocked |= walker.IsBlocked;
            closest = MathF.Min(closest, Vector3.Distance(standing.Transform.Position, walker.Transform.Position));
        }

        Assert.True(Vector3.Distance(new Vector3(-7, 0, -5), walker.Transform.Position) < 0.05f, $"the walker stands at {walker.Transform.Position}");
        Assert.False(blocked, "the walker walked up to the standing agent and had to stop");
        Assert.True(closest >= Touching - 1e-3f, $"the agents came within {closest} m of each other");
    }

    [Fact]
    public void AnAgentSentWhereAnotherWaitsOnItsWayWaitsTooAndStandsOnTheSpotOnceTheOtherHasGone()
    {
        // The passer stands in the gap on its way north, held up by the person beyond it.
        var gap = new Vector3(0, 0, -2);
        // Only 0.7 m ahead of the passer, just over Touching, so the passer is held close to where
        // it starts.
        _person.Transform.Position = new Vector3(0, 0, -1.3f);
        var passer = Agent("passer", gap);
        passer.SetDestination(new Vector3(0, 0, 3));
        var second = Agent("second", new Vector3(0, 0, -6));
        second.SetDestination(gap);

        // The second agent needs under 3 s for its 4 m, so by now it is waiting. Its path must
        // remain, because the passer still has somewhere to go and will free the spot.
        var closest = Walk(4f, passer, second);
        Assert.True(passer.IsBlocked && second.HasPath, $"the second agent settled at {second.Transform.Position} beside the spot");
        _person.Transform.Position = new Vector3(-6, 0, 4);
        closest = MathF.Min(closest, Walk(6f, passer, second));

        Assert.True(Vector3.Distance(gap, second.Transform.Position) < 0.06f, $"the second agent stands at {second.Transform.Position}");
        Assert.True(closest >= Touching - 1e-3f, $"the agents came within {closest} m of each other");
    }

    /// <summary>
    /// The first disc lies on the straight line between the ends. The second, of radius 0.3 in the
    /// middle of the gap, leaves 0.5 - 0.3 = 0.2 m on either side, less than the 0.3 m of clearance
    /// asked for, so no way is found.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AWayRoundDiscsKeepsClearOfThemOrIsRefusedWhenTheyCloseTheGap(bool gapClosed, bool found)
    {
        var from = new Vector3(0, 0, 4);
        var to = new Vector3(0, 0, -6);
        var discs = new List<(Vector3, float)> { (new Vector3(0, 0, 1), 0.5f) };
        if (gapClosed) discs.Add((new Vector3(0, 0, -2), 0.3f));
        var corners = new List<Vector3>();

        Assert.Equal(found, _world.Engine.Navigation.FindPathAround(from, to, 0.3f, discs, corners));

        if (!found) return;
        // The corners leave out the start, so it goes in front to have the first leg checked too.
        var way = new List<Vector3> { from };
        way.AddRange(corners);
        for (var i = 1; i < way.Count; i++)
            Assert.True(DistanceToSegment(new Vector3(0, 0, 1), way[i - 1], way[i]) >= 0.5f + 0.3f, "the way runs through the disc");
        // Without discs the same trip is one straight leg through the first disc's place, which
        // works only if the earlier query released the cells it held.
        Assert.True(_world.Engine.Navigation.FindPath(from, to, corners) && corners.Count == 1, "the disc was left held on the grid");
    }

    /// <summary>
    /// Projects p onto the line and clamps t so that the nearest point stays on the segment. With a
    /// at the origin, b = (0, 0, 4) and p = (1, 0, 5), t is 20 / 16 = 1.25, clamped to 1, and the
    /// result is the distance to b, about 1.41. The ends must differ, or t is NaN.
    /// </summary>
    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    /// <summary>
    /// Steps once before returning, so an agent already under way moves a frame when the next one
    /// is made.
    /// </summary>
    private NavAgent Agent(string name, Vector3 at)
    {
        var agent = _world.Create(name).AddComponent<NavAgent>();
        agent.Warp(at);
        agent.Speed = 1.5f;
        _world.Step();
        return agent;
    }

    /// <summary>Steps for the given seconds and returns how close the two agents came to each other.</summary>
    private float Walk(float seconds, NavAgent first, NavAgent second)
    {
        var closest = float.MaxValue;
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            _world.Step();
            closest = MathF.Min(closest, Vector3.Distance(first.Transform.Position, second.Transform.Position));
        }
        return closest;
    }

    /// <summary>Steps for the given seconds and returns how close the agent came to the person.</summary>
    private float WalkFor(float seconds, NavAgent agent)
    {
        var closest = float.MaxValue;
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            _world.Step();
            var offset = agent.Transform.Position - _person.Transform.Position;
            // Height is left out, unlike in Walk: only the distance over the floor counts.
            closest = MathF.Min(closest, new Vector2(offset.X, offset.Z).Length());
        }
        return closest;
    }
}
