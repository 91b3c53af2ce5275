namespace Platform.Services.Ads;

/// <summary>What an ad network did with one of its ads, as its own reporting counts it.</summary>
public enum AdActivityKind
{
    /// <summary>An ad was requested.</summary>
    Request,
    /// <summary>An ad loaded.</summary>
    Loaded,
    /// <summary>A load failed.</summary>
    LoadFailed,
    /// <summary>An impression was paid.</summary>
    Impression,
    /// <summary>An ad could not be displayed.</summary>
    DisplayFailed,
    /// <summary>An ad was clicked.</summary>
    Click,
    /// <summary>An ad closed.</summary>
    Closed,
    /// <summary>A reward was granted.</summary>
    Reward,
}
