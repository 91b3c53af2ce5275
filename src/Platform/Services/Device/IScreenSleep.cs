namespace Platform.Services.Device;

/// <summary>Whether the device lets its screen dim and sleep while the app runs.</summary>
public interface IScreenSleep
{
    /// <summary>Keeps the screen from dimming or sleeping.</summary>
    bool KeepScreenOn { get; set; }
}
