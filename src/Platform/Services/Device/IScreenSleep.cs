namespace Platform.Services.Device;

/// <summary>Whether the device lets its screen dim and sleep while the app runs.</summary>
public interface IScreenSleep
{
    bool KeepScreenOn { get; set; }
}
