namespace Platform.Services;

/// <summary>
/// The services outside the game that the SDK talks to. Each defaults to its simulator, writing its files
/// in the data folder when one is given; a test swaps in a scripted one through the engine's setup.
/// </summary>
public sealed class OutsideServices : IDisposable
{
    /// <summary>Simulated services that keep no files.</summary>
    public OutsideServices() : this(null)
    {
    }

    /// <param name="dataFolder">Where the simulators keep their files; nothing is written without one.</param>
    /// <param name="remoteConfigFile">The JSON file the simulated server serves remote values from.</param>
    /// <param name="readDeviceNetwork">Follow the machine's network state rather than always being online.</param>
    /// <param name="fileNotice">Hears, one line each, what is wrong with a file the simulators keep and when it is right again; the platform log by default.</param>
    public OutsideServices(string? dataFolder, string? remoteConfigFile = null, bool readDeviceNetwork = false, Action<string>? fileNotice = null)
    {
        Network = new DesktopNetworkReachability(readDeviceNetwork);
        Consent = new SimulatedConsent(Answers);
        var analytics = new SimulatedAnalyticsClient(Answers, Network, dataFolder, remoteConfigFile, fileNotice);
        Analytics = analytics;
        Attribution = new SimulatedAttributionClient(Answers, dataFolder, fileNotice);
        Update = new SimulatedAppUpdate(Answers, dataFolder, fileNotice);
        Review = new SimulatedReview(Answers);
        Notifications = new SimulatedNotifications(dataFolder, fileNotice);
        // The networks report what they did to the analytics backend, as a mediation dashboard links the two.
        Admob = new SimulatedAdmob(Answers) { ActivityLog = analytics };
        Max = new SimulatedMax(Answers) { ActivityLog = analytics };
    }

    /// <summary>The simulators' answers in flight on other threads.</summary>
    public ServiceAnswers Answers { get; } = new();
    /// <summary>Keeping the screen on.</summary>
    public IScreenSleep ScreenSleep { get; init; } = new SimulatedScreenSleep();
    /// <summary>The network's reachability.</summary>
    public INetworkReachability Network { get; init; }
    /// <summary>The consent form service.</summary>
    public IConsentService Consent { get; init; }
    /// <summary>Analytics and remote configuration.</summary>
    public IAnalyticsClient Analytics { get; init; }
    /// <summary>The attribution client.</summary>
    public IAttributionClient Attribution { get; init; }
    /// <summary>The quality-control component.</summary>
    public IQualityControl QualityControl { get; init; } = new SimulatedQualityControl();
    /// <summary>The in-app update service.</summary>
    public IAppUpdateService Update { get; init; }
    /// <summary>The in-app review service.</summary>
    public IReviewService Review { get; init; }
    /// <summary>Local notifications.</summary>
    public INotificationService Notifications { get; init; }
    /// <summary>The name the phone shows for the app, as on its notifications and its store page; the program gives it.</summary>
    public string AppDisplayName { get; init; } = "";
    /// <summary>The Admob network.</summary>
    public IAdmobNetwork Admob { get; init; }
    /// <summary>The Max network.</summary>
    public IMaxNetwork Max { get; init; }

    /// <summary>Hands the engine being built to the answers and to every service that acts in its world.</summary>
    internal void BindTo(Engine engine)
    {
        Answers.BindTo(engine);
        object[] services = [ScreenSleep, Network, Consent, Analytics, Attribution, QualityControl, Update, Review, Notifications, Admob, Max];
        foreach (var service in services)
            if (service is IEngineBound bound) bound.BindTo(engine);
    }

    /// <summary>Closes the simulators' files, saving what waited for them where they take it.</summary>
    public void Dispose()
    {
        (Analytics as IDisposable)?.Dispose();
        (Attribution as IDisposable)?.Dispose();
        (Update as IDisposable)?.Dispose();
        (Notifications as IDisposable)?.Dispose();
        (ScreenSleep as IDisposable)?.Dispose();
    }
}
