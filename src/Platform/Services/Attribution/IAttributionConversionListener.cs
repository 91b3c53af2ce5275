namespace Platform.Services.Attribution;

/// <summary>Receives the attribution client's conversion and app-open attribution data, on any thread.</summary>
public interface IAttributionConversionListener
{
    void onConversionDataSuccess(string conversionData);
    void onConversionDataFail(string error);
    void onAppOpenAttribution(string attributionData);
    void onAppOpenAttributionFailure(string error);
}
