namespace Platform.Core;

/// <summary>
/// A part of the world the engine steps once a frame, after the tweens and before the deferred destroys: the physics
/// world and the navigation agents, which live outside the engine's core so that a host without them carries none
/// of their libraries. Systems step in the order <see cref="EngineSetup.Systems"/> lists them.
/// </summary>
public interface IFrameSystem
{
    /// <summary>Advances the system by one frame of <paramref name="deltaTime"/> game seconds.</summary>
    void Step(float deltaTime);
}
