namespace Platform.Services.Ads;

/// <summary>An Admob banner or medium rectangle at its place; it shows as soon as it loads. Events as the network sends them.</summary>
public sealed class AdmobBannerView
{
    private readonly SimulatedAdmob _network;
    private readonly Ui.UiText _strip;

    internal AdmobBannerView(SimulatedAdmob network, string adUnitId, AdmobAdSize size, AdmobAdPosition position, bool collapsible)
    {
        _network = network;
        AdUnitId = adUnitId;
        Size = size;
        Collapsible = collapsible;
        Format = size == AdmobAdSize.MediumRectangle ? AdFormat.MediumRectangle : AdFormat.Banner;
        _strip = AdBannerStrip.Create(network.Engine, network.Name, Format, AdBannerStrip.AnchorOf(position), size == AdmobAdSize.AdaptiveBanner);
    }

    public string AdUnitId { get; }
    public AdmobAdSize Size { get; }
    public AdFormat Format { get; }
    public bool Collapsible { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool IsVisible => !IsDestroyed && _strip.Object.ActiveSelf;

    public event Action? OnBannerAdLoaded;
    public event Action<string>? OnBannerAdLoadFailed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdmobAdValue>? OnAdPaid;

    /// <summary>The extras of the latest request, such as "collapsible", kept so they can be looked at.</summary>
    public IReadOnlyDictionary<string, string>? RequestExtras { get; private set; }

    public void LoadAd(IReadOnlyDictionary<string, string>? extras = null)
    {
        RequestExtras = extras;
        _network.LoadBanner(this);
    }

    public void Show()
    {
        if (!IsDestroyed && IsLoaded) _strip.Object.Show();
    }

    public void Hide() => _strip.Object.Hide();

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        _strip.Object.Destroy();
    }

    /// <summary>The viewer opens the banner's advertiser, which takes the app to the background and back.</summary>
    public void Click()
    {
        if (!IsVisible) return;
        _network.RecordActivity(Format, AdActivityKind.Click);
        _network.RaiseOn(() => OnAdClicked?.Invoke());
        _network.RaiseOn(() => OnAdFullScreenContentOpened?.Invoke());
        _network.RaiseOn(() => OnAdFullScreenContentClosed?.Invoke());
    }

    // On the frame loop's thread: the strip is a scene object.
    internal bool MarkLoaded()
    {
        if (IsDestroyed) return false;
        IsLoaded = true;
        _strip.Object.Show();
        return true;
    }

    internal void RaiseLoaded(AdmobAdValue paid)
    {
        OnBannerAdLoaded?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(paid);
    }

    internal void Failed(string error) => OnBannerAdLoadFailed?.Invoke(error);
}
