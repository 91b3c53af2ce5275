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

    /// <summary>The SDK's options for this game: the banner on initialisation and the in-app review on, the ids and keys from the file.</summary>
    public KestrovaOptions ToOptions(string splashScene, string mainMenuScene) => new()
    {
        SplashSceneName = splashScene,
        MainMenuSceneName = mainMenuScene,
        EnableBannerOnInit = true,
        EnableInAppReview = true,
        AttributionDevKey = AppsFlyerDevKey,
        AttributionAppId = ItunesID,
        Admob = new AdmobAdUnits
        {
            OpenAd = AdmobOpenAdID,
            Banner = AdmobBannerID,
            BigBanner = AdmobBigBannerID,
            Interstitial = AdmobInterID,
            RewardedVideo = AdmobRVideoID,
            RewardedInterstitial = AdmobRVInterID,
        },
        Max = new MaxAdUnits
        {
            SdkKey = ApplovinSDKKey,
            OpenAd = ApplovinOpenAdID,
            Banner = ApplovinBannerUnitID,
            BigBanner = ApplovinBigBannerUnitID,
            Interstitial = ApplovoinInterestitialUnitID,
            RewardedVideo = ApplovoinRewardedVideoUnitID,
        },
    };
}
