using System.Numerics;
using GroceryStore.Scenes.DevPanel;
using Platform;
using Platform.Rendering;
using Platform.Ui;

namespace GroceryStore.Scenes.Splash;

/// <summary>The scene a run opens on: the SDK's object, the developer panel and a title card while the SDK starts.</summary>
public static class SplashScene
{
    public static void Build(Engine engine, SdkSettings settings)
    {
        SdkObject.Create(engine, settings);
        DeveloperPanelBuilder.Build(engine);
        var title = new SceneObject(engine, "Splash title").AddComponent<UiText>();
        title.Text = "GROCERY STORE";
        title.FontSize = 64;
        title.Size = new Vector2(800, 80);
        title.Align = TextAlign.Center;
        title.Color = new Rgba(255, 226, 120);
        var note = new SceneObject(engine, "Splash note").AddComponent<UiText>();
        note.Text = "Loading...";
        note.Offset = new Vector2(0, 80);
        note.Size = new Vector2(400, 32);
        note.Align = TextAlign.Center;
        note.Color = new Rgba(170, 190, 210);
    }
}
