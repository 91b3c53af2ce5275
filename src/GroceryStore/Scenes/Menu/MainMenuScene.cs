using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Ui;

namespace GroceryStore.Scenes.Menu;

/// <summary>The main menu: the title and a Play button (Enter) that opens the store.</summary>
public static class MainMenuScene
{
    public static void Build(Engine engine, bool pressPlayAtOnce)
    {
        var title = new SceneObject(engine, "Menu title").AddComponent<UiText>();
        title.Text = "GROCERY STORE";
        title.FontSize = 64;
        title.Offset = new Vector2(0, -120);
        title.Size = new Vector2(800, 80);
        title.Align = TextAlign.Center;
        title.Color = new Rgba(255, 226, 120);
        var play = new SceneObject(engine, "Play button").AddComponent<UiButton>();
        play.Label = "PLAY";
        play.Key = "Enter";
        play.Size = new Vector2(280, 64);
        play.FontSize = 30;
        var menu = new SceneObject(engine, "Main menu").AddComponent<MainMenu>();
        menu.Play = play;
        menu.PressPlayAtOnce = pressPlayAtOnce;
    }
}
