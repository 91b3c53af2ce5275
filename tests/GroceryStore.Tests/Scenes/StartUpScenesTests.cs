/*
 * Covers the way from the splash through the main menu to the store, with and without a player who
 * must press Play. Each test builds its own StoreSceneWorld, steps it until the expected scene is
 * active and checks what was carried along: the SDK object, the state of the pointer and the
 * consent. Clicks are made either on a button directly or at a point on the screen.
 */
using GroceryStore.Scenes;
using GroceryStore.Tests.Support;
using Sdk;

namespace GroceryStore.Tests.Scenes;

public class StartUpScenesTests
{
    [Fact]
    public void TheSplashHandsOverToTheMainMenuWhichOpensTheStoreWithTheSdkObjectKept()
    {
        var world = new StoreSceneWorld();
        world.OpenSplash();
        var sdk = Kestrova.Instance!;
        Assert.Equal(SceneCatalog.Splash, sdk.currentActiveSceneName);

        world.Open();

        // The same instance must be found both through the static property and by name in the open
        // scene, which shows that the object outlived the scene changes rather than being created
        // again.
        Assert.Same(sdk, Kestrova.Instance);
        Assert.Same(sdk, world.Engine.Find("Kestrova")!.GetComponent<Kestrova>());
        Assert.NotNull(world.Engine.Find("Kestrova")!.GetComponent<Kestrova_AppsFlyer>());
        Assert.Equal(SceneCatalog.Store, sdk.currentActiveSceneName);
        Assert.True(sdk.isSDKInitialized());
        // The first matching line is skipped; the three after it must appear in exactly this
        // order, with no other match among them.
        Assert.Equal(
            ["Kestrova: Calling StartOpenAdLogic False: Call from Default", "Kestrova: Call sent to Show MainMenu", "SDK VERSION: Kestrovas_3.3"],
            world.Lines(LogChannel.Platform).Where(l => l.Contains("StartOpenAdLogic") || l.Contains("MainMenu") || l.StartsWith("SDK VERSION")).Skip(1));
    }

    [Fact]
    public void WithAPlayerTheMainMenuWaitsForPlay()
    {
        var world = new StoreSceneWorld();
        // With this flag the menu must still be showing after 120 frames, and only the click moves
        // on to the store.
        world.OpenSplash(playerPressesPlay: true);
        world.Step(120);
        Assert.Equal(SceneCatalog.MainMenu, world.Engine.Scenes.ActiveSceneName);

        world.Engine.Input.Click(world.Engine.Find("Play button")!.GetComponent<UiButton>()!);
        world.Step(2);

        Assert.Equal(SceneCatalog.Store, world.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void AMouseClickOnTheMainMenusSettingsButtonOpensTheSettingsPanel()
    {
        var world = new StoreSceneWorld();
        world.OpenSplash(playerPressesPlay: true);
        world.Step(120);
        var settings = world.Engine.Find("Settings button")!.GetComponent<UiButton>()!;

        // The click is given as a point, so the button has to be found under the pointer, which
        // Input.Click on a known button does not test.
        world.Engine.Input.PointerClick(settings.Rect().Center);
        world.Step(2);

        Assert.True(world.Engine.FindComponent<GroceryStore.Scenes.Settings.SettingsPanel>() is { IsShown: true }, "no settings panel after the click");
    }

    // A pointer press at the button, as the window reports it: with the pointer as the splash left it, and as a
    // closed start-up ad hands it back (the ad keeps it free while it shows and gives back what it found).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMouseClickOnTheMainMenusPlayButtonOpensTheStore(bool afterAnAdClosed)
    {
        var world = new StoreSceneWorld();
        world.OpenSplash(playerPressesPlay: true);
        world.Step(120);
        Assert.Equal(SceneCatalog.MainMenu, world.Engine.Scenes.ActiveSceneName);
        if (afterAnAdClosed)
        {
            world.Engine.Input.KeepPointerFree = false;
            world.Step();
        }
        var play = world.Engine.Find("Play button")!.GetComponent<UiButton>()!;

        world.Engine.Input.PointerClick(play.Rect().Center);
        world.Step(2);

        Assert.Equal(SceneCatalog.Store, world.Engine.Scenes.ActiveSceneName);
        // The store needs the pointer for looking around, so the menu's free pointer must not
        // carry over into it.
        Assert.False(world.Engine.Input.KeepPointerFree);
    }

    [Fact]
    public void ConsentThatForbidsAdsStillReachesTheStoreWithoutAnalytics()
    {
        // The refusal is set before the world is built with these services, so start-up meets it
        // from the first frame. The SDK must still count as initialized, with no analytics event
        // sent.
        var services = new OutsideServices();
        ((SimulatedConsent)services.Consent).AdsAllowed = false;
        var world = new StoreSceneWorld(services: services);

        world.Open();

        Assert.True(Kestrova.Instance!.isSDKInitialized());
        Assert.Empty(((SimulatedAnalyticsClient)services.Analytics).Events);
        Assert.False(FirebaseManager.Instance.isFirebaseOkToUse());
    }
}
