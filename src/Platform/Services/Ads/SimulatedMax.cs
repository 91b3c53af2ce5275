/*
 * Ties the Max side together: one object per ad format raises that format's events, and this class
 * gives them the shared clockwork of SimulatedAdNetwork. InitializeSdk has to finish before loads
 * succeed, since a load asked for earlier is answered with an error. The privacy and debugger
 * setters only store what they were given and change nothing about how ads are served.
 */
namespace Platform.Services.Ads;

/// <summary>
/// The Max network on this machine. Its events are raised on the frame loop's thread, as the real one
/// dispatches them; it keeps what it was told about privacy so the developer panel and tests can read it.
/// </summary>
public sealed class SimulatedMax : SimulatedAdNetwork, IMaxNetwork
{
    private const string ServingNetwork = "AppLovin";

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

    public override string Name => "Max";
    public bool HasSdkKey { get; private set; }
    /// <summary>
    /// Null until the app has set it, which keeps "never told" apart from a refusal.
    /// </summary>
    public bool? HasUserConsent { get; private set; }
    public string? UserId { get; private set; }
    public bool? IsAgeRestrictedUser { get; private set; }
    public bool? DoNotSell { get; private set; }
    public bool MediationDebuggerShown { get; private set; }
    public bool? CreativeDebuggerEnabled { get; private set; }

    public MaxFullScreenAds Interstitials { get; }
    public MaxFullScreenAds Rewarded { get; }
    public MaxFullScreenAds AppOpen { get; }
    public MaxAdViews Banners { get; }
    public MaxAdViews MRecs { get; }

    public event Action? OnSdkInitializedEvent;

    /// <summary>
    /// Constant, so Raise runs each event directly in the stage's callback and never hands it to
    /// another thread.
    /// </summary>
    protected override bool EventsOnMainThread => true;

    // The key itself is a secret of the app: only whether one was given is kept.
    public void SetSdkKey(string sdkKey) => HasSdkKey = sdkKey.Length > 0;
    public void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;
    public void SetUserId(string userId) => UserId = userId;
    public void SetIsAgeRestrictedUser(bool isAgeRestricted) => IsAgeRestrictedUser = isAgeRestricted;
    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;
    /// <summary>
    /// The event is read when the start completes, after the load latency, so handlers added in the
    /// meantime are called too. Started is already true by then, and a handler can load at once.
    /// </summary>
    public void InitializeSdk() => StartNetwork(() => OnSdkInitializedEvent?.Invoke());
    public void ShowMediationDebugger() => MediationDebuggerShown = true;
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
