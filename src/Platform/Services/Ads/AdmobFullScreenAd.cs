namespace Platform.Services.Ads;

/// <summary>
/// One loaded Admob full-screen ad (interstitial, rewarded, rewarded interstitial or app-open), shown once.
/// Its handlers are raised on the thread the network sends its events on.
/// </summary>
public sealed class AdmobFullScreenAd
{
    private readonly SimulatedAdmob _network;
    private bool _used;

    internal AdmobFullScreenAd(SimulatedAdmob network, AdFormat format, string adUnitId)
    {
        _network = network;
        Format = format;
        AdUnitId = adUnitId;
    }

    /// <summary>The ad's format.</summary>
    public AdFormat Format { get; }
    /// <summary>The ad's unit.</summary>
    public string AdUnitId { get; }
    /// <summary>The ad has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }
    /// <summary>The network's description of the response.</summary>
    public string ResponseInfo => "{ ResponseId: simulated, Network: " + _network.Name + ", AdUnit: " + AdUnitId + " }";

    /// <summary>The ad is on screen.</summary>
    public event Action? OnAdFullScreenContentOpened;
    /// <summary>The ad closed.</summary>
    public event Action? OnAdFullScreenContentClosed;
    /// <summary>An impression was recorded.</summary>
    public event Action? OnAdImpressionRecorded;
    /// <summary>The ad was clicked.</summary>
    public event Action? OnAdClicked;
    /// <summary>The ad could not be shown, with the error.</summary>
    public event Action<string>? OnAdFullScreenContentFailed;
    /// <summary>An impression was paid.</summary>
    public event Action<AdmobAdValue>? OnAdPaid;

    /// <summary>The ad has not been shown and is not destroyed.</summary>
    public bool CanShowAd() => !_used && !IsDestroyed;

    /// <summary>Shows the ad; <paramref name="placement"/> only labels the test creative. A rewarded format calls <paramref name="rewarded"/> when earned.</summary>
    public void Show(string placement, Action<AdmobReward>? rewarded = null)
    {
        if (!CanShowAd())
        {
            _network.RaiseShowFailed(this, IsDestroyed ? "The ad was destroyed." : "The ad has already been shown.");
            return;
        }
        _used = true;
        _network.ShowAd(this, placement, rewarded);
    }

    /// <summary>Destroys the ad.</summary>
    public void Destroy() => IsDestroyed = true;

    internal void RaiseOpened() => OnAdFullScreenContentOpened?.Invoke();
    internal void RaiseClosed() => OnAdFullScreenContentClosed?.Invoke();
    internal void RaiseImpression() => OnAdImpressionRecorded?.Invoke();
    internal void RaiseClicked() => OnAdClicked?.Invoke();
    internal void RaiseFailed(string error) => OnAdFullScreenContentFailed?.Invoke(error);
    internal void RaisePaid(AdmobAdValue value) => OnAdPaid?.Invoke(value);
}
