namespace Platform.Services.Ads;

/// <summary>The Max network's process-wide events of one format, each with the ad unit id.</summary>
public class MaxAdEvents
{
    /// <summary>An ad loaded.</summary>
    public event Action<string, MaxAdInfo>? OnAdLoadedEvent;
    /// <summary>A load failed.</summary>
    public event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;
    /// <summary>An ad is on screen.</summary>
    public event Action<string, MaxAdInfo>? OnAdDisplayedEvent;
    /// <summary>An ad was clicked.</summary>
    public event Action<string, MaxAdInfo>? OnAdClickedEvent;
    /// <summary>An ad closed.</summary>
    public event Action<string, MaxAdInfo>? OnAdHiddenEvent;
    /// <summary>An ad could not be displayed.</summary>
    public event Action<string, MaxErrorInfo, MaxAdInfo>? OnAdDisplayFailedEvent;
    /// <summary>An impression was paid.</summary>
    public event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;
    /// <summary>A rewarded ad granted its reward.</summary>
    public event Action<string, MaxReward, MaxAdInfo>? OnAdReceivedRewardEvent;

    /// <summary>
    /// C# lets only the declaring class invoke an event, so a derived class such as MaxAdViews has
    /// to go through these methods.
    /// </summary>
    internal void RaiseLoaded(MaxAdInfo info) => OnAdLoadedEvent?.Invoke(info.AdUnitIdentifier, info);
    /// <summary>
    /// A failed load has no MaxAdInfo to take the id from, so the caller passes it directly.
    /// </summary>
    internal void RaiseLoadFailed(string adUnitId, string error) => OnAdLoadFailedEvent?.Invoke(adUnitId, new MaxErrorInfo(error));
    internal void RaiseDisplayed(MaxAdInfo info) => OnAdDisplayedEvent?.Invoke(info.AdUnitIdentifier, info);
    internal void RaiseClicked(MaxAdInfo info) => OnAdClickedEvent?.Invoke(info.AdUnitIdentifier, info);
    internal void RaiseHidden(MaxAdInfo info) => OnAdHiddenEvent?.Invoke(info.AdUnitIdentifier, info);
    /// <summary>
    /// The event takes the error before the info, the reverse of this method's parameters.
    /// </summary>
    internal void RaiseDisplayFailed(MaxAdInfo info, string error) => OnAdDisplayFailedEvent?.Invoke(info.AdUnitIdentifier, new MaxErrorInfo(error), info);
    internal void RaiseRevenuePaid(MaxAdInfo info) => OnAdRevenuePaidEvent?.Invoke(info.AdUnitIdentifier, info);
    internal void RaiseReward(MaxAdInfo info, MaxReward reward) => OnAdReceivedRewardEvent?.Invoke(info.AdUnitIdentifier, reward, info);
}
