namespace Platform.Services.Ads;

/// <summary>
/// The Max network on this machine. Its events are raised on the frame loop's thread, as the real one
/// dispatches them; it keeps what it was told about privacy so the developer panel and tests can read it.
/// </summary>
public sealed class SimulatedMax : SimulatedAdNetwork, IMaxNetwork
{
    private const string ServingNetwork = "AppLovin";

    /// <summary>A simulated Max network answering through <paramref name="answers"/>.</summary>
    public SimulatedMax(ServiceAnswers answers) : base(answers)
    {
        // Each object gets this network while it is still being built; MaxFullScreenAds only
        // stores the reference in its constructor, and must not call back from there.
        Interstitials = new MaxFullScreenAds(this, AdFormat.Interstitial);
        Rewarded = new MaxFullScreenAds(this, AdFormat.Rewarded);
        AppOpen = new MaxFullScreenAds(this, AdFormat.AppOpen);
        Banners = new MaxAdViews(this, AdFormat.Banner);
        MRecs = new MaxAdViews(this, AdFormat.MediumRectangle);
    }

    /// <inheritdoc/>
    public override string Name => "Max";
    /// <summary>An SDK key was set.</summary>
    public bool HasSdkKey { get; private set; }
    /// <summary>What the network was told of consent; none yet when null.</summary>
    public bool? HasUserConsent { get; private set; }
    /// <summary>The user id set, if any.</summary>
    public string? UserId { get; private set; }
    /// <summary>What the network was told of the user's age; none yet when null.</summary>
    public bool? IsAgeRestrictedUser { get; private set; }
    /// <summary>What the network was told of selling data; none yet when null.</summary>
    public bool? DoNotSell { get; private set; }
    /// <summary>The mediation debugger was shown.</summary>
    public bool MediationDebuggerShown { get; private set; }
    /// <summary>What the creative debugger was set to; none yet when null.</summary>
    public bool? CreativeDebuggerEnabled { get; private set; }

    /// <inheritdoc/>
    public MaxFullScreenAds Interstitials { get; }
    /// <inheritdoc/>
    public MaxFullScreenAds Rewarded { get; }
    /// <inheritdoc/>
    public MaxFullScreenAds AppOpen { get; }
    /// <inheritdoc/>
    public MaxAdViews Banners { get; }
    /// <inheritdoc/>
    public MaxAdViews MRecs { get; }

    /// <inheritdoc/>
    public event Action? OnSdkInitializedEvent;

    /// <inheritdoc/>
    protected override bool EventsOnMainThread => true;

    // The key itself is a secret of the app: only whether one was given is kept.
    /// <inheritdoc/>
    public void SetSdkKey(string sdkKey) => HasSdkKey = sdkKey.Length > 0;
    /// <inheritdoc/>
    public void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;
    /// <inheritdoc/>
    public void SetUserId(string userId) => UserId = userId;
    /// <inheritdoc/>
    public void SetIsAgeRestrictedUser(bool isAgeRestricted) => IsAgeRestrictedUser = isAgeRestricted;
    /// <inheritdoc/>
    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;
    /// <inheritdoc/>
    public void InitializeSdk() => StartNetwork(() => OnSdkInitializedEvent?.Invoke());
    /// <inheritdoc/>
    public void ShowMediationDebugger() => MediationDebuggerShown = true;
    /// <inheritdoc/>
    public void SetCreativeDebuggerEnabled(bool enabled) => CreativeDebuggerEnabled = enabled;

    /// <summary>
    /// This and the forwarders below open the base class's protected members to the per-format
    /// objects, which do not derive from it.
    /// </summary>
    internal void RaiseOn(Action raise) => Raise(raise);

    internal void AnswerLoadOf(AdFormat format, string adUnitId, Action loaded, Action<string> failed) => AnswerLoad(format, adUnitId, loaded, failed);

    internal AdCreativeListener ListenerOf(AdFormat format, Action clicked, Action closed, Action? rewarded) => Listener(format, clicked, closed, rewarded);

    internal bool PresentAd(AdCreativeContent content, AdCreativeListener listener) => Present(content, listener);

    internal void RecordActivity(AdFormat format, AdActivityKind kind, string detail = "", double revenue = 0) => Record(format, kind, detail, revenue);

    /// <summary>
    /// Each call draws anew, between half and one and a half times the price: a price of 2 gives 1
    /// to 3. Call it once per impression and pass the result on, or the log and the events would
    /// disagree.
    /// </summary>
    internal double ImpressionRevenue() => DrawRevenue();

    internal MaxAdInfo Info(string adUnitId, AdFormat format, double revenue) => new(adUnitId, FormatText(format), ServingNetwork, revenue);

    /// <summary>
    /// Of the five formats set up in the constructor, AppOpen is the one left to the last arm.
    /// </summary>
    private static string FormatText(AdFormat format) => format switch
    {
        AdFormat.Banner => "BANNER",
        AdFormat.MediumRectangle => "MREC",
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        _ => "APPOPEN",
    };
}
