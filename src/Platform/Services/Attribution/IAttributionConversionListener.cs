namespace Platform.Services.Attribution;

/// <summary>Receives the attribution client's conversion and app-open attribution data, on any thread.</summary>
public interface IAttributionConversionListener
{
    /// <summary>The conversion data arrived.</summary>
    void onConversionDataSuccess(string conversionData);
    /// <summary>The conversion data could not be had.</summary>
    void onConversionDataFail(string error);
    /// <summary>An app-open attribution arrived.</summary>
    void onAppOpenAttribution(string attributionData);
    /// <summary>An app-open attribution failed.</summary>
    void onAppOpenAttributionFailure(string error);
}
