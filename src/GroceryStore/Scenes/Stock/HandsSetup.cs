using System.Numerics;
using GroceryStore.Scenes.Hud;
using Store;

namespace GroceryStore.Scenes.Stock;

/// <summary>
/// The player's hands: the holding point in front of the camera (whose held crate the camera draws over the world),
/// the hand shown under the crosshair, the action buttons at the bottom right, and the grab, place and price controls.
/// </summary>
public static class HandsSetup
{
    /// <summary>Low at the left of the view, so a held crate hides neither the crosshair nor the shelf being stocked.</summary>
    private static readonly Vector3 HoldingPoint = new(-0.5f, -0.5f, 0.95f);
    private static readonly Vector2 ButtonSize = new(210, UiStyle.ButtonHeight);
    private static readonly Rgba Skin = new(255, 255, 255, 230);

    public static void Build(Engine engine, SceneObject player)
    {
        var camera = EyeOf(engine, player);
        camera.OverlayLayer = GameLayers.HeldCrate;
        var holding = new SceneObject(engine, "Holding point", camera.Transform);
        holding.Transform.LocalPosition = HoldingPoint;
        var buttons = ButtonColumn(engine);

        var grabber = player.AddComponent<AFPC_PlayerGrabber>();
        grabber.fpsCam = camera;
        grabber.GrabParent = holding;
        grabber.handImage = Hand(engine);
        grabber.grabVButton = ActionButton(buttons, "Grab", "E", UiStyle.Primary);
        grabber.throwVButton = ActionButton(buttons, "Throw", "Q", UiStyle.Danger);

        var place = player.AddComponent<AFPC_ItemPlace>();
        place.fpsCam = camera;
        place.GrabObjScript = grabber;
        place.placeVButton = ActionButton(buttons, "Place", "E", UiStyle.Confirm);
        place.HeldCount = HeldCount(engine);

        var price = player.AddComponent<AFPC_AdjustPrice>();
        price.fpsCam = camera;
        price.GrabObjScript = grabber;
        price.AdjustPrice = ActionButton(buttons, "Set price", "E", UiStyle.Primary);
    }

    /// <summary>The player's camera, made here at the controller's eye height if the player has none yet, so the hands can hang from it.</summary>
    private static CameraView EyeOf(Engine engine, SceneObject player)
    {
        if (player.GetComponentInChildren<CameraView>() is { } existing) return existing;
        var eye = new SceneObject(engine, "Camera", player.Transform);
        eye.Transform.LocalPosition = new Vector3(0, player.GetComponent<FirstPersonController>()!.EyeHeight, 0);
        return eye.AddComponent<CameraView>();
    }

    private static UiContainer ButtonColumn(Engine engine)
    {
        var column = new SceneObject(engine, "Action buttons").AddComponent<UiContainer>();
        column.Layout = UiLayout.Column;
        column.Anchor = UiAnchor.BottomRight;
        column.Pivot = UiAnchor.BottomRight;
        column.Offset = new Vector2(-24, -24 - BannerRoom.Bottom);
        column.Size = new Vector2(ButtonSize.X, 2 * ButtonSize.Y + UiStyle.Spacing);
        column.Spacing = UiStyle.Spacing;
        return column;
    }

    private static OnScreenButton ActionButton(UiContainer column, string label, string key, Rgba color)
    {
        var button = column.Button(label, key, extent: ButtonSize.Y, color: color);
        return button.Object.AddComponent<OnScreenButton>();
    }

    /// <summary>Under the crosshair, below the hand: what the held crate still holds.</summary>
    private static UiText HeldCount(Engine engine)
    {
        var text = new SceneObject(engine, "Held crate count").AddComponent<UiText>();
        text.Size = new Vector2(420, UiStyle.LineHeight);
        text.Offset = new Vector2(0, 110);
        text.FontSize = UiStyle.Body;
        text.Align = TextAlign.Center;
        text.Background = UiStyle.PanelFill;
        return text;
    }

    /// <summary>An open hand drawn from blocks, under the crosshair: a palm, four fingers and a thumb.</summary>
    private static SceneObject Hand(Engine engine)
    {
        var hand = new SceneObject(engine, "Hand").AddComponent<UiContainer>();
        hand.Size = new Vector2(44, 52);
        hand.Offset = new Vector2(0, 62);
        Block(hand, new Vector2(8, 22), new Vector2(30, 30));
        for (var i = 0; i < 4; i++) Block(hand, new Vector2(8 + i * 8, 2 + (i is 1 or 2 ? 0 : 4)), new Vector2(6, 24));
        Block(hand, new Vector2(0, 26), new Vector2(10, 14));
        return hand.Object;
    }

    private static void Block(UiContainer hand, Vector2 at, Vector2 size)
    {
        var block = new SceneObject(hand.Engine, "Hand part", hand.Transform).AddComponent<UiImage>();
        block.Anchor = UiAnchor.TopLeft;
        block.Pivot = UiAnchor.TopLeft;
        block.Offset = at;
        block.Size = size;
        block.Color = Skin;
    }
}
