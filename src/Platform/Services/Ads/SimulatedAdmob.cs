/*
 * Plays the ad network locally by pairing two things for each step of an ad: a recorded activity
 * and a callback raised through the base class. Full-screen loads go through the base's
 * AnswerLoad, while banner loads are timed here and ask the banner whether it still takes the
 * answer. Showing an ad presents a creative first, and only a successful presentation leads to
 * revenue and an impression. The base reads EventsOnMainThread to choose the thread for callbacks.
 */
namespace Platform.Services.Ads;

/// <summary>
/// The Admob network on this machine: loads answer after the settings' latency, full-screen ads show the
/// test creative, and every answer and ad event comes on a thread of its own until the network is told
/// to raise them on the main thread.
/// </summary>
public sealed class SimulatedAdmob(ServiceAnswers answers) : SimulatedAdNetwork(answers), IAdmobNetwork
{
    private const string Currency = "USD";
    /// <summary>
    /// Volatile because the setter and the code that raises events may run on different threads.
    /// </summary>
    private volatile bool _mainThread;

    /// <inheritdoc/>
    public override string Name => "Admob";
    /// <inheritdoc/>
    public bool RaiseAdEventsOnMainThread
    {
        get => _mainThread;
        set => _mainThread = value;
    }

    /// <inheritdoc/>
    protected override bool EventsOnMainThread => _mainThread;

    /// <summary>Loads of full-screen ads and banners asked for so far.</summary>
    public int Loads { get; private set; }

    /// <inheritdoc/>
    public void Initialize(Action initialized) => StartNetwork(initialized);

    /// <inheritdoc/>
    public void Load(AdFormat format, string adUnitId, Action<AdmobFullScreenAd?, string?> answered)
    {
        Loads++;
        AnswerLoad(format, adUnitId, () => answered(new AdmobFullScreenAd(this, format, adUnitId), null), error => answered(null, error));
    }

    /// <inheritdoc/>
    public AdmobBannerView CreateBanner(string adUnitId, AdmobAdSize size, AdmobAdPosition position, bool collapsible) =>
        new(this, adUnitId, size, position, collapsible);

    internal void RaiseOn(Action raise) => Raise(raise);

    internal void RecordActivity(AdFormat format, AdActivityKind kind, string detail = "", double revenue = 0) => Record(format, kind, detail, revenue);

    internal void LoadBanner(AdmobBannerView banner)
    {
        Loads++;
        // The outcome is settled when the load is asked for; only its delivery waits for the
        // latency.
        var error = LoadErrorFor(banner.AdUnitId);
        Record(banner.Format, AdActivityKind.Request);
        Stage.Post(Settings.LoadLatencySeconds, () =>
        {
            RecordAnswer(banner.Format, error);
            // When MarkLoaded returns false the answer is still recorded, but no revenue is drawn,
            // no impression recorded and no event raised.
            if (error is not null) Raise(() => banner.Failed(error));
            else if (banner.MarkLoaded()) RaiseLoaded(banner, Paid());
        });
    }

    internal void ShowAd(AdmobFullScreenAd ad, string placement, Action<AdmobReward>? rewarded)
    {
        var reward = ad.Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial ? new AdmobReward("Reward", 1) : null;
        var content = new AdCreativeContent(Name, ad.Format, placement, reward is null ? null : "1 Reward");
        // Stays null for formats without a reward and for callers that passed no callback.
        Action? earned = reward is not null && rewarded is not null ? () => rewarded(reward) : null;
        var listener = Listener(ad.Format, ad.RaiseClicked, ad.RaiseClosed, earned);
        if (!Present(content, listener))
        {
            RaiseShowFailed(ad, "The ad failed to show full screen content.");
            return;
        }
        // Drawn once, so the recorded revenue and the paid event carry the same amount.
        var paid = Paid();
        Record(ad.Format, AdActivityKind.Impression, revenue: Dollars(paid));
        // One Raise for all three keeps them in order; raised separately, they could land on
        // different threads.
        Raise(() =>
        {
            ad.RaiseOpened();
            ad.RaiseImpression();
            ad.RaisePaid(paid);
        });
    }

    internal void RaiseShowFailed(AdmobFullScreenAd ad, string error)
    {
        Record(ad.Format, AdActivityKind.DisplayFailed, error);
        Raise(() => ad.RaiseFailed(error));
    }

    private void RaiseLoaded(AdmobBannerView banner, AdmobAdValue paid)
    {
        Record(banner.Format, AdActivityKind.Impression, revenue: Dollars(paid));
        Raise(() => banner.RaiseLoaded(paid));
    }

    /// <summary>
    /// Whole millionths of a dollar: a draw of 0.0125 becomes 12500, which Dollars turns back into
    /// 0.0125.
    /// </summary>
    private AdmobAdValue Paid() => new((long)Math.Round(DrawRevenue() * 1_000_000), Currency);

    private static double Dollars(AdmobAdValue paid) => paid.Value / 1_000_000d;
}
