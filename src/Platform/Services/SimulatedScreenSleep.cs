namespace Platform;

/// <summary>A desktop has no screen sleep to hold off; the request is kept so it can be inspected.</summary>
public sealed class SimulatedScreenSleep : IScreenSleep
{
    public bool KeepScreenOn { get; set; }
}
