using Platform.Core;
using Platform.Services.Ads;
using Platform.Services.Analytics;
using Platform.Storage;
using Sdk;

// A headless host of the SDK: a splash scene that holds the SDK's object, a menu scene the SDK hands over to, and a
// loop of frames. Each step prints one line; a step that never comes prints why and the program exits with 1.
const string Splash = "Splash";
const string Menu = "Menu";

using var engine = new Engine(new EngineSetup { Prefs = new MemoryPreferenceStore(), Seed = 7 });
var frames = new Frames(engine);
var options = new KestrovaOptions
{
    SplashSceneName = Splash,
    MainMenuSceneName = Menu,
    EnableLogs = false,
    Max = new MaxAdUnits { SdkKey = "sample-sdk-key", Interstitial = "sample-inter", RewardedVideo = "sample-rewarded" },
};
engine.Scenes.Register(Splash, e => KestrovaObject.Create(e, options));
engine.Scenes.Register(Menu, e => new SceneObject(e, "Menu"));
engine.Scenes.LoadNow(Splash);

var sdk = Kestrova.Instance!;
Console.WriteLine("1. SDK object built on the splash scene");
// The game's own remote defaults are registered before the SDK's first frame, or never.
sdk.setFirebaseRemoteFuntionsForGameLogic(defaults => defaults["sample_coins"] = 25L, null);
sdk.Ready += ready => Console.WriteLine(
    $"4. ready: {ready.IsReady}, consent {ready.Consent}, analytics {ready.AnalyticsReady}, remote values {ready.RemoteValuesApplied}, session {ready.SessionNumber}");
sdk.Problem += problem => Console.WriteLine("problem: " + problem.Message);
sdk.AdRevenuePaid += paid => Console.WriteLine($"   paid impression: {paid.Network} {paid.AdFormat} {paid.Revenue:0.#####} {paid.CurrencyCode}");

if (!frames.Until(() => sdk.ConsentStatus != KestrovaConsentStatus.Asking, "the consent answer")) return 1;
Console.WriteLine("2. consent: " + sdk.ConsentStatus);
if (!frames.Until(() => engine.Scenes.ActiveSceneName == Menu, "the hand-over to the menu")) return 1;
Console.WriteLine("3. the splash handed over to " + Menu);

// What a game's first scene does when it starts: finish the SDK's start-up.
sdk.initKestrova(BannerPositions.AdmobBottom, BannerPositions.MaxBottomCentre, false);

if (!frames.Until(sdk.isInterestitialAvailable, "an interstitial to load")) return 1;
if (ShowAndWait(KestrovaAdKind.Interstitial, "Level_End") is not { } interstitial) return 1;
Console.WriteLine($"5. interstitial: {interstitial.Outcome}");

if (!frames.Until(sdk.isRewardedVideoAvailable, "a rewarded video to load")) return 1;
if (ShowAndWait(KestrovaAdKind.RewardedVideo, "Double_Coins") is not { } video) return 1;
Console.WriteLine($"6. rewarded video: {video.Outcome}, reward {video.Reward?.Type ?? "none"} x{video.Reward?.Amount ?? 0}");

sdk.logEventWithStringValueParameter("sample_level_end", "level", "1");
var sent = ((SimulatedAnalyticsClient)engine.Services.Analytics).Events.Count(e => e.Name == "sample_level_end");
Console.WriteLine($"7. event sample_level_end sent {sent} time(s)");

Console.WriteLine($"8. remote value sample_coins = {sdk.getRemoteLong("sample_coins", 0)}; a key nobody registered reads {sdk.getRemoteLong("no_such_key", 99)}");
return 0;

AdShowResult? ShowAndWait(KestrovaAdKind kind, string placement)
{
    AdShowResult? result = null;
    sdk.ShowAd(kind, placement, r => result = r);
    return frames.Until(() => result is not null, "the " + kind + " to end") ? result : null;
}
