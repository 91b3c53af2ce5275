using System.Numerics;
using Store;

namespace GroceryStore.Scenes.Guidance;

/// <summary>The ad break panel: it waits past the right edge and slides in below the store level with its countdown.</summary>
public static class AdBreakSetup
{
    public const int CountdownSeconds = 5;
    private static readonly Vector2 PanelSize = new(300, 130);
    private static readonly Vector2 Shown = new(-16, 124);
    private static readonly Vector2 Waiting = new(PanelSize.X + 16, 124);

    public static AdBreak Build(Engine engine)
    {
        // The cycle runs on the holder, so hiding the panel while it waits does not stop it.
        var holder = new SceneObject(engine, "Ad break");
        var panel = UiKit.Panel(engine, "Ad break panel", PanelSize, UiAnchor.TopRight, Waiting, parent: holder.Transform);
        panel.Color = UiStyle.PopupFill;
        panel.Title("Ad break", UiStyle.LineHeight);
        var seconds = panel.Label("Ad break countdown", "", 0, UiStyle.Title + 14, UiStyle.Energy, TextAlign.Center);
        var adBreak = holder.AddComponent<AdBreak>();
        adBreak.MainImage = panel;
        adBreak.StartPoint = Waiting;
        adBreak.EndPoint = Shown;
        adBreak.AdbreakText = seconds;
        adBreak.time = CountdownSeconds;
        return adBreak;
    }
}
