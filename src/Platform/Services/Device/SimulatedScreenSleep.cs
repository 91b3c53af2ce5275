namespace Platform.Services.Device;

/// <summary>For runs without a window (headless, tests): there is no screen to keep on, so the request is only kept to be inspected.</summary>
public sealed class SimulatedScreenSleep : IScreenSleep
{
    /// <inheritdoc/>
    public bool KeepScreenOn { get; set; }
}
