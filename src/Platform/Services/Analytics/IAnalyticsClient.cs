namespace Platform.Services.Analytics;

/// <summary>
/// The analytics and remote-configuration client. Every answer arrives on another thread; reads and events
/// may be called from any thread.
/// </summary>
public interface IAnalyticsClient
{
    /// <summary>Checks the client's dependencies; the answer arrives on another thread.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> answered);

    /// <summary>
    /// Registers the default value of every remote key (bool, integer, double or text), and the range of the whole-number
    /// keys that have one.
    /// </summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults, IReadOnlyDictionary<string, WholeNumberRange> wholeNumberRanges, Action stored);

    /// <summary>Fetches the remote values unless those fetched within <paramref name="cacheExpiration"/> can be reused.</summary>
    void Fetch(TimeSpan cacheExpiration, Action<bool> finished);

    /// <summary>Makes the fetched values (or, when the fetch failed, the earlier ones) the ones read.</summary>
    void Activate(Action<bool> activated);

    /// <summary>Typed reads: the remote value, else the registered default, else false, 0, 0.0 or empty text.</summary>
    bool GetBool(string key);
    /// <summary>A remote value as a whole number; 0 for an unknown key.</summary>
    long GetLong(string key);
    /// <summary>A remote value as a double; 0.0 for an unknown key.</summary>
    double GetDouble(string key);
    /// <summary>A remote value as text; empty for an unknown key.</summary>
    string GetString(string key);

    /// <summary>Sends an event; the client copies what it keeps, so the caller may fill the same list for its next event.</summary>
    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);

    /// <summary>Calls <paramref name="received"/> with each new push-message token.</summary>
    void SubscribeTokenReceived(Action<string> received);
}
