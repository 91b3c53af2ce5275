using System.Numerics;
using Platform;
using Platform.Ui;
using Store;

namespace GroceryStore.Scenes.Checkout;

/// <summary>
/// The give-change popup at the right of the screen: five notes and five coins, each with its key, then the clear and
/// hand-over buttons. The running total and the change due are read on the counter's displays.
/// </summary>
public static class ChangePopupBuilder
{
    public const float ClearSeconds = 0.3f;
    private static readonly Vector2 PanelSize = new(430, 316);
    private const float RowHeight = 62f;

    public static UiPanel Build(Engine engine, AFPC_Billing drawer)
    {
        var panel = UiKit.Panel(engine, "Give change popup", PanelSize, UiAnchor.Right, new Vector2(-28, 40));
        panel.Title("Give change");
        panel.Label("Change hint", "Count out the change shown on the counter", UiStyle.LineHeight - 6, UiStyle.Small, UiStyle.Muted, TextAlign.Center);
        var notes = panel.Row("Notes", RowHeight);
        Denomination(notes, "$50", "1", drawer.Give50D);
        Denomination(notes, "$25", "2", drawer.Give25D);
        Denomination(notes, "$10", "3", drawer.Give10D);
        Denomination(notes, "$5", "4", drawer.Give5D);
        Denomination(notes, "$1", "5", drawer.Give1D);
        var coins = panel.Row("Coins", RowHeight);
        Denomination(coins, "50c", "6", drawer.Give50C);
        Denomination(coins, "25c", "7", drawer.Give25C);
        Denomination(coins, "10c", "8", drawer.Give10C);
        Denomination(coins, "5c", "9", drawer.Give5C);
        Denomination(coins, "1c", "0", drawer.Give1C);
        var actions = panel.Row("Change actions", UiStyle.ButtonHeight);
        actions.Button("Clear", "Backspace", () => drawer.RemoveCashPile(ClearSeconds), color: UiStyle.Danger);
        actions.Button("Hand over", "Enter", drawer._SendCustomerToExit, color: UiStyle.Confirm);
        panel.Object.Hide();
        return panel;
    }

    private static void Denomination(UiContainer row, string label, string key, Action give) =>
        row.Button(label, key, give, color: label.StartsWith('$') ? UiStyle.Confirm : UiStyle.Neutral);
}
