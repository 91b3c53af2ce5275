/*
 * Checks path finding and walking for a single agent: routes round obstacles, targets it cannot
 * reach, speed, turning, halting and memory use. The constructor builds the scene, bakes the grid
 * and only then adds the agent. Tests call SetDestination, which plans the path at once, so its
 * length can be read before any step; stepping the world then moves the agent along it.
 */
using Platform.Tests.Support;
using System.Numerics;
using Platform.Tests.Physics;
using TestKit;

namespace Platform.Tests.Navigation;

/// <summary>
/// A 20 m floor with a shelf across the middle (x −2..2, z −0.5..0.5) and a closed 2 m room around (6, 6).
/// The agent starts at the entrance, south of the shelf.
/// </summary>
[Collection(MeasuredAlone.Name)]
public sealed class NavAgentTests : IDisposable
{
    private static readonly Vector3 Entrance = new(0, 0, -5);

    private readonly HeadlessWorld _world = new();
    private readonly NavAgent _agent;

    public NavAgentTests()
    {
        _world.Floor();
        _world.Box("shelf", new Vector3(0, 0.9f, 0), new Vector3(4, 1.8f, 1));
        _world.Box("room west", new Vector3(4.9f, 1, 6), new Vector3(0.2f, 2, 2));
        _world.Box("room east", new Vector3(7.1f, 1, 6), new Vector3(0.2f, 2, 2));
        // At 2.4 m wide this wall and the north one overlap the ends of the side walls, so the
        // room has no open corners.
        _world.Box("room south", new Vector3(6, 1, 4.9f), new Vector3(2.4f, 2, 0.2f));
        _world.Box("room north", new Vector3(6, 1, 7.1f), new Vector3(2.4f, 2, 0.2f));
        // Covers the whole floor with its underside at 2.9 m, inside the baked height of 3 m, so
        // the floor must be found walkable beneath it.
        _world.Box("ceiling", new Vector3(0, 3, 0), new Vector3(20, 0.2f, 20));
        _world.Engine.Navigation.Bake(new Vector3(-10, 0, -10), new Vector3(10, 3, 10));
        var walker = _world.Create("customer");
        walker.Transform.Position = Entrance;
        _agent = walker.AddComponent<NavAgent>();
        _world.Step();
    }

    public void Dispose() => _world.Engine.Physics.Dispose();

    [Fact]
    public void WalksAroundTheShelfToTheTargetAndStopsWithinItsStoppingDistance()
    {
        var target = new Vector3(0, 0, 5);
        _agent.StoppingDistance = 0.5f;

        Assert.True(_agent.SetDestination(target));
        // Straight through the shelf is 10 m. Bending at its corners (2, -0.5) and (2, 0.5) gives
        // 4.92 + 1 + 4.92 = 10.85 m, and keeping clear of them adds a little.
        Assert.InRange(_agent.RemainingDistance, 10.5f, 11.5f);
        for (var frame = 0; frame < 60 * 8 && _agent.HasPath; frame++)
        {
            _world.Step();
            var p = _agent.Transform.Position;
            Assert.False(MathF.Abs(p.X) < 2f && MathF.Abs(p.Z) < 0.5f, $"the agent walked into the shelf at {p}");
            Assert.Equal(0f, p.Y);
        }

        // The loop ends in the frame that drops the path; one more step shows the agent at rest.
        _world.Step();
        Assert.False(_agent.HasPath);
        Assert.True(_agent.RemainingDistance <= _agent.StoppingDistance);
        Assert.Equal(Vector3.Zero, _agent.Velocity);
        // The lower bound makes sure the agent halts at the edge of its stopping distance and does
        // not walk on to the target.
        Assert.InRange(Vector3.Distance(target, _agent.Transform.Position), 0.45f, 0.5f + 1e-3f);
    }

    [Theory]
    [InlineData(6f, 6f)]
    [InlineData(30f, 0f)]
    public void ATargetInAClosedRoomOrOffTheFloorCannotBeReached(float x, float z)
    {
        Assert.False(_agent.SetDestination(new Vector3(x, 0, z)));

        Assert.False(_agent.HasPath);
        Assert.Equal(0f, _agent.RemainingDistance);
    }

    [Fact]
    public void ATargetInsideTheShelfLeadsToTheNearestWalkableSpotBesideIt()
    {
        // The point is 0.3 m inside the shelf's south face at z = -0.5, so the nearest free spot
        // lies south of it, at about the same x.
        Assert.True(_agent.SetDestination(new Vector3(1, 0, -0.2f)));

        var end = _agent.Destination;
        Assert.InRange(end.Z, -1.1f, -0.8f);
        Assert.InRange(end.X, 0.8f, 1.2f);
    }

    [Fact]
    public void APathNeverSqueezesBetweenTwoBoxesThatMeetAtACorner()
    {
        _world.Box("block west", new Vector3(-6.5f, 0.9f, -6.5f), new Vector3(1, 1.8f, 1));
        _world.Box("block east", new Vector3(-5.5f, 0.9f, -5.5f), new Vector3(1, 1.8f, 1));
        // The grid has to be baked again to include the new blocks. A radius of 0 keeps clearance
        // from closing the diagonal, so only the rule about touching corners can.
        _world.Engine.Navigation.Bake(new Vector3(-10, 0, -10), new Vector3(10, 3, 10), agentRadius: 0f);
        _agent.Warp(new Vector3(-6.5f, 0, -5.5f));

        Assert.True(_agent.SetDestination(new Vector3(-5.5f, 0, -6.5f)));

        // The blocks meet at (-6, -6). Cutting through there would take 1.41 m; going round either
        // block takes about 3.4 m.
        Assert.True(_agent.RemainingDistance > 3f, $"the path is only {_agent.RemainingDistance} m long");
    }

    [Theory]
    [InlineData(-4f, -4f, 2f, 4f)]
    [InlineData(2f, 4f, -4f, -4f)]
    [InlineData(4f, -4f, -2f, 4f)]
    public void ATripPastTheShelfGoesRoundItsNearerEnd(float fromX, float fromZ, float toX, float toZ)
    {
        // The first case crosses the shelf's middle line at x = -1, nearer its west end. The
        // second is the same trip backwards and the third its mirror image.
        _agent.Warp(new Vector3(fromX, 0, fromZ));

        Assert.True(_agent.SetDestination(new Vector3(toX, 0, toZ)));

        // Round the nearer end the trip is about 10.6 m; round the far end about 11.9 m.
        Assert.InRange(_agent.RemainingDistance, 10.4f, 10.9f);
    }

    [Theory]
    [InlineData(1f, 2f, 2f)]
    [InlineData(0.5f, 1f, 2f)]
    [InlineData(0f, 0f, 0f)]
    public void WalksAtItsSpeedInGameTime(float timeScale, float metres, float speed)
    {
        _agent.SetDestination(new Vector3(-8, 0, -5));
        _world.Engine.Time.TimeScale = timeScale;

        _world.RunFor(1f);

        // The target is 8 m away, so the walk cannot end within the second. At half time scale the
        // agent covers 1 m, while its velocity still reads 2 because it is measured in game time.
        Assert.Equal(metres, Vector3.Distance(Entrance, _agent.Transform.Position), 2);
        Assert.Equal(speed, _agent.Velocity.Length(), 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStoppedOrDisabledAgentStaysPutAndKeepsItsPath(bool disable)
    {
        _agent.SetDestination(new Vector3(-8, 0, -5));
        if (disable) _agent.Enabled = false;
        else _agent.IsStopped = true;

        _world.RunFor(1f);

        Assert.Equal(Entrance, _agent.Transform.Position);
        Assert.True(_agent.HasPath);
    }

    [Fact]
    public void TurnsToFaceWhereItWalks()
    {
        // Fast enough to finish the quarter turn from +Z to -X within the half second.
        _agent.AngularSpeed = 360f;
        _agent.SetDestination(new Vector3(-8, 0, -5));

        _world.RunFor(0.5f);

        Assert.True(Vector3.Distance(-Vector3.UnitX, _agent.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void WalkingAgentsAllocateNothingPerFrame()
    {
        _agent.SetDestination(new Vector3(0, 0, 5));
        // Taken before the measurement, so that first-step allocations are not counted.
        _world.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps navigation alone, which keeps the allocations of the rest of the frame out of the
        // figure.
        for (var i = 0; i < 60; i++) _world.Engine.Navigation.Step(HeadlessWorld.Frame);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A path that is still open shows that the agent was walking during the measured steps,
        // not idling.
        Assert.True(_agent.HasPath);
    }
}
