using GroceryStore.Scenes;
using Sdk;
using TestKit;

namespace GroceryStore.Tests.Support;

/// <summary>
/// The shared headless world with the program's own scenes: <see cref="Open"/> starts a run as the program does, but
/// without a start-up app-open ad, which would hold the store still until someone closed it.
/// </summary>
public sealed class StoreSceneWorld(MemoryPreferenceStore? prefs = null, int seed = 5, OutsideServices? services = null)
    : HeadlessWorld(prefs, seed, services)
{
    private const float MaxStartSeconds = 10f;

    /// <summary>Opens the splash and runs frames until the start-up has passed the main menu and run the store's first frame.</summary>
    public Engine Open()
    {
        OpenSplash();
        RunUntil(() => Engine.Scenes.ActiveSceneName == SceneCatalog.Store, MaxStartSeconds);
        Assert.Equal(SceneCatalog.Store, Engine.Scenes.ActiveSceneName);
        return Engine;
    }

    /// <summary>Opens the first scene, the splash, and runs its first frame.</summary>
    public void OpenSplash(bool playerPressesPlay = false)
    {
        SceneCatalog.Open(Engine, playerPressesPlay);
        Step();
        // With no app-open ad unit, the start-up ad's load fails and the splash hands over at once.
        var sdk = Kestrova.Instance!;
        sdk.AdmobOpenAdID = sdk.ApplovinOpenAdID = "";
    }
}
