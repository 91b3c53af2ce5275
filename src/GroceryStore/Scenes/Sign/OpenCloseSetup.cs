using System.Numerics;
using GroceryStore.Scenes.Room;
using Platform;
using Platform.FirstPerson;
using Platform.Rendering;
using Platform.Ui;
using Store;

namespace GroceryStore.Scenes.Sign;

/// <summary>
/// The open/closed sign made the store's switch: the marker on the sign, the aiming control on the player and its
/// button, a key chip with the label beside it at the bottom of the screen.
/// </summary>
public static class OpenCloseSetup
{
    private static readonly Rgba ButtonColor = new(40, 120, 200);

    public static AFPC_openClose Build(Engine engine, SignFixture sign, SceneObject player)
    {
        sign.Root.AddComponent<openClose>();
        var control = player.AddComponent<AFPC_openClose>();
        control.fpsCam = player.GetComponent<FirstPersonController>()!.Camera;
        control.openSign = sign.OpenFace;
        control.CloseSign = sign.ClosedFace;
        (control.OpenCloseShop, control.Text) = BuildButton(engine);
        return control;
    }

    private static (OnScreenButton Button, UiText Label) BuildButton(Engine engine)
    {
        var root = new SceneObject(engine, "Open close button");
        var chip = root.AddComponent<UiButton>();
        chip.Key = "E";
        chip.Color = ButtonColor;
        chip.Anchor = new Vector2(0.5f, 1f);
        chip.Pivot = new Vector2(1f, 1f);
        chip.Offset = new Vector2(-50, -40);
        chip.Size = new Vector2(64, 60);
        chip.DrawOrder = 3;
        var label = new SceneObject(engine, "Open close label", root.Transform).AddComponent<UiText>();
        label.Anchor = chip.Anchor;
        label.Pivot = new Vector2(0f, 1f);
        label.Offset = new Vector2(-50, -40);
        label.Size = new Vector2(150, 60);
        label.FontSize = 30;
        label.Align = TextAlign.Center;
        label.Background = ButtonColor;
        label.DrawOrder = 3;
        return (root.AddComponent<OnScreenButton>(), label);
    }
}
