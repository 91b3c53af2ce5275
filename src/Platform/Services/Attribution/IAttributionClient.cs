namespace Platform.Services.Attribution;

/// <summary>The attribution client with its ad revenue module. Its answers arrive on other threads.</summary>
public interface IAttributionClient
{
    void SetIsDebug(bool debug);
    void Start(string devKey, string appId, IAttributionConversionListener listener);
    void StartAdRevenue();
    void SetAdRevenueDebug(bool debug);
    void LogAdRevenue(AdRevenueRecord record);
    /// <summary>The client's own log: a label and a text.</summary>
    void Log(string label, string text);
    void SetRequestResponseListener(Action<object, AttributionRequestEvent> listener);
    void UpdateUninstallToken(string token);
}
