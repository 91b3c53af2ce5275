
namespace Sdk.Tests;

/// <summary>
/// An analytics client that answers only when the test says so, on the test's thread, so a scenario can
/// put the dependency, defaults, fetch and activation answers at the game seconds it needs.
/// </summary>
public sealed class ScriptedAnalyticsClient : IAnalyticsClient, IEngineBound
{
    private IPreferenceStore? _prefs;
    private Action<DependencyStatus>? _dependencies;
    private Action? _stored;
    private Action<bool>? _fetched;
    private Action<bool>? _activated;
    private bool _remoteActive;

    public Dictionary<string, object> Defaults { get; private set; } = new();
    public Dictionary<string, WholeNumberRange> WholeNumberRanges { get; private set; } = new();
    /// <summary>What the server holds; read once activated.</summary>
    public Dictionary<string, object> Remote { get; } = new();
    public List<AnalyticsEvent> Events { get; } = new();
    /// <summary>The saved "RemoveAds" when the dependency check was asked for.</summary>
    public int? RemoveAdsWhenChecked { get; private set; }

    public void BindTo(Engine engine) => _prefs = engine.Prefs;

    public void CheckAndFixDependencies(Action<DependencyStatus> answered)
    {
        _dependencies = answered;
        RemoveAdsWhenChecked = _prefs!.GetInt("RemoveAds");
    }

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, IReadOnlyDictionary<string, WholeNumberRange> wholeNumberRanges, Action stored)
    {
        WholeNumberRanges = new Dictionary<string, WholeNumberRange>(wholeNumberRanges);
        Defaults = new Dictionary<string, object>(defaults);
        _stored = stored;
    }

    /// <summary>How old cached values may be, as the SDK asked when it fetched.</summary>
    public TimeSpan? FetchCacheExpiration { get; private set; }

    public void Fetch(TimeSpan cacheExpiration, Action<bool> finished)
    {
        FetchCacheExpiration = cacheExpiration;
        _fetched = finished;
    }

    public void Activate(Action<bool> activated) => _activated = activated;

    /// <summary>Answers the dependency check, the stored defaults, the fetch and the activation, each as far as asked.</summary>
    public void AnswerDependencies(DependencyStatus status) => Take(ref _dependencies)(status);
    public void AnswerDefaultsStored() => Take(ref _stored)();
    public void AnswerFetch(bool succeeded) => Take(ref _fetched)(succeeded);

    public void AnswerActivation(bool succeeded)
    {
        _remoteActive = succeeded;
        Take(ref _activated)(succeeded);
    }

    public bool GetBool(string key) => Value(key) is true;
    public long GetLong(string key) => Value(key) is { } v and not bool and not string ? Convert.ToInt64(v) : 0;
    public double GetDouble(string key) => Value(key) is { } v and not bool and not string ? Convert.ToDouble(v) : 0;
    public string GetString(string key) => Value(key) as string ?? "";

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => Events.Add(new AnalyticsEvent(name, parameters.ToArray()));

    public void SubscribeTokenReceived(Action<string> received) { }

    private object? Value(string key) =>
        _remoteActive && Remote.TryGetValue(key, out var remote) ? remote : Defaults.GetValueOrDefault(key);

    private static T Take<T>(ref T? pending) where T : Delegate
    {
        var taken = pending ?? throw new InvalidOperationException("The SDK has not asked for this answer");
        pending = null;
        return taken;
    }
}
