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

    /// <summary>The banner's ad unit.</summary>
    public string AdUnitId { get; }
    /// <summary>Its size.</summary>
    public AdmobAdSize Size { get; }
    /// <summary>Banner or medium rectangle.</summary>
    public AdFormat Format { get; }
    /// <summary>It may collapse.</summary>
    public bool Collapsible { get; }
    /// <summary>An ad has loaded into it.</summary>
    public bool IsLoaded { get; private set; }
    /// <summary>It has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }
    /// <summary>It shows on screen.</summary>
    public bool IsVisible => !IsDestroyed && _strip.Object.ActiveSelf;

    /// <summary>An ad loaded.</summary>
    public event Action? OnBannerAdLoaded;
    /// <summary>A load failed, with the error.</summary>
    public event Action<string>? OnBannerAdLoadFailed;
    /// <summary>An impression was recorded.</summary>
    public event Action? OnAdImpressionRecorded;
    /// <summary>The banner was clicked.</summary>
    public event Action? OnAdClicked;
    /// <summary>The banner's landing page opened.</summary>
    public event Action? OnAdFullScreenContentOpened;
    /// <summary>The banner's landing page closed.</summary>
    public event Action? OnAdFullScreenContentClosed;
    /// <summary>An impression was paid.</summary>
    public event Action<AdmobAdValue>? OnAdPaid;

    /// <summary>The extras of the latest request, such as "collapsible", kept so they can be looked at.</summary>
    public IReadOnlyDictionary<string, string>? RequestExtras { get; private set; }

    /// <summary>Loads an ad, with the request's extras.</summary>
    public void LoadAd(IReadOnlyDictionary<string, string>? extras = null)
    {
        RequestExtras = extras;
        _network.LoadBanner(this);
    }

    /// <summary>Shows the banner.</summary>
    public void Show()
    {
        if (!IsDestroyed && IsLoaded) _strip.Object.Show();
    }

    /// <summary>Hides the banner.</summary>
    public void Hide() => _strip.Object.Hide();

    /// <summary>Removes the banner for good.</summary>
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
