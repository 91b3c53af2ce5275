using System.Numerics;
using GroceryStore.Scenes.Hud;
using Store;

namespace GroceryStore.Scenes.Guidance;

/// <summary>
/// The ad break panel: it waits past the left edge and slides in at the bottom left, above the banner, with its
/// countdown; there it covers none of the panels the player may be working with (the order panel, the price panel,
/// the give-change popup) nor the HUD.
/// </summary>
public static class AdBreakSetup
{
    public const int CountdownSeconds = 5;
    private static readonly Vector2 PanelSize = new(300, 130);
    private static readonly Vector2 Shown = new(16, -BannerRoom.Bottom);
    private static readonly Vector2 Waiting = new(-PanelSize.X - 16, -BannerRoom.Bottom);

    public static AdBreak Build(Engine engine)
    {
        // The cycle runs on the holder, so hiding the panel while it waits does not stop it.
        var holder = new SceneObject(engine, "Ad break");
        var panel = UiKit.Panel(engine, "Ad break panel", PanelSize, UiAnchor.BottomLeft, Waiting, parent: holder.Transform);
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
