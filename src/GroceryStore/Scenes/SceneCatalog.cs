using GroceryStore.Scenes.Menu;
using GroceryStore.Scenes.Sound;
using GroceryStore.Scenes.Splash;

namespace GroceryStore.Scenes;

/// <summary>The scenes of the build, by name.</summary>
public static class SceneCatalog
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string Store = "Store";

    /// <summary>The scene a run opens on.</summary>
    public const string First = Splash;

    /// <param name="playerPressesPlay">A window has a player to press Play on the main menu; without one the menu presses it.</param>
    public static void RegisterAll(Engine engine, bool playerPressesPlay, SdkSettings settings)
    {
        engine.Scenes.Register(Splash, e => SplashScene.Build(e, settings));
        engine.Scenes.Register(MainMenu, e => MainMenuScene.Build(e, !playerPressesPlay));
        engine.Scenes.Register(Store, StoreScene.Build);
    }

    /// <summary>What every run does first, the program's, the bench's and the tests' alike: the scenes, then the splash.</summary>
    public static void Open(Engine engine, bool playerPressesPlay = false)
    {
        RegisterAll(engine, playerPressesPlay, SdkSettings.Load(SdkSettings.DefaultPath));
        engine.Slots.Set(GameSounds.Shared);
        engine.Scenes.LoadNow(First);
    }
}
