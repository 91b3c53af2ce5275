using System.Numerics;
using GroceryStore.Scenes.DevPanel;
using Store;

namespace GroceryStore.Scenes.Splash;

/// <summary>
/// The scene a run opens on: the SDK's object, the game's remote values, the developer panel and a title card while
/// the SDK starts.
/// </summary>
public static class SplashScene
{
    private static readonly Vector2 Size = new(520, 170);
    private const float TitleHeight = 90f;
    private const float TitleSize = 56f;

    public static void Build(Engine engine, SdkSettings settings)
    {
        SdkObject.Create(engine, settings);
        BuildRemoteValues(engine);
        DeveloperPanelBuilder.Build(engine);
        BuildServiceDisplays(engine);
        var card = UiKit.Panel(engine, "Splash card", Size, UiAnchor.Center);
        card.Label("Splash title", "GROCERY STORE", TitleHeight, TitleSize, UiStyle.Energy, TextAlign.Center);
        card.Label("Splash note", "Loading...", 0f, UiStyle.Body, UiStyle.Muted, TextAlign.Center);
    }

    // Here, kept for the run, they register with the SDK as it starts, before it builds its defaults and fetches.
    private static void BuildRemoteValues(Engine engine)
    {
        var holder = new SceneObject(engine, "Remote values");
        holder.KeepAcrossScenes();
        holder.AddComponent<remoteValues>();
    }

    // What the simulated services draw in the window: the update's download and the store's rating sheet.
    private static void BuildServiceDisplays(Engine engine)
    {
        var displays = new SceneObject(engine, "Service displays");
        displays.KeepAcrossScenes();
        UpdateProgressDisplay.Build(engine, displays.Transform);
        RatingSheetDisplay.Build(engine, displays.Transform);
    }
}
