using System.Numerics;
using GroceryStore.Scenes.Guidance;
using GroceryStore.Scenes.Hud;
using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Checkout;

/// <summary>
/// The checkout of the store scene: the change drawer with its notes and coins, the give-change popup, the counter
/// control on the player with its two buttons, and the game's remote values that pace the sale's interstitial.
/// </summary>
public static class CheckoutSetup
{
    private static readonly Vector2 ButtonSize = new(250, UiStyle.ButtonHeight);

    public static AFPC_Counter Build(Engine engine, StoreRoomLayout room, GameManger director, SceneObject player, KitControls kit)
    {
        var drawer = Drawer(room.Drawer);
        director.GiveChangePopup = ChangePopupBuilder.Build(engine, drawer).Object;
        var counter = player.AddComponent<AFPC_Counter>();
        // From a step in front of the counter, where a player stops to aim at the till.
        counter.grabRange = 3f;
        counter.fpsCam = player.GetComponent<FirstPersonController>()!.Camera;
        counter.GrabObjScript = player.GetComponent<AFPC_PlayerGrabber>()!;
        counter.TouchPad = kit.TouchPad;
        counter.JoyStick = kit.JoyStick;
        counter.BillingPosition = room.CashierStand.Owner;
        counter.lookat = room.CounterLookAt.Owner;
        var buttons = ButtonColumn(engine);
        counter.GotToCounter = CounterButton(buttons, "Go to counter", UiStyle.Primary);
        counter.LeaveCounter = CounterButton(buttons, "Leave counter", UiStyle.Neutral);
        return counter;
    }

    private static AFPC_Billing Drawer(SceneObject drawerObject)
    {
        var drawer = drawerObject.AddComponent<AFPC_Billing>();
        (drawer.doller50, drawer.doller25, drawer.doller10, drawer.doller5, drawer.doller1) =
            (CashTemplates.Note50, CashTemplates.Note25, CashTemplates.Note10, CashTemplates.Note5, CashTemplates.Note1);
        (drawer.cent50, drawer.cent25, drawer.cent10, drawer.cent5, drawer.cent1) =
            (CashTemplates.Cent50, CashTemplates.Cent25, CashTemplates.Cent10, CashTemplates.Cent5, CashTemplates.Cent1);
        return drawer;
    }

    // Bottom centre, where the sign's button sits: the two never show together, as the sign is far from the counter.
    private static UiContainer ButtonColumn(Engine engine)
    {
        var column = new SceneObject(engine, "Counter buttons").AddComponent<UiContainer>();
        column.Layout = UiLayout.Free;
        column.Anchor = UiAnchor.Bottom;
        column.Pivot = UiAnchor.Bottom;
        column.Offset = new Vector2(0, -BannerRoom.AboveMessage);
        column.Size = ButtonSize;
        return column;
    }

    private static OnScreenButton CounterButton(UiContainer column, string label, Rgba color) =>
        column.Button(label, "E", extent: ButtonSize.Y, color: color).Object.AddComponent<OnScreenButton>();
}
