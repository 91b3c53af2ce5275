/*
 * Checks that colliders moved by code are found where they now are, without waking a physics world
 * that has come to rest. The tests carry a box, a crate or a trigger for a number of frames,
 * compare StepCount before and after where rest matters, and then look for the collider with a ray
 * or a sphere.
 */
using System.Numerics;
using TestKit;

namespace Platform.Tests.Physics;

/// <summary>
/// A static box put in once the floor's crate rests, then carried about by code as a walking figure's collider is;
/// and a crate taken up, its collider off, and carried as the player carries one.
/// </summary>
public sealed class MovedColliderTests : IDisposable
{
    private readonly HeadlessWorld _world = new();
    private readonly BoxCollider _carried;

    public MovedColliderTests()
    {
        _world.Floor();
        _world.Crate("crate", new Vector3(5, 0.5f, 0));
        // Gives the crate time to come to rest; a crate still falling would keep the world
        // stepping and spoil the counts.
        _world.RunFor(3f);
        _carried = _world.Box("carried", new Vector3(-5, 1, 0), Vector3.One);
        _world.Step();
    }

    public void Dispose() => _world.Engine.Physics.Dispose();

    [Fact]
    public void CarryingAStaticBoxAboutDoesNotKeepTheWorldStepping()
    {
        var steps = _world.Engine.Physics.StepCount;

        for (var frame = 0; frame < 120; frame++)
        {
            _carried.Transform.Position += new Vector3(0, 0, 0.02f);
            _world.Step();
        }

        // Two steps are allowed for the world to settle, against 120 if each frame woke it.
        Assert.InRange(_world.Engine.Physics.StepCount - steps, 0, 2);
        Assert.True(_world.Engine.Physics.Raycast(new Vector3(-5, 1, -5), Vector3.UnitZ, 20f, out var hit));
        // The box went 120 × 0.02 = 2.4 m, and the ray meets its near face half a metre sooner.
        Assert.Equal(2.4f - 0.5f, hit.Point.Z, 3);
    }

    [Fact]
    public void CarryingAKinematicCrateWithItsColliderOffDoesNotKeepTheWorldSteppingAndItIsPutDownWhereItWasCarried()
    {
        var crate = _world.Crate("held", new Vector3(0, 0.5f, 3));
        _world.RunFor(3f);
        var box = crate.GetComponent<BoxCollider>()!;
        crate.IsKinematic = true;
        box.Enabled = false;
        // Lets the switch to kinematic and the loss of the collider take effect before counting
        // starts.
        _world.Step(2);
        var steps = _world.Engine.Physics.StepCount;

        for (var frame = 0; frame < 120; frame++)
        {
            crate.Transform.Position += new Vector3(0, 0.01f, 0.02f);
            _world.Step();
        }
        // Read before the collider comes back, so that any steps this causes are not charged to
        // the carrying.
        var stepped = _world.Engine.Physics.StepCount - steps;
        box.Enabled = true;
        _world.Step();

        Assert.InRange(stepped, 0, 2);
        // The crate rose from 0.5 by 1.2, so the ray runs at 1.7, the height of its centre.
        Assert.True(_world.Engine.Physics.Raycast(new Vector3(0, 1.7f, -5), Vector3.UnitZ, 20f, out var hit));
        Assert.Equal(crate.Object, hit.Object);
        Assert.Equal(5.4f - 0.5f, hit.Point.Z, 3);
    }

    [Fact]
    public void ATriggerCarriedByAMovingParentIsFoundWhereItIsNow()
    {
        var parent = _world.Create("customer");
        parent.Transform.Position = new Vector3(0, 1, 0);
        var product = _world.Box("product", Vector3.Zero, new Vector3(0.2f), trigger: true);
        // With keepWorld off, the box's zero position counts from the parent, which puts it at (0,
        // 1, 0).
        product.Transform.SetParent(parent.Transform, keepWorld: false);
        _world.Step();

        for (var frame = 0; frame < 30; frame++)
        {
            parent.Transform.Position += new Vector3(0.1f, 0, 0);
            _world.Step();
        }
        var found = new List<Collider>();

        Assert.True(_world.Engine.Physics.Raycast(new Vector3(3, 1, -5), Vector3.UnitZ, 10f, out var hit, includeTriggers: true));
        Assert.Equal(product, hit.Collider);
        Assert.Equal(1, _world.Engine.Physics.OverlapSphere(new Vector3(3, 1, 0), 0.05f, found, includeTriggers: true));
        // The parent has moved 3 m, so nothing may be left at the start.
        Assert.Equal(0, _world.Engine.Physics.OverlapSphere(new Vector3(0, 1, 0), 0.05f, found, includeTriggers: true));
    }
}
