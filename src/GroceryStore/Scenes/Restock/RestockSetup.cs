using System.Numerics;
using GroceryStore.Scenes.Guidance;
using GroceryStore.Scenes.Hud;
using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Restock;

/// <summary>
/// Restocking in the store scene: the terminal made the order point, the hand button on the player, the order
/// panel with its cart, and the delivery popup the cart hands its orders to. Built after the crate manager: that
/// one must bring the saved crates back before the delivery's start-up saves the list with the crates it delivers.
/// </summary>
public static class RestockSetup
{
    /// <summary>Seconds from order to delivery, per product value (index 0, no product, has none).</summary>
    public static readonly IReadOnlyList<int> DeliverySeconds = [0, .. ProductCatalog.All.Select(facts => facts.DeliverySeconds)];

    private static readonly Vector2 ButtonSize = new(210, UiStyle.ButtonHeight);

    public static void Build(Engine engine, StoreRoomLayout room, SceneObject player)
    {
        var terminal = room.OrderTerminal.AddComponent<OrderFromShop>();
        var (panel, cart) = OrderPanelBuilder.Build(engine, new SceneObject(engine, "Order popup"), terminal, DeliverySeconds);
        terminal.ShowShopUI = panel;
        var delivery = DeliveryPopupBuilder.Build(engine);
        delivery._shop = cart;
        cart.DeliveryPopup = delivery;

        DropMarker(engine, room.CrateDrop);

        var control = player.AddComponent<AFPC_ShopOpen>();
        control.fpsCam = player.GetComponent<FirstPersonController>()!.Camera;
        control.GrabObjScript = player.GetComponent<AFPC_PlayerGrabber>()!;
        control.HandButton = HandButton(engine);
    }

    // High over the drop point, so it shows over the crates lying there and from across the store.
    private static void DropMarker(Engine engine, Transform drop)
    {
        var marker = Markers.Create(engine, "Delivery marker", drop.Position with { Y = 1.9f });
        new SceneObject(engine, "Delivery drop").AddComponent<DeliveryDropMarker>().Marker = marker;
    }

    private static OnScreenButton HandButton(Engine engine)
    {
        var button = new SceneObject(engine, "Order button").AddComponent<UiButton>();
        button.Label = "Order stock";
        button.Key = "E";
        button.Color = UiStyle.Primary;
        button.Anchor = UiAnchor.BottomRight;
        button.Pivot = UiAnchor.BottomRight;
        button.Offset = new Vector2(-24, -24 - BannerRoom.Bottom);
        button.Size = ButtonSize;
        return button.Object.AddComponent<OnScreenButton>();
    }
}
