using TestKit;

namespace Sdk.Tests;

/// <summary>The shared headless world with the splash scene's SDK object at hand and the simulators it talks to.</summary>
public sealed class SdkWorld : HeadlessWorld
{
    public const string SplashScene = "Splash";
    public const string MainMenuScene = "MainMenu";
    /// <summary>Enough frames for the simulators' start-up answers and the hand-off to the main menu.</summary>
    public const int StartUpFrames = 30;
    /// <summary>Frames from the hand-off to the main menu: the app-open manager starts its network and its start-up load fails.</summary>
    public const int HandOverFrames = 10;

    /// <summary>The ad networks answer at once, so the start-up's waits for them stay within a few frames.</summary>
    public SdkWorld(MemoryPreferenceStore? prefs = null, OutsideServices? services = null) : base(prefs, services: services)
    {
        Engine.Scenes.Register(MainMenuScene, engine => new SceneObject(engine, "Menu"));
        foreach (var network in new SimulatedAdNetwork[] { Admob, Max }) network.Settings.LoadLatencySeconds = 0;
    }

    public SimulatedAdmob Admob => (SimulatedAdmob)Engine.Services.Admob;
    public SimulatedMax Max => (SimulatedMax)Engine.Services.Max;

    /// <summary>A world whose simulated server serves the remote values in <paramref name="remoteConfigFile"/>.</summary>
    public static SdkWorld Serving(string remoteConfigFile, MemoryPreferenceStore? prefs = null) =>
        new(prefs, new OutsideServices(null, remoteConfigFile));

    public SimulatedConsent Consent => (SimulatedConsent)Engine.Services.Consent;
    public SimulatedAnalyticsClient Analytics => (SimulatedAnalyticsClient)Engine.Services.Analytics;
    public SimulatedAttributionClient Attribution => (SimulatedAttributionClient)Engine.Services.Attribution;
    public FirebaseManager Firebase => FirebaseManager.Instance;
    public SimulatedAppUpdate Update => (SimulatedAppUpdate)Engine.Services.Update;
    public SimulatedReview Review => (SimulatedReview)Engine.Services.Review;
    public SimulatedNotifications Notifications => (SimulatedNotifications)Engine.Services.Notifications;
    public GooglePlayReviewManager Reviews => Engine.FindComponent<GooglePlayReviewManager>()!;

    /// <summary>The SDK object of the splash scene with its review manager (review off), given its scene values before it wakes.</summary>
    public Kestrova AddSdk(Action<Kestrova>? sceneValues = null)
    {
        var host = Create("Kestrova");
        var sdk = host.AddComponent<Kestrova>();
        host.AddComponent<GooglePlayReviewManager>();
        sdk.SplashSceneName = SplashScene;
        sdk.MainMenuSceneName = MainMenuScene;
        GiveAdUnitIds(sdk);
        sceneValues?.Invoke(sdk);
        var attribution = host.AddComponent<Kestrova_AppsFlyer>();
        attribution.AppsFlyerDevKey = "test-dev-key";
        attribution.ItunesID = "test.app";
        AdManagers.AddTo(host);
        return sdk;
    }

    /// <summary>
    /// Ids for every format but the app-open ads, whose loads therefore fail: the splash hands over without waiting
    /// for a start-up ad unless a test gives those ids too.
    /// </summary>
    private static void GiveAdUnitIds(Kestrova sdk)
    {
        sdk.AdmobBannerID = "admob-banner";
        sdk.AdmobBigBannerID = "admob-big-banner";
        sdk.AdmobInterID = "admob-inter";
        sdk.AdmobRVideoID = "admob-rewarded";
        sdk.AdmobRVInterID = "admob-rv-inter";
        sdk.ApplovinBannerUnitID = "max-banner";
        sdk.ApplovinBigBannerUnitID = "max-big-banner";
        sdk.ApplovoinInterestitialUnitID = "max-inter";
        sdk.ApplovoinRewardedVideoUnitID = "max-rewarded";
    }

    /// <summary>Gives the app-open ids, so the start-up may wait for an app-open ad and show it.</summary>
    public static void GiveOpenAdIds(Kestrova sdk)
    {
        sdk.AdmobOpenAdID = "admob-open";
        sdk.ApplovinOpenAdID = "max-open";
    }

    /// <summary>Starts the app: the SDK object is created and runs its first frame.</summary>
    public Kestrova StartSdk(Action<Kestrova>? sceneValues = null)
    {
        var sdk = AddSdk(sceneValues);
        Step();
        return sdk;
    }

    /// <summary>Starts the app and runs it through consent, remote configuration and the hand-off.</summary>
    public Kestrova RunStartUp(Action<Kestrova>? sceneValues = null)
    {
        var sdk = StartSdk(sceneValues);
        Step(StartUpFrames);
        return sdk;
    }

    /// <summary>The store scene's call, as the director makes it.</summary>
    public static void Init(Kestrova sdk) => sdk.initKestrova(AdmobAdPosition.Bottom, MaxBannerPosition.BottomCenter, false);

    public IEnumerable<string> PlatformLines => Lines(LogChannel.Platform);

    public IEnumerable<AnalyticsEvent> EventsNamed(string name) => Analytics.Events.Where(e => e.Name == name);

    /// <summary>A world started through to the hand-off and initialised as the store scene does, with the in-app review switched as given.</summary>
    public Kestrova RunToStore(bool reviewOn = true)
    {
        var sdk = RunStartUp(s => s.GetComponent<GooglePlayReviewManager>()!.EnableInAppReview = reviewOn);
        Init(sdk);
        Step();
        return sdk;
    }
}
