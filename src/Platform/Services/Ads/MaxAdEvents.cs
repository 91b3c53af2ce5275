/*
 * Declares the events of one ad format together with the internal methods that raise them. One
 * instance serves all ad units of its format, so a handler tells them apart by the id in the first
 * argument. Handlers run synchronously on the thread that calls the raising method, and without
 * subscribers nothing happens.
 */
namespace Platform.Services.Ads;

/// <summary>The Max network's process-wide events of one format, each with the ad unit id.</summary>
public class MaxAdEvents
{
    public event Action<string, MaxAdInfo>? OnAdLoadedEvent;
    public event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;
    public event Action<string, MaxAdInfo>? OnAdDisplayedEvent;
    public event Action<string, MaxAdInfo>? OnAdClickedEvent;
    public event Action<string, MaxAdInfo>? OnAdHiddenEvent;
    public event Action<string, MaxErrorInfo, MaxAdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;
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
