using System.Numerics;

namespace Store.Tests;

/// <summary>The price panel (hidden) under its popup, and price hotspots in front of shelves that open it.</summary>
public sealed class PricePanel
{
    public PricePanel(ComponentWorld world, float sliderMax = 1f)
    {
        var holder = world.Create("Price popup");
        Panel = UiKit.Panel(world.Engine, "Price panel", new Vector2(420, 300), UiAnchor.Center, parent: holder.Transform);
        Popup = holder.AddComponent<adjustPricePopup>();
        Popup.NameOfProduct = Panel.Label("Product", "");
        Popup.CurrentPrice = Panel.Label("Price", "");
        Popup.SliderBar = Panel.Slider("Slider", 0f, sliderMax, 0f);
        Panel.Object.Hide();
    }

    public UiPanel Panel { get; }
    public adjustPricePopup Popup { get; }
    public UiSlider Slider => Popup.SliderBar;

    /// <summary>A hotspot box at the front of <paramref name="shelf"/>, a little below its middle.</summary>
    public AdjustPrice HotspotOn(AFPC_ShelfScript shelf)
    {
        var spot = new SceneObject(shelf.Engine, "Price hotspot", shelf.Transform);
        spot.Transform.LocalPosition = new Vector3(0, -0.3f, -0.3f);
        spot.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.2f, 0.1f);
        var hotspot = spot.AddComponent<AdjustPrice>();
        hotspot._ShelfRefference = shelf;
        hotspot.PricePopup = Popup;
        Popup.ShelfsRef = [.. Popup.ShelfsRef, shelf];
        return hotspot;
    }
}
