using System.Numerics;
using TestKit;

namespace Platform.Tests.Physics;

/// <summary>Builds the boxes and balls physics and navigation scenarios stand on.</summary>
public static class PhysicsScene
{
    public static BoxCollider Box(this HeadlessWorld world, string name, Vector3 center, Vector3 size, int layer = Layers.Default, bool trigger = false)
    {
        var obj = world.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = center;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A 20 m square floor whose top is at height 0.</summary>
    public static BoxCollider Floor(this HeadlessWorld world) => world.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));

    public static RigidBody Crate(this HeadlessWorld world, string name, Vector3 center, bool useGravity = true)
    {
        var body = world.Box(name, center, Vector3.One).Object.AddComponent<RigidBody>();
        body.UseGravity = useGravity;
        return body;
    }
}
