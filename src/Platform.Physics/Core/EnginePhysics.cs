using Platform.Navigation;
using Platform.Physics;

namespace Platform.Core;

/// <summary>
/// Physics and navigation as frame systems of an engine: <see cref="Systems"/> goes into the set-up, and the engine
/// then answers <c>engine.Physics</c> and <c>engine.Navigation</c> as if they were its own.
/// </summary>
public static class EnginePhysics
{
    /// <summary>The physics world, then the navigation agents, which steer over what the physics step left.</summary>
    public static IReadOnlyList<Func<Engine, IFrameSystem>> Systems { get; } =
        [engine => new PhysicsWorld(engine), engine => new NavigationSystem(engine)];

    extension(Engine engine)
    {
        /// <summary>The engine's rigid bodies, colliders and ray casts.</summary>
        public PhysicsWorld Physics => engine.GetSystem<PhysicsWorld>();

        /// <summary>The engine's walkable grid and navigation agents.</summary>
        public NavigationSystem Navigation => engine.GetSystem<NavigationSystem>();
    }
}
