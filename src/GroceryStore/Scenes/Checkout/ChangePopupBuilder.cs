using System.Numerics;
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

    /// <summary>The keys printed on the ten denominations, in the drawer's order from the 50 note to the 1-cent coin.</summary>
    public static readonly string[] DenominationKeys = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "0"];
    public const string ClearKey = "Backspace";
    public const string HandOverKey = "Enter";

    public static UiPanel Build(Engine engine, AFPC_Billing drawer)
    {
        var panel = UiKit.Panel(engine, "Give change popup", PanelSize, UiAnchor.Right, new Vector2(-28, 40));
        panel.Title("Give change");
        drawer.ChangeHint = "Count out the change shown on the counter";
        drawer.ChangeLeft = panel.Label("Change hint", drawer.ChangeHint, UiStyle.LineHeight - 6, UiStyle.Small, UiStyle.Muted, TextAlign.Center);
        var notes = panel.Row("Notes", RowHeight);
        Denomination(notes, "$50", DenominationKeys[0], drawer.Give50D);
        Denomination(notes, "$25", DenominationKeys[1], drawer.Give25D);
        Denomination(notes, "$10", DenominationKeys[2], drawer.Give10D);
        Denomination(notes, "$5", DenominationKeys[3], drawer.Give5D);
        Denomination(notes, "$1", DenominationKeys[4], drawer.Give1D);
        var coins = panel.Row("Coins", RowHeight);
        Denomination(coins, "50c", DenominationKeys[5], drawer.Give50C);
        Denomination(coins, "25c", DenominationKeys[6], drawer.Give25C);
        Denomination(coins, "10c", DenominationKeys[7], drawer.Give10C);
        Denomination(coins, "5c", DenominationKeys[8], drawer.Give5C);
        Denomination(coins, "1c", DenominationKeys[9], drawer.Give1C);
        var actions = panel.Row("Change actions", UiStyle.ButtonHeight);
        actions.Button("Clear", ClearKey, () => drawer.RemoveCashPile(ClearSeconds), color: UiStyle.Danger);
        actions.Button("Hand over", HandOverKey, drawer._SendCustomerToExit, color: UiStyle.Confirm);
        panel.Object.Hide();
        return panel;
    }

    private static void Denomination(UiContainer row, string label, string key, Action give) =>
        row.Button(label, key, give, color: label.StartsWith('$') ? UiStyle.Confirm : UiStyle.Neutral);
}
