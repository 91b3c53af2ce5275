namespace Platform.Services.Ads;

/// <summary>
/// The Max network's banners or medium rectangles, one view per ad unit, shown where they were created. A view shows
/// only an ad it loaded: one shown before its load answered appears when the ad arrives, and one whose load failed stays empty.
/// </summary>
public sealed class MaxAdViews : MaxAdEvents
{
    private readonly SimulatedMax _network;
    private readonly Dictionary<string, Ui.UiText> _views = new();
    private readonly HashSet<string> _loaded = new();
    private readonly HashSet<string> _showAsked = new();
    private readonly Dictionary<(string AdUnitId, string Key), string> _extras = new();

    internal MaxAdViews(SimulatedMax network, AdFormat format)
    {
        _network = network;
        Format = format;
    }

    /// <summary>Banner or medium rectangle.</summary>
    public AdFormat Format { get; }

    /// <summary>Creates the view at <paramref name="position"/> and loads it; it shows only when told.</summary>
    public void Create(string adUnitId, MaxBannerPosition position)
    {
        Destroy(adUnitId);
        var view = AdBannerStrip.Create(_network.Engine, _network.Name, Format, AdBannerStrip.AnchorOf(position));
        _views[adUnitId] = view;
        _network.AnswerLoadOf(Format, adUnitId, () => Loaded(adUnitId, view), error => RaiseLoadFailed(adUnitId, error));
    }

    /// <summary>An extra of the view; "adaptive_banner" = "true" makes a banner the anchored adaptive form.</summary>
    public void SetExtraParameter(string adUnitId, string key, string value)
    {
        if (!_views.TryGetValue(adUnitId, out var view)) return;
        _extras[(adUnitId, key)] = value;
        if (key == "adaptive_banner" && value == "true" && Format == AdFormat.Banner) AdBannerStrip.MakeAdaptive(view);
    }

    /// <summary>Sets the view's background colour.</summary>
    public void SetBackgroundColor(string adUnitId, Rendering.Rgba color)
    {
        if (_views.TryGetValue(adUnitId, out var view)) AdBannerStrip.Paint(view, color);
    }

    /// <summary>The extras set per ad unit, kept so they can be looked at.</summary>
    public IReadOnlyDictionary<(string AdUnitId, string Key), string> Extras => _extras;

    /// <summary>The view's strip on the screen, if one was created.</summary>
    public Ui.UiText? ViewOf(string adUnitId) => _views.GetValueOrDefault(adUnitId);

    /// <summary>Whether the unit's view shows.</summary>
    public bool IsShowing(string adUnitId) => _views.TryGetValue(adUnitId, out var view) && view.Object.ActiveSelf;

    /// <summary>Shows the view once its ad has loaded; each showing of an ad is a paid impression.</summary>
    public void Show(string adUnitId)
    {
        if (!_views.TryGetValue(adUnitId, out var view)) return;
        _showAsked.Add(adUnitId);
        if (_loaded.Contains(adUnitId)) Display(adUnitId, view);
    }

    /// <summary>Hides the unit's view.</summary>
    public void Hide(string adUnitId)
    {
        _showAsked.Remove(adUnitId);
        if (_views.TryGetValue(adUnitId, out var view)) view.Object.Hide();
    }

    /// <summary>Removes the unit's view.</summary>
    public void Destroy(string adUnitId)
    {
        _loaded.Remove(adUnitId);
        _showAsked.Remove(adUnitId);
        if (!_views.Remove(adUnitId, out var view)) return;
        view.Object.Destroy();
        foreach (var key in _extras.Keys.Where(k => k.AdUnitId == adUnitId).ToList()) _extras.Remove(key);
    }

    /// <summary>The viewer opens the banner's advertiser.</summary>
    public void Click(string adUnitId)
    {
        if (!IsShowing(adUnitId)) return;
        _network.RecordActivity(Format, AdActivityKind.Click);
        _network.RaiseOn(() => RaiseClicked(_network.Info(adUnitId, Format, 0)));
    }

    // A load answered for a view destroyed or replaced since shows nothing: that view is gone.
    private void Loaded(string adUnitId, Ui.UiText view)
    {
        var current = _views.GetValueOrDefault(adUnitId) == view;
        if (current) _loaded.Add(adUnitId);
        RaiseLoaded(_network.Info(adUnitId, Format, 0));
        if (current && _showAsked.Contains(adUnitId)) Display(adUnitId, view);
    }

    private void Display(string adUnitId, Ui.UiText view)
    {
        if (view.Object.ActiveSelf) return;
        view.Object.Show();
        var info = _network.Info(adUnitId, Format, _network.ImpressionRevenue());
        _network.RecordActivity(Format, AdActivityKind.Impression, revenue: info.Revenue);
        _network.RaiseOn(() => RaiseRevenuePaid(info));
    }
}
