namespace Platform.Tweens;

/// <summary>Runs tweens in game time.</summary>
public sealed class TweenSystem(Engine engine)
{
    public Engine Engine { get; } = engine;

    internal void Step(float deltaTime) { }
}
