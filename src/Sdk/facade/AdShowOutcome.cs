namespace Sdk;

/// <summary>How a show ended.</summary>
public enum AdShowOutcome
{
    /// <summary>The ad was on screen and the user closed it; a rewarded ad may or may not have earned its reward.</summary>
    Closed,

    /// <summary>Nothing was shown; <see cref="AdShowResult.Failure"/> says why.</summary>
    Failed,
}
