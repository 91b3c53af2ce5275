using System.Numerics;
using GroceryStore.Scenes.Stock;
using Store;

namespace GroceryStore.Scenes.Restock;

/// <summary>
/// The order panel right of the delivery popup, between the HUD's top row and the buttons at the bottom: a header, one
/// line per product (name, unit price, market price, minus, count, plus, line total, delivery wait, add), the licences
/// not yet held with the level and price of each, the cart's crates and cost, why a buy was refused, and buy, clear and close.
/// </summary>
public static class OrderPanelBuilder
{
    private const float RefusalHeight = UiStyle.Small + 2;
    // Its height follows the lines it shows (see PanelFitsContent).
    private static readonly Vector2 PanelSize = new(900, 440);
    // Its bottom edge's middle from the canvas's centre: right of the delivery popup at the left edge, above the HUD's
    // buttons at the bottom; it grows upwards.
    private static readonly Vector2 PanelOffset = new(172, 204);
    private static readonly Vector2 Padding = new(20, 8);
    private const float Spacing = 2f;
    internal const float LineHeight = 23f;
    private const float TitleHeight = 32f;
    private const float CartHeight = 28f;
    private const float ButtonsHeight = 40f;
    private const float NameWidth = 160f;
    private const float PriceWidth = 86f;
    private const float MarketWidth = 64f;
    private const float StepButtonWidth = 56f;
    private const float CountWidth = 70f;
    private const float TotalWidth = 100f;
    private const float WaitWidth = 70f;

    /// <param name="deliverySeconds">Seconds from order to delivery, per product value.</param>
    public static (UiPanel Panel, Shop Cart) Build(Engine engine, SceneObject holder, OrderFromShop terminal, IReadOnlyList<int> deliverySeconds)
    {
        var panel = UiKit.Panel(engine, "Order panel", PanelSize, UiAnchor.Center, PanelOffset, parent: holder.Transform);
        panel.Padding = Padding;
        panel.Spacing = Spacing;
        panel.Pivot = new Vector2(0.5f, 1f);
        holder.AddComponent<PanelFitsContent>().panel = panel;
        var cart = holder.AddComponent<Shop>();
        panel.Title("Order stock", TitleHeight);
        Header(panel);
        var lines = ProductCatalog.All.ToDictionary(facts => facts.Type, facts => Line(panel, facts.Type, deliverySeconds[(int)facts.Type]));
        var licences = LicenceRowsBuilder.Build(holder, panel, lines);
        CartRow(panel, cart);
        cart.RefusalText = panel.Label("Cart refusal", "", RefusalHeight, UiStyle.Small, UiStyle.Refusal, TextAlign.Center);
        foreach (var row in licences) row.RefusalText = cart.RefusalText;
        var buttons = panel.Row("Cart buttons", ButtonsHeight);
        buttons.Button("Buy", "Enter", cart.buy, color: UiStyle.Confirm);
        buttons.Button("Clear", "Backspace", cart.Clear, color: UiStyle.Danger);
        buttons.Button("Close", "Tab", terminal.closepanel, color: UiStyle.Neutral).ClosesOnEscape = true;
        panel.Object.Hide();
        return (panel, cart);
    }

    private static void Header(UiContainer panel)
    {
        var row = panel.Row("Order header", LineHeight);
        HeaderCell(row, "Product", NameWidth, TextAlign.Left);
        HeaderCell(row, "Crate cost", PriceWidth, TextAlign.Center);
        HeaderCell(row, "Market", MarketWidth, TextAlign.Center);
        HeaderCell(row, "Crates", 2 * StepButtonWidth + CountWidth + 2 * UiStyle.Spacing, TextAlign.Center);
        HeaderCell(row, "Total", TotalWidth, TextAlign.Center);
        HeaderCell(row, "Arrives", WaitWidth, TextAlign.Center);
        HeaderCell(row, "", 0, TextAlign.Center);
    }

    private static void HeaderCell(UiContainer row, string text, float width, TextAlign align) =>
        row.Label(text + " heading", text, width, UiStyle.Small, UiStyle.Muted, align);

    private static SceneObject Line(UiContainer panel, ProductType type, int deliverySeconds)
    {
        var row = panel.Row(type + " line", LineHeight);
        var line = row.Object.AddComponent<BuyProduct>();
        line.type = type;
        line.DeliveryTime = deliverySeconds;
        line.PrefabRef = CrateTemplates.All[(int)type]!;
        line.Title = row.Label("Product", "", NameWidth);
        line.unitPrice = row.Label("Unit price", "", PriceWidth, UiStyle.Body, UiStyle.Money, TextAlign.Center);
        line.unitPrice.ShowsMoney = true;
        line.marketPrice = row.Label("Market price", "", MarketWidth, UiStyle.Body, UiStyle.Muted, TextAlign.Center);
        line.marketPrice.ShowsMoney = true;
        row.Button("-", "", line.Minus, StepButtonWidth, UiStyle.Neutral);
        line.ItemsCount = row.Label("Count", "", CountWidth, UiStyle.Value, align: TextAlign.Center);
        row.Button("+", "", line.plus, StepButtonWidth, UiStyle.Neutral);
        line.totalAmount = row.Label("Line total", "", TotalWidth, UiStyle.Body, UiStyle.Money, TextAlign.Center);
        line.totalAmount.ShowsMoney = true;
        row.Label("Wait", GameConstant.FormatNumber(line.DeliveryTime) + " s", WaitWidth, UiStyle.Body, UiStyle.Muted, TextAlign.Center);
        row.Button("Add to cart", "", line.AddToCart);
        return row.Object;
    }

    private static void CartRow(UiContainer panel, Shop cart)
    {
        var row = panel.Row("Cart", CartHeight);
        row.Label("Cart crates label", "Crates in cart", 0, UiStyle.Body, UiStyle.Muted, TextAlign.Right);
        cart.cartCountTxt = row.Label("Cart crates", "0", CountWidth, UiStyle.Value, align: TextAlign.Center);
        row.Label("Cart cost label", "Cost  $", 0, UiStyle.Body, UiStyle.Muted, TextAlign.Right);
        cart.RequireCashTxt = row.Label("Cart cost", "0", TotalWidth, UiStyle.Value, UiStyle.Money, TextAlign.Center);
        cart.RequireCashTxt.ShowsMoney = true;
    }
}
