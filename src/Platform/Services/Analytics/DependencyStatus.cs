namespace Platform.Services.Analytics;

/// <summary>Whether the analytics client found everything it needs on the device.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableUpdating,
    UnavailableOther,
}
