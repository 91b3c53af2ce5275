using System.Text.Json;
using Sdk;

namespace GroceryStore.Scenes.Splash;

/// <summary>
/// The ad unit ids, the Max SDK key and the attribution developer key and app id, read from the settings
/// file shipped beside the program rather than built in. The keys are never written to any log.
/// </summary>
public sealed class SdkSettings
{
    public const string FileName = "sdk-settings.json";

    public string AdmobOpenAdID { get; init; } = "";
    public string AdmobBannerID { get; init; } = "";
    public string AdmobBigBannerID { get; init; } = "";
    public string AdmobInterID { get; init; } = "";
    public string AdmobRVideoID { get; init; } = "";
    public string AdmobRVInterID { get; init; } = "";
    public string ApplovinSDKKey { get; init; } = "";
    public string ApplovinOpenAdID { get; init; } = "";
    public string ApplovinBannerUnitID { get; init; } = "";
    public string ApplovinBigBannerUnitID { get; init; } = "";
    public string ApplovoinInterestitialUnitID { get; init; } = "";
    public string ApplovoinRewardedVideoUnitID { get; init; } = "";
    public string AppsFlyerDevKey { get; init; } = "";
    public string ItunesID { get; init; } = "";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>The file's settings; empty ones after one line when it is missing or unreadable.</summary>
    public static SdkSettings Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<SdkSettings>(File.ReadAllText(path)) ?? new SdkSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            PlatformLog.WriteError($"The SDK settings {path} cannot be read ({e.GetType().Name}); the ad networks and attribution have no ids or keys");
            return new SdkSettings();
        }
    }

    public void ApplyTo(Kestrova sdk)
    {
        sdk.AdmobOpenAdID = AdmobOpenAdID;
        sdk.AdmobBannerID = AdmobBannerID;
        sdk.AdmobBigBannerID = AdmobBigBannerID;
        sdk.AdmobInterID = AdmobInterID;
        sdk.AdmobRVideoID = AdmobRVideoID;
        sdk.AdmobRVInterID = AdmobRVInterID;
        sdk.ApplovinSDKKey = ApplovinSDKKey;
        sdk.ApplovinOpenAdID = ApplovinOpenAdID;
        sdk.ApplovinBannerUnitID = ApplovinBannerUnitID;
        sdk.ApplovinBigBannerUnitID = ApplovinBigBannerUnitID;
        sdk.ApplovoinInterestitialUnitID = ApplovoinInterestitialUnitID;
        sdk.ApplovoinRewardedVideoUnitID = ApplovoinRewardedVideoUnitID;
    }

    public void ApplyTo(Kestrova_AppsFlyer attribution)
    {
        attribution.AppsFlyerDevKey = AppsFlyerDevKey;
        attribution.ItunesID = ItunesID;
    }
}
