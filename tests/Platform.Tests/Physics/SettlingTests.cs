/*
 * Checks when resting crates become settled and what makes them give way again. The tests place
 * crates on the floor laid by the constructor, run the world until IsSettled has the wanted value,
 * and then add, remove or push a crate. AwakeBodies and IsSettled show what the physics did, and
 * final positions show that holding bodies still did not change the outcome.
 */
using System.Numerics;
using TestKit;

namespace Platform.Tests.Physics;

/// <summary>A pile at rest is held still, so one more crate landing on it is the only body stepped.</summary>
public sealed class SettlingTests : IDisposable
{
    private readonly HeadlessWorld _world = new();

    public SettlingTests() => _world.Floor();

    public void Dispose() => _world.Engine.Physics.Dispose();

    /// <summary>
    /// After 1.5 s the pile is not yet settled, so the landing wakes its three crates and the peak
    /// is 3 + 1 = 4. After 6 s it is settled and the newcomer is alone awake.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false, 4)]
    [InlineData(6f, true, 1)]
    public void ACrateLandingOnAPileWakesThePileOnlyUntilItSettles(float restSeconds, bool settled, int awakeAtMost)
    {
        // Centres at 0.5, 1.5 and 2.5 make the crates touch from the start, with the top of the
        // pile at height 3.
        var pile = Enumerable.Range(0, 3).Select(i => _world.Crate($"pile {i}", new Vector3(0, 0.5f + i, 0))).ToArray();
        _world.RunFor(restSeconds);
        Assert.All(pile, crate => Assert.Equal(settled, crate.Body!.IsSettled));
        var rest = pile.Select(crate => crate.Transform.Position).ToArray();

        // Its underside starts at 3.5, so it falls half a metre and rests with its centre at 3.5.
        var landing = _world.Crate("landing", new Vector3(0.1f, 4f, 0));
        var awake = 0;
        for (var frame = 0; frame < 180; frame++)
        {
            _world.Step();
            // Keeps the peak over 3 s, as the count drops again once the crates come to rest.
            awake = Math.Max(awake, _world.Engine.Physics.AwakeBodies);
        }

        Assert.Equal(awakeAtMost, awake);
        Assert.InRange(landing.Transform.Position.Y, 3.4f, 3.6f);
        for (var i = 0; i < pile.Length; i++)
            Assert.True(Vector3.Distance(rest[i], pile[i].Transform.Position) < 0.02f, $"pile {i} moved to {pile[i].Transform.Position}");
    }

    [Theory]
    [InlineData("moved away by code")]
    [InlineData("its collider switched off")]
    [InlineData("made kinematic and carried off")]
    public void ASettledStackComesDownWhenItsBottomCrateGoes(string how)
    {
        var stack = Enumerable.Range(0, 3).Select(i => _world.Crate($"stack {i}", new Vector3(0, 0.5f + i, 0))).ToArray();
        _world.RunFor(6f);
        Assert.All(stack, crate => Assert.True(crate.Body!.IsSettled));

        var bottom = stack[0];
        switch (how)
        {
            case "moved away by code": bottom.Transform.Position = new Vector3(3, 0.5f, 0); break;
            case "its collider switched off": bottom.Object.GetComponent<BoxCollider>()!.Enabled = false; break;
            default:
                // Turning kinematic has to release the crate from being settled at once, before it
                // is moved; the assert in between pins that order.
                bottom.IsKinematic = true;
                Assert.False(bottom.Body!.IsSettled, "a kinematic body is not held as a settled one");
                bottom.Transform.Position = new Vector3(0, 0.5f, 3);
                break;
        }
        _world.RunFor(2f);

        // Each upper crate comes down by one crate height, from 1.5 to 0.5 and from 2.5 to 1.5.
        Assert.InRange(stack[1].Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(stack[2].Transform.Position.Y, 1.45f, 1.55f);
    }

    // What keeps a body awake for long may be a settled neighbour that no longer gives way (a crate wedged by a heap).
    // Awake for long means without a rest: the crate is pushed for 6 s, left to fall asleep, then pushed again.
    [Fact]
    public void ABodyKeptAwakeForLongThawsTheSettledOnesItTouches()
    {
        var settled = _world.Crate("settled", new Vector3(0, 0.5f, 0));
        var restless = _world.Crate("restless", new Vector3(3, 0.5f, 0));
        _world.RunFor(6f);
        Assert.True(settled.Body!.IsSettled);
        // Sets the restless crate exactly on top of the settled one, so the two touch while it is
        // pushed.
        restless.Transform.Position = new Vector3(0, 1.5f, 0);

        // Six seconds must be too short to thaw anything. The 2 s pause then lets the crate sleep
        // and its awake time start over; if the first 6 s still counted, the second thaw would
        // come too early for the range below. RestlessAfter therefore has to lie between 6 and 14
        // for this test to work.
        Assert.Equal(-1f, PushUntilThawed(6f));
        _world.RunFor(2f);
        var thawedAfter = PushUntilThawed(14f);
        _world.RunFor(8f);

        Assert.InRange(thawedAfter, PhysicsWorld.RestlessAfter - 0.5f, PhysicsWorld.RestlessAfter + 0.5f);
        Assert.True(settled.Body.IsSettled && restless.Body!.IsSettled, "both settled again once left alone");

        // Seconds of pushing until the settled crate thawed, or -1.
        float PushUntilThawed(float seconds)
        {
            var thawed = -1f;
            for (var frame = 0; frame < 60 * seconds; frame++)
            {
                // Ten frames one way and ten back cancel out, which keeps the crate awake without
                // driving it off its neighbour.
                restless.AddImpulse(new Vector3(frame % 20 < 10 ? 0.05f : -0.05f, 0, 0));
                _world.Step();
                if (thawed < 0 && !settled.Body.IsSettled) thawed = frame * HeadlessWorld.Frame;
            }
            return thawed;
        }
    }
}
