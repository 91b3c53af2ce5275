using System.Numerics;
using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Stock;

/// <summary>The price panel at the right of the screen, and a price hotspot on every shelf's tag that opens it.</summary>
public static class PricePanelSetup
{
    private static readonly Vector2 PanelSize = new(380, 344);
    private static readonly Vector3 HotspotSize = new(0.5f, 0.24f, 0.04f);

    public static void Build(Engine engine, IReadOnlyList<BuiltShelf> fixtures, IReadOnlyList<AFPC_ShelfScript> shelves)
    {
        var popup = Popup(engine);
        popup.ShelfsRef = [.. shelves];
        for (var i = 0; i < shelves.Count; i++) Hotspot(engine, fixtures[i], shelves[i], popup);
    }

    private static adjustPricePopup Popup(Engine engine)
    {
        var holder = new SceneObject(engine, "Price popup");
        var panel = UiKit.Panel(engine, "Price panel", PanelSize, UiAnchor.Right, new Vector2(-32, -16), parent: holder.Transform);
        var popup = holder.AddComponent<adjustPricePopup>();
        panel.Title("Your selling price");
        popup.NameOfProduct = panel.Label("Product name", "", UiStyle.LineHeight, UiStyle.Body, UiStyle.Muted, TextAlign.Center);
        popup.CurrentPrice = panel.Label("Current price", "", 44, UiStyle.Title, UiStyle.Money, TextAlign.Center);
        popup.CurrentPrice.ShowsMoney = true;
        popup.MarketPrice = panel.Label("Market price", "", UiStyle.LineHeight, UiStyle.Small, UiStyle.Muted, TextAlign.Center);
        popup.CurrentPrice.MoneySuffix = " each";
        // The tags keep their old price until OK: said here, so a tag and this panel that differ still agree.
        panel.Label("Price note", "The price tags show it once you press OK", UiStyle.LineHeight - 6, UiStyle.Small, UiStyle.Muted, TextAlign.Center);
        // The slider spans the prices one for one: plus and minus move a price by 0.10 and a drag by 0.01 (over a
        // 0-to-1 slider they moved it by 0.50, too coarse for an orange).
        popup.SliderBar = panel.Slider("Price slider", 0f, 5f, 0f, 36);
        var buttons = panel.Row("Price buttons", UiStyle.ButtonHeight);
        buttons.Button("-", "Minus", popup.minus, color: UiStyle.Neutral);
        buttons.Button("+", "Equal", popup.Plus, color: UiStyle.Neutral);
        buttons.Button("OK", "Enter", popup.NewPriceImplement, color: UiStyle.Confirm).ClosesOnEscape = true;
        panel.Object.Hide();
        return popup;
    }

    private static void Hotspot(Engine engine, BuiltShelf fixture, AFPC_ShelfScript shelf, adjustPricePopup popup)
    {
        var spot = new SceneObject(engine, "Price hotspot", fixture.PriceTag.Transform);
        spot.AddComponent<BoxCollider>().Size = HotspotSize;
        var hotspot = spot.AddComponent<AdjustPrice>();
        hotspot._ShelfRefference = shelf;
        hotspot.PricePopup = popup;
    }
}
