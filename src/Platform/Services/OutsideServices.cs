namespace Platform;

/// <summary>
/// The services outside the game that the SDK talks to. Each defaults to its simulator; a test swaps in a
/// scripted one through the engine's setup.
/// </summary>
public sealed class OutsideServices
{
    public IScreenSleep ScreenSleep { get; init; } = new SimulatedScreenSleep();
}
