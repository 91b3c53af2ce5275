/*
 * Drops, throws and disturbs crates on a floor and checks where they end up, when the physics
 * stops stepping and what starts it again. The constructor lays the floor, each test adds its
 * crates and runs simulated seconds, and Dispose frees the physics world. The checks read
 * positions, the step count and IsSettled, so the run times are part of each test: a shorter run
 * may find a crate still moving.
 */
using Platform.Tests.Support;
using System.Numerics;
using TestKit;

namespace Platform.Tests.Physics;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other, which suits the
/// allocation count below.
/// </summary>
[Collection(MeasuredAlone.Name)]
public sealed class RigidBodyTests : IDisposable
{
    private readonly HeadlessWorld _world = new();
    private readonly BoxCollider _floor;

    public RigidBodyTests() => _floor = _world.Floor();

    public void Dispose() => _world.Engine.Physics.Dispose();

    /// <summary>
    /// A crate is 1 m high, so it rests with its centre at 0.5; without gravity it stays at its
    /// starting height of 2.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 2f)]
    public void AThrownCrateLandsOnTheFloorUnlessGravityIsOff(bool useGravity, float expectedHeight)
    {
        var crate = _world.Crate("crate", new Vector3(0, 2, 0), useGravity);
        crate.AddImpulse(new Vector3(1, 0, 0));

        _world.RunFor(4f);

        var position = crate.Transform.Position;
        Assert.InRange(position.Y, expectedHeight - 0.02f, expectedHeight + 0.02f);
        // Height alone would also pass for a crate that ignored the impulse, so the sideways
        // travel is checked too.
        Assert.True(position.X > 0.5f, $"the throw carried the crate only to x {position.X}");
    }

    [Fact]
    public void AWorldAtRestIsNotStepped()
    {
        var crate = _world.Crate("crate", new Vector3(0, 1, 0));
        _world.RunFor(4f);
        // Taken once the crate has come to rest; a further second of frames must add no step.
        var steps = _world.Engine.Physics.StepCount;

        _world.RunFor(1f);

        Assert.Equal(steps, _world.Engine.Physics.StepCount);
        Assert.True(crate.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void ABodyFallenOutOfTheWorldIsStoppedThereAndNoLongerStepped()
    {
        _world.Floor();
        // The floor ends at x 10, so a crate at x 30 has nothing beneath it.
        var lost = _world.Crate("thrown past the edge", new Vector3(30, 1, 0));
        var resting = _world.Crate("on the floor", new Vector3(0, 0.5f, 0));

        _world.RunFor(6f);
        var steps = _world.Engine.Physics.StepCount;
        _world.RunFor(1f);

        // A falling body can be some way past LostBelow when a step finds it there, hence the 5 m
        // of room beneath the limit.
        Assert.InRange(lost.Transform.Position.Y, PhysicsWorld.LostBelow - 5f, PhysicsWorld.LostBelow);
        Assert.Equal(Vector3.Zero, lost.Velocity);
        Assert.Equal(steps, _world.Engine.Physics.StepCount);
        Assert.InRange(resting.Transform.Position.Y, 0.45f, 0.55f);
    }

    // Asleep after 4 s; settled (held still as a static body) after 8.
    [Theory]
    [InlineData("pushed", false)]
    [InlineData("given a velocity", false)]
    [InlineData("moved by code", false)]
    [InlineData("hit by a box placed by code", false)]
    [InlineData("left without its floor", false)]
    [InlineData("pushed", true)]
    [InlineData("given a velocity", true)]
    [InlineData("moved by code", true)]
    [InlineData("hit by a box placed by code", true)]
    [InlineData("left without its floor", true)]
    public void ARestingCrateWakesWhen(string disturbance, bool settled)
    {
        var crate = _world.Crate("crate", new Vector3(0, 1, 0));
        var pusher = _world.Box("pusher", new Vector3(5, 0.5f, 0), Vector3.One);
        _world.RunFor(settled ? 8f : 4f);
        // Makes sure the case starts from the state it names, since a merely sleeping crate and a
        // settled one have to be woken differently.
        Assert.Equal(settled, crate.Body!.IsSettled);
        var rest = crate.Transform.Position;
        // The point the crate must leave. When code moves the crate this becomes the new position,
        // so the 1 m jump does not count as waking: from y 1.5 it has to fall.
        var disturbed = rest;

        switch (disturbance)
        {
            case "pushed": crate.AddImpulse(new Vector3(0, 3, 0)); break;
            case "given a velocity": crate.Velocity = new Vector3(0, 3, 0); break;
            case "moved by code": crate.Transform.Position = disturbed = rest + new Vector3(0, 1, 0); break;
            // Two 1 m boxes with centres 0.7 m apart overlap by 0.3 m, so the crate has to be
            // pushed out.
            case "hit by a box placed by code": pusher.Transform.Position = rest + new Vector3(0.7f, 0, 0); break;
            default: _floor.Enabled = false; break;
        }
        // Kept short on purpose: a crate sent up at 3 m/s is back where it began after about 0.6 s
        // under ordinary gravity, and a longer run could miss the move.
        _world.RunFor(0.5f);

        Assert.True(Vector3.Distance(disturbed, crate.Transform.Position) > 0.05f, $"the crate stayed at {crate.Transform.Position}");
    }

    /// <summary>
    /// Speed decays exponentially: after one second a drag of 1 leaves e^-1, about 0.37, and a drag
    /// of 3 leaves e^-3, about 0.05.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0.37f)]
    [InlineData(3f, 0.05f)]
    public void LinearDragSlowsABodyByARatePerSecond(float drag, float speedAfterOneSecond)
    {
        // High up and without gravity, the crate touches nothing, so drag alone changes its speed.
        var crate = _world.Crate("crate", new Vector3(0, 5, 0), useGravity: false);
        crate.LinearDrag = drag;
        crate.Velocity = Vector3.UnitX;

        _world.RunFor(1f);

        Assert.InRange(crate.Velocity.X, speedAfterOneSecond - 0.01f, speedAfterOneSecond + 0.01f);
    }

    [Fact]
    public void AKinematicBodyIgnoresImpulsesAndGravity()
    {
        var crate = _world.Crate("crate", new Vector3(0, 2, 0));
        crate.IsKinematic = true;
        crate.AddImpulse(new Vector3(5, 0, 0));

        _world.RunFor(1f);

        Assert.True(Vector3.Distance(new Vector3(0, 2, 0), crate.Transform.Position) < 1e-4f);
    }

    // Jitter makes some of its own things at a body's first settling; a crate settled once first has paid for them.
    [Fact]
    public void FramesWithAMovingBodyQueriesAndASettlingAllocateNothing()
    {
        var resting = _world.Crate("resting", new Vector3(0, 1, 0));
        var drifting = _world.Crate("drifting", new Vector3(3, 3, 0), useGravity: false);
        drifting.Velocity = new Vector3(0, 0, 0.5f);
        // One list serves all the queries, so its storage has grown during the warm-up frame and
        // is reused afterwards.
        var found = new List<Collider>();
        var physics = _world.Engine.Physics;
        _world.RunFor(8f);
        // Thaws the settled crate, so that the measured frames include its flight, its landing and
        // a second settling.
        resting.AddImpulse(new Vector3(0, 3, 0));
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // 360 frames are 6 s. With the 8 s before them the drifting crate travels about 14 s at
        // 0.5 m/s, or 7 m, which the check for more than 6 m relies on.
        for (var i = 0; i < 360; i++) Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(drifting.Transform.Position.Z > 6f, "the drifting crate was simulated");
        Assert.True(resting.Body!.IsSettled, "the pushed crate settled again");

        void Frame()
        {
            physics.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, 20f, out _);
            physics.OverlapSphere(Vector3.Zero, 1f, found, includeTriggers: true);
            physics.MoveCharacter(new Vector3(2, 0, 0), 0.3f, 1.8f, new Vector3(-0.05f, 0, 0));
            // Steps the physics directly instead of the whole world, so what the rest of a frame
            // allocates is not counted.
            physics.Step(HeadlessWorld.Frame);
        }
    }
}
