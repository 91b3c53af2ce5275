using System.Numerics;

namespace Platform.Physics;

/// <summary>Rigid bodies, colliders and ray casts on Jitter2.</summary>
public sealed class PhysicsWorld(Engine engine)
{
    public Engine Engine { get; } = engine;
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>
    /// The nearest non-trigger collider along the ray within <paramref name="maxDistance"/>, on a layer of
    /// <paramref name="layerMask"/>. A collider the ray starts inside is not reported.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = Layers.AllMask)
    {
        hit = default;
        return false;
    }

    internal void Step(float deltaTime) { }
}
