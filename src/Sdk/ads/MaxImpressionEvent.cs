
namespace Sdk;

/// <summary>The "ad_impression" event of a Max network paid impression, sent straight to the analytics client whatever the custom-event switch says.</summary>
internal static class MaxImpressionEvent
{
    /// <summary>True when it was sent: the analytics client was ready.</summary>
    public static bool Send(Engine engine, MaxAdInfo impressionData)
    {
        if (!FirebaseManager.For(engine).isFirebaseOkToUse()) return false;
        engine.Services.Analytics.LogEvent("ad_impression",
        [
            EventParameter.Text("ad_platform", "AppLovin"),
            EventParameter.Text("ad_source", impressionData.NetworkName),
            EventParameter.Text("ad_unit_name", impressionData.AdUnitIdentifier),
            EventParameter.Text("ad_format", impressionData.AdFormat),
            EventParameter.Double("value", impressionData.Revenue),
            EventParameter.Text("currency", "USD"),
        ]);
        return true;
    }
}
