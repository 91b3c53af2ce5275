namespace Platform.Services.Ads;

/// <summary>What an ad network did with one of its ads, as its own reporting counts it.</summary>
public enum AdActivityKind
{
    Request,
    Loaded,
    LoadFailed,
    Impression,
    DisplayFailed,
    Click,
    Closed,
    Reward,
}
