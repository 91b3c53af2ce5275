using System.Numerics;
using GroceryStore.Scenes.Settings;

namespace GroceryStore.Scenes.Menu;

/// <summary>The main menu: the title, a Play button (Enter) that opens the store and a Settings button (S) that opens the settings panel.</summary>
public static class MainMenuScene
{
    private static readonly Vector2 Size = new(520, 254);
    private const float TitleHeight = 90f;
    private const float TitleSize = 56f;

    public static void Build(Engine engine, bool pressPlayAtOnce)
    {
        var panel = UiKit.Panel(engine, "Menu panel", Size, UiAnchor.Center);
        panel.Label("Menu title", "GROCERY STORE", TitleHeight, TitleSize, UiStyle.Energy, TextAlign.Center);
        var play = panel.Button("PLAY", "Enter", extent: UiStyle.ButtonHeight + 16, color: UiStyle.Confirm);
        play.Object.Name = "Play button";
        play.FontSize = UiStyle.Title;
        SettingsPanel? settingsPanel = null;
        // Built the first time it is asked for, so the menu opens without it.
        var settings = panel.Button("Settings", "S", () => (settingsPanel ??= SettingsPanelBuilder.Build(engine)).Show(null), color: UiStyle.Primary);
        settings.Object.Name = "Settings button";
        var menu = new SceneObject(engine, "Main menu").AddComponent<MainMenu>();
        menu.Play = play;
        menu.PressPlayAtOnce = pressPlayAtOnce;
    }
}
