namespace Platform.Services.Ads;

/// <summary>
/// What the two simulated ad networks share: their settings, the raising of their events (on the frame
/// loop's thread, or on threads of their own where the network sends them so), the revenue drawn per
/// impression and the full-screen test creative.
/// </summary>
public abstract class SimulatedAdNetwork(ServiceAnswers answers) : IEngineBound
{
    /// <summary>How long after the close a late reward arrives.</summary>
    public const float LateRewardSeconds = 0.25f;
    /// <summary>What a network answers to a load or a show asked for before it was started.</summary>
    public const string NotStartedError = "The SDK has not been initialized";

    private volatile bool _started;
    private Engine? _engine;

    /// <summary>How the network behaves; its failure switches.</summary>
    public AdNetworkSettings Settings { get; } = new();
    /// <summary>Where the network reports each request, answer, impression, failure, click, close and reward; none when null.</summary>
    public IAdActivityLog? ActivityLog { get; set; }
    /// <summary>The network's name on its creatives and in its ad information.</summary>
    public abstract string Name { get; }
    /// <summary>The network has started.</summary>
    public bool Started => _started;
    /// <summary>Full-screen ads shown so far.</summary>
    public int Impressions { get; private set; }

    /// <summary>Whether the network's events arrive on the frame loop's thread now.</summary>
    protected abstract bool EventsOnMainThread { get; }

    /// <summary>The run the network serves: its creatives and banners are objects of its scene.</summary>
    internal Engine Engine => _engine ?? throw new InvalidOperationException(Name + " serves no run yet: it is bound when the engine is built");

    /// <summary>Where the network's ads show.</summary>
    protected AdStage Stage => AdStage.Of(Engine);

    /// <inheritdoc/>
    public void BindTo(Engine engine) => _engine = engine;

    /// <summary>Starts the network; <paramref name="started"/> is raised when it has.</summary>
    protected void StartNetwork(Action started) => Raise(() =>
    {
        _started = true;
        started();
    }, Settings.LoadLatencySeconds);

    /// <summary>Raises <paramref name="raise"/> after <paramref name="delaySeconds"/> real seconds on the thread the network sends its events on at that moment.</summary>
    protected void Raise(Action raise, float delaySeconds = 0) => Stage.Post(delaySeconds, () =>
    {
        if (EventsOnMainThread) raise();
        else answers.Send(raise);
    });

    /// <summary>Answers a load after the latency: with the error of the settings, else with a fresh ad.</summary>
    protected void AnswerLoad(AdFormat format, string adUnitId, Action loaded, Action<string> failed)
    {
        var error = LoadErrorFor(adUnitId);
        Record(format, AdActivityKind.Request);
        Raise(() =>
        {
            RecordAnswer(format, error);
            if (error is null) loaded();
            else failed(error);
        }, Settings.LoadLatencySeconds);
    }

    /// <summary>Reports one thing the network did to <see cref="ActivityLog"/>.</summary>
    protected void Record(AdFormat format, AdActivityKind kind, string detail = "", double revenue = 0) =>
        ActivityLog?.Record(new AdActivity(Name, format, kind, detail, revenue));

    /// <summary>Reports a load's answer: an ad, or the error it failed with.</summary>
    protected void RecordAnswer(AdFormat format, string? error) =>
        Record(format, error is null ? AdActivityKind.Loaded : AdActivityKind.LoadFailed, error ?? "");

    /// <summary>
    /// The error a load for <paramref name="adUnitId"/> answers with now, or none: a network serves nothing before it
    /// was started, and knows no ad unit without an id.
    /// </summary>
    protected string? LoadErrorFor(string adUnitId) =>
        !_started ? NotStartedError : adUnitId.Length == 0 ? "Invalid ad unit id" : Settings.LoadError;

    /// <summary>The revenue of one impression in US dollars, drawn around the price.</summary>
    protected double DrawRevenue() => Settings.Price * Engine.Random.Range(0.5f, 1.5f);

    /// <summary>
    /// What a creative's viewer does, raised as the network's events: clicks, the close and, for a rewarded ad
    /// (<paramref name="rewarded"/> given), the reward once watched, or after the close where the settings make it late.
    /// </summary>
    protected AdCreativeListener Listener(AdFormat format, Action clicked, Action closed, Action? rewarded)
    {
        var late = Settings.LateReward;
        var watched = false;
        return new AdCreativeListener(
            Watched: () =>
            {
                watched = true;
                if (!late && rewarded is not null) Raise(Rewarding(format, rewarded, ""));
            },
            Clicked: () =>
            {
                Record(format, AdActivityKind.Click);
                Raise(clicked);
            },
            Closed: () =>
            {
                Record(format, AdActivityKind.Closed, rewarded is null ? "" : watched ? "watched" : "early");
                Raise(closed);
                if (late && watched && rewarded is not null) Raise(Rewarding(format, rewarded, "late"), LateRewardSeconds);
            });
    }

    private Action Rewarding(AdFormat format, Action rewarded, string detail) => () =>
    {
        Record(format, AdActivityKind.Reward, detail);
        rewarded();
    };

    /// <summary>Shows a full-screen creative, or answers false before the network was started or when the settings make the display fail.</summary>
    protected bool Present(AdCreativeContent content, AdCreativeListener listener)
    {
        if (!_started || Settings.DisplayFails) return false;
        Impressions++;
        Stage.Present(content, Settings.CountdownSeconds, listener);
        return true;
    }
}
