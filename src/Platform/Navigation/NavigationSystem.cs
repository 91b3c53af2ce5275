namespace Platform.Navigation;

/// <summary>The walkable grid of the floor and the agents steering over it.</summary>
public sealed class NavigationSystem(Engine engine)
{
    public Engine Engine { get; } = engine;

    internal void Step(float deltaTime) { }
}
