using System.Collections;
using System.Globalization;
using System.Numerics;
using GroceryStore.Scenes.Restock;
using Store;

namespace GroceryStore.Autoplay;

/// <summary>
/// The built-in player at the order terminal: walks up to its screen, opens the order panel with the hand button,
/// clicks a line's plus and add-to-cart, buys with the cart's key and closes the panel. It reads the panel as a
/// player sees it and clicks the buttons where they show.
/// </summary>
internal sealed class RestockChores(Engine engine, PlayerMoves moves)
{
    private const int Crates = 2;
    private const int ButtonKeyFrames = 20;
    private const int ClickGap = 10;
    // Enough to come down from any count a run reaches; a panel that stops answering is left after this many.
    private const int MostCountClicks = 100;
    private const string ActionKey = "E";
    private const string BoughtLine = "Autoplay bought stock for ";
    // The terminal's screen faces +X: the player stands before it and aims at its upper half.
    private static readonly Vector3 StandBefore = new(1.1f, 0, 0);
    private static readonly Vector3 Screen = new(0.3f, 0.35f, 0);

    public IEnumerator Reorder(ProductType product, int crates = Crates)
    {
        var terminal = engine.FindComponent<OrderFromShop>()!;
        yield return OpenPanel(terminal);
        if (!terminal.ShowShopUI.IsShown || LineOf(product) is not { } line) yield break;
        yield return CountTo(line, crates);
        yield return Click(line, "Add to cart");
        // The cash display alone cannot tell a reader of the log what the run spent on stock. Logged before the click,
        // so that a run killed at any moment has logged every order it paid for.
        DebugLog.Log(BoughtLineFor(product, crates) + Shop.instance!.RequireCashTxt.Text);
        yield return Click(terminal.ShowShopUI, "Buy");
        yield return Click(terminal.ShowShopUI, "Close");
    }

    /// <summary>The store's own products as the autoplay always logged them; goods a licence opens by name and crates.</summary>
    public static string BoughtLineFor(ProductType product, int crates) =>
        product <= ProductCatalog.LastOwnProduct
            ? BoughtLine
            : "Autoplay bought " + crates.ToString(CultureInfo.InvariantCulture) + " crates of " + GameConstant.EnumToString(product).Trim() + " for ";

    /// <summary>Buys a licence on its row of the order panel, as a player clicks it, and closes the panel.</summary>
    public IEnumerator BuyLicence(StoreLicence licence)
    {
        var terminal = engine.FindComponent<OrderFromShop>()!;
        yield return OpenPanel(terminal);
        if (!terminal.ShowShopUI.IsShown) yield break;
        var rows = new List<LicenceRow>();
        engine.FindComponents(rows);
        if (rows.Find(row => row.licence == licence) is { } found) yield return Click(found.Row, LicenceRowsBuilder.BuyLabel);
        yield return Click(terminal.ShowShopUI, "Close");
    }

    private IEnumerator OpenPanel(OrderFromShop terminal)
    {
        var control = engine.FindComponent<AFPC_ShopOpen>()!;
        for (var tries = 0; tries < 5 && !terminal.ShowShopUI.IsShown; tries++)
        {
            yield return moves.WalkTo(terminal.Transform.Position + StandBefore, 0.3f);
            yield return moves.AimAt(terminal.Transform.Position + Screen);
            yield return moves.PressWhen(() => control.HandButton.IsShown, ActionKey, ButtonKeyFrames);
            yield return PlayerMoves.Wait(30);
        }
    }

    /// <summary>
    /// Brings the line's count, as its panel shows it, to <paramref name="crates"/>: the line keeps the count of the
    /// last order, so adding the same clicks each time would order ever more crates.
    /// </summary>
    private IEnumerator CountTo(BuyProduct line, int crates)
    {
        for (var clicks = 0; clicks < MostCountClicks && ShownCount(line) is var shown && shown != crates; clicks++)
            yield return Click(line, shown < crates ? "+" : "-");
    }

    private static int ShownCount(BuyProduct line) =>
        int.TryParse(line.ItemsCount.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) ? count : 0;

    private IEnumerator Click(Component within, string label)
    {
        if (ButtonIn(within.Transform, label) is { } button)
        {
            var (topLeft, size) = button.ReferenceRect();
            engine.Input.PointerClick(topLeft + size / 2);
        }
        yield return PlayerMoves.Wait(ClickGap);
    }

    private BuyProduct? LineOf(ProductType product)
    {
        var lines = new List<BuyProduct>();
        engine.FindComponents(lines);
        return lines.Find(l => l.type == product && l.Object is not null);
    }

    private static UiButton? ButtonIn(Transform t, string label)
    {
        if (t.Owner.GetComponent<UiButton>() is { } button && button.Label == label) return button;
        foreach (var child in t.Children)
            if (ButtonIn(child, label) is { } found) return found;
        return null;
    }
}
