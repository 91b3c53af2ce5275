using System.Numerics;
using GroceryStore.Scenes.Hud;
using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Sign;

/// <summary>
/// The open/closed sign made the store's switch: the marker on the sign, the aiming control on the player and its
/// button, a key chip with the label beside it at the bottom of the screen.
/// </summary>
public static class OpenCloseSetup
{
    private static readonly Vector2 ChipSize = new(64, UiStyle.ButtonHeight);
    private static readonly Vector2 LabelSize = new(150, UiStyle.ButtonHeight);

    public static AFPC_openClose Build(Engine engine, BuiltSign sign, SceneObject player)
    {
        sign.Root.AddComponent<openClose>();
        var control = player.AddComponent<AFPC_openClose>();
        control.grabRange = 3f;
        control.fpsCam = player.GetComponent<FirstPersonController>()!.Camera;
        control.GrabObjScript = player.GetComponent<AFPC_PlayerGrabber>();
        control.openSign = sign.OpenFace;
        control.CloseSign = sign.ClosedFace;
        (control.OpenCloseShop, control.Text) = BuildButton(engine);
        return control;
    }

    /// <summary>The button is the key chip; the label hangs from its right edge, so both show and hide as one.</summary>
    private static (OnScreenButton Button, UiText Label) BuildButton(Engine engine)
    {
        var chip = new SceneObject(engine, "Open close button").AddComponent<UiButton>();
        chip.Key = "E";
        chip.Color = UiStyle.Primary;
        chip.Anchor = UiAnchor.Bottom;
        chip.Pivot = UiAnchor.BottomLeft;
        chip.Offset = new Vector2(-(ChipSize.X + LabelSize.X) / 2, -BannerRoom.AboveMessage);
        chip.Size = ChipSize;
        var label = new SceneObject(engine, "Open close label", chip.Transform).AddComponent<UiText>();
        label.Anchor = UiAnchor.TopRight;
        label.Pivot = UiAnchor.TopLeft;
        label.Size = LabelSize;
        label.FontSize = UiStyle.Title;
        label.Color = UiStyle.Ink;
        label.Align = TextAlign.Center;
        label.Background = UiStyle.Primary;
        return (chip.Object.AddComponent<OnScreenButton>(), label);
    }
}
