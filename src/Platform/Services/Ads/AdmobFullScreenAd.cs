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

    public AdFormat Format { get; }
    public string AdUnitId { get; }
    public bool IsDestroyed { get; private set; }
    public string ResponseInfo => "{ ResponseId: simulated, Network: " + _network.Name + ", AdUnit: " + AdUnitId + " }";

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action<string>? OnAdFullScreenContentFailed;
    public event Action<AdmobAdValue>? OnAdPaid;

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

    public void Destroy() => IsDestroyed = true;

    internal void RaiseOpened() => OnAdFullScreenContentOpened?.Invoke();
    internal void RaiseClosed() => OnAdFullScreenContentClosed?.Invoke();
    internal void RaiseImpression() => OnAdImpressionRecorded?.Invoke();
    internal void RaiseClicked() => OnAdClicked?.Invoke();
    internal void RaiseFailed(string error) => OnAdFullScreenContentFailed?.Invoke(error);
    internal void RaisePaid(AdmobAdValue value) => OnAdPaid?.Invoke(value);
}
