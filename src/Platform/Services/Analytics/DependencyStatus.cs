namespace Platform.Services.Analytics;

/// <summary>Whether the analytics client found everything it needs on the device.</summary>
public enum DependencyStatus
{
    /// <summary>Everything is there.</summary>
    Available,
    /// <summary>Something is missing.</summary>
    UnavailableMissing,
    /// <summary>Something is being updated.</summary>
    UnavailableUpdating,
    /// <summary>Something else is wrong.</summary>
    UnavailableOther,
}
