namespace Sdk;

/// <summary>The facade's shared full-screen ad state, as the interstitial and rewarded video managers keep it.</summary>
internal static class FullScreenAdSteps
{
    /// <summary>A paid impression: the ad is on screen and counts as the last one shown.</summary>
    public static void Paid(Kestrova sdk)
    {
        sdk.lastAdShownTime = sdk.Engine.Clock.UtcNow;
        sdk.AdShowingAtTheMoment = true;
    }

    /// <summary>The close; <paramref name="loadNext"/> asks for the next ad in between, as the managers do.</summary>
    public static void Closed(Kestrova sdk, Action loadNext)
    {
        sdk.CountFullScreenClose();
        sdk.lastAdShownTime = sdk.Engine.Clock.UtcNow;
        loadNext();
        sdk.AdShowingAtTheMoment = false;
    }

    /// <summary>The first session's impression event, sent for every paid impression of session 1.</summary>
    public static void LogFirstSessionImpression(Kestrova sdk, string eventName)
    {
        if (sdk.SDKsessionNumber <= 1) sdk.logEvent(eventName);
    }
}
