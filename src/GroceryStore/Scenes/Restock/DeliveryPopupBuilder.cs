using System.Numerics;
using Store;

namespace GroceryStore.Scenes.Restock;

/// <summary>The delivery popup below the cash and energy: the time left, the two ways to cut it short, and why a speed-up was refused.</summary>
public static class DeliveryPopupBuilder
{
    private static readonly Vector2 PanelSize = new(330, 236);
    private static readonly Vector2 Offset = new(16, 124);

    public static deliveryTimer Build(Engine engine)
    {
        var holder = new SceneObject(engine, "Delivery popup");
        var panel = UiKit.Panel(engine, "Delivery panel", PanelSize, UiAnchor.TopLeft, Offset, parent: holder.Transform);
        var timer = holder.AddComponent<deliveryTimer>();
        panel.Title("Delivery on its way", UiStyle.LineHeight);
        timer.countdownText = panel.Label("Countdown", "00:00", 0, UiStyle.Title + 14, UiStyle.Energy, TextAlign.Center);
        var buttons = panel.Row("Speed-up buttons", UiStyle.ButtonHeight);
        buttons.Button("Watch ad", "V", timer.SpeedUpWithVideo, color: UiStyle.Primary);
        buttons.Button("5 energy", "G", timer.SpeedUpWithEnergy, color: UiStyle.Confirm);
        timer.RefusalText = panel.Label("Speed-up refusal", "", UiStyle.Small + 8, UiStyle.Small, UiStyle.Refusal, TextAlign.Center);
        panel.Object.Hide();
        return timer;
    }
}
