using System.Numerics;
using TestKit;

namespace Platform.Tests.Physics;

/// <summary>
/// A crate on the floor whose trigger sphere (y 0.2 to 1.2, centre 0.7) reaches well above its own low box, the way products
/// and crates are built: the trigger shares its object with a rigid body, a solid collider or both.
/// </summary>
public sealed class TriggerTests : IDisposable
{
    private readonly HeadlessWorld _world = new();

    public TriggerTests() => _world.Floor();

    public void Dispose() => _world.Engine.Physics.Dispose();

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(true, true, true)]
    public void ATriggerBesideABodyOrASolidColliderStopsNeitherRaysNorFallingBodies(bool rigidBody, bool solidBox, bool madeTriggerAfterWaking)
    {
        var trigger = BuildCrate(rigidBody, solidBox, triggerNow: !madeTriggerAfterWaking);
        _world.Box("wall", new Vector3(3, 1, 0), new Vector3(0.2f, 2, 2));
        _world.Step();
        trigger.IsTrigger = true;
        var parcel = _world.Crate("parcel", new Vector3(0, 2.5f, 0));
        parcel.Object.GetComponent<BoxCollider>()!.Size = new Vector3(0.2f, 0.2f, 0.2f);

        _world.RunFor(3f);

        var physics = _world.Engine.Physics;
        var ray = (From: new Vector3(-3, 0.7f, 0), Along: Vector3.UnitX);
        Assert.True(physics.Raycast(ray.From, ray.Along, 10f, out var aimed));
        Assert.Equal("wall", aimed.Object.Name);
        Assert.True(physics.Raycast(ray.From, ray.Along, 10f, out var tapped, includeTriggers: true));
        Assert.Equal(("crate", 2.5f), (tapped.Object.Name, MathF.Round(tapped.Distance, 2)));
        Assert.InRange(parcel.Transform.Position.Y, 0f, 0.5f);
    }

    private SphereCollider BuildCrate(bool rigidBody, bool solidBox, bool triggerNow)
    {
        var crate = _world.Create("crate");
        crate.Transform.Position = new Vector3(0, 0.1f, 0);
        if (solidBox) crate.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.2f, 0.4f);
        // Kinematic, so a crate without a solid shape stays put instead of falling through the floor.
        if (rigidBody) crate.AddComponent<RigidBody>().IsKinematic = true;
        var sphere = crate.AddComponent<SphereCollider>();
        sphere.Center = new Vector3(0, 0.6f, 0);
        sphere.Radius = 0.5f;
        sphere.IsTrigger = triggerNow;
        return sphere;
    }
}
