namespace Platform.Services.Analytics;

/// <summary>
/// The analytics and remote-configuration client on this machine: remote values from a JSON file with the
/// fetch cache in the data folder, events appended to <c>analytics.db</c> there. Without a data folder
/// (tests) nothing is written and the events are kept in memory only. Failures are switched on by the
/// services file or the developer panel.
/// </summary>
public sealed partial class SimulatedAnalyticsClient(
    ServiceAnswers answers, INetworkReachability network, string? dataFolder = null, string? remoteConfigFile = null, Action<string>? fileNotice = null)
    : IAnalyticsClient, IEngineBound, IDisposable
{
    private volatile Action<string>? _tokenReceived;
    private DeviceClock? _clock;

    /// <summary>Where a fault of analytics.db or the fetch cache is told, one line each.</summary>
    private Action<string> FileNotice => fileNotice ?? DataFileNotice.ToPlatformLog;

    /// <summary>The dependency check's answer; set it to fail the client for the run.</summary>
    public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;
    /// <summary>Fetches fail.</summary>
    public bool FetchFails { get; set; }
    /// <summary>Activations fail.</summary>
    public bool ActivationFails { get; set; }

    /// <inheritdoc/>
    public void BindTo(Engine engine) => _clock = engine.Clock;

    // Events are stamped, and the fetch cache aged, on the device clock of the run served.
    private DateTime Now => (_clock ?? throw new InvalidOperationException("The analytics client serves no run yet: it is bound when the engine is built")).UtcNow;

    /// <inheritdoc/>
    public void CheckAndFixDependencies(Action<DependencyStatus> answered)
    {
        var status = Dependencies;
        answers.Send(() => answered(status));
    }

    /// <inheritdoc/>
    public void SubscribeTokenReceived(Action<string> received) => _tokenReceived = received;

    /// <summary>Hands a new push-message token to the subscriber, as the messaging service would.</summary>
    public void ReceiveToken(string token)
    {
        if (_tokenReceived is { } received) answers.Send(() => received(token));
    }
}
