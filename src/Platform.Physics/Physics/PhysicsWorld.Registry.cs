using Jitter2;

namespace Platform.Physics;

/// <summary>Registering colliders and rigid bodies as their components are enabled and disabled.</summary>
public sealed partial class PhysicsWorld
{
    internal void Add(Collider collider)
    {
        BodyOf(collider.Object).Add(collider);
        if (!collider.IsSolid) _triggers.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        if (collider.Body is not { } body) return;
        if (!collider.IsSolid) _triggers.Remove(collider);
        body.Remove(collider);
        ReleaseIfEmpty(body);
    }

    internal void Attach(RigidBody motion) => BodyOf(motion.Object).SetMotion(motion);

    internal void Detach(RigidBody motion)
    {
        if (motion.Body is not { } body || body.Motion != motion) return;
        body.SetMotion(null);
        ReleaseIfEmpty(body);
    }

    private PhysicsBody BodyOf(SceneObject obj)
    {
        if (_byObject.TryGetValue(obj, out var existing)) return existing;
        _native ??= NewNativeWorld();
        // Products and customers' cash switch their triggers on and off as they are shown and hidden: bodies are reused.
        if (_spareBodies.Count == 0) MakeSpareBodies();
        var body = _spareBodies.Pop();
        body.Bind(obj);
        body.Index = _bodies.Count;
        _bodies.Add(body);
        _byObject.Add(obj, body);
        return body;
    }

    private World NewNativeWorld()
    {
        var native = new World { Gravity = _gravity };
        PotentialPairTable.StartSmall(native);
        return native;
    }

    // A few at a time: the bodies in use swing about their peak as products are sold, shown at the counter and
    // stocked again, and a swing just past the peak then finds a spare ready instead of making one mid-game.
    private void MakeSpareBodies()
    {
        for (var i = 0; i < SpareBatch; i++) _spareBodies.Push(new PhysicsBody(this));
    }

    private void ReleaseIfEmpty(PhysicsBody body)
    {
        if (!body.IsEmpty) return;
        body.Release(_native);
        _byObject.Remove(body.Object);
        if (body.Object.Transform.Body == body) body.Object.Transform.Body = null;
        var last = _bodies[^1];
        _bodies[body.Index] = last;
        last.Index = body.Index;
        _bodies.RemoveAt(_bodies.Count - 1);
        _spareBodies.Push(body);
    }
}
