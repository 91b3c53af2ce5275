namespace Platform.Services;

/// <summary>
/// A service that acts in the world of the run it serves (its clock, randomness, log, scene). It is handed that
/// engine when the engine is built from the setup that carries the service.
/// </summary>
public interface IEngineBound
{
    /// <summary>Hands over the engine being built.</summary>
    void BindTo(Engine engine);
}
