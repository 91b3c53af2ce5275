namespace Platform.Services.Attribution;

/// <summary>The attribution client with its ad revenue module. Its answers arrive on other threads.</summary>
public interface IAttributionClient
{
    /// <summary>Turns the client's debug mode on or off.</summary>
    void SetIsDebug(bool debug);
    /// <summary>Starts the client for the app.</summary>
    void Start(string devKey, string appId, IAttributionConversionListener listener);
    /// <summary>Starts the ad revenue module.</summary>
    void StartAdRevenue();
    /// <summary>Turns the ad revenue module's debug mode on or off.</summary>
    void SetAdRevenueDebug(bool debug);
    /// <summary>Reports one paid impression.</summary>
    void LogAdRevenue(AdRevenueRecord record);
    /// <summary>The client's own log: a label and a text.</summary>
    void Log(string label, string text);
    /// <summary>Hears the client's answers to its requests.</summary>
    void SetRequestResponseListener(Action<object, AttributionRequestEvent> listener);
    /// <summary>Sets the push token for uninstall tracking.</summary>
    void UpdateUninstallToken(string token);
}
