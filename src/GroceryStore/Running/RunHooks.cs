
namespace GroceryStore.Running;

/// <summary>What a tool that plays the game in its own process (the soak) adds to a run; nothing changes for a player.</summary>
public sealed record RunHooks
{
    /// <summary>Called before every frame, after the built-in player's input: the run is looked at here.</summary>
    public Action<Engine>? BetweenFrames { get; init; }

    /// <summary>
    /// Where the device's clock starts instead of now. Headless, an hour of game time passes in seconds, and the
    /// saved times of a run (the delivery countdown's start) would lie an hour ahead of the next run's clock: runs
    /// one after another start where the last one's clock stopped, as they do for a player.
    /// </summary>
    public DateTime? DeviceClockStartUtc { get; init; }
}
