/*
 * Takes the shop's sign from closed to open as a player would: stand before it, face it, press the
 * key its button names. The button and its label follow from frames, so the world is stepped after
 * the player is placed and again after the key.
 */
using System.Numerics;
using GroceryStore.Tests.Support;
using Store;

namespace GroceryStore.Tests.Scenes;

public class StoreSignTests
{
    private readonly StoreSceneWorld _world = new();

    [Fact]
    public void StandingBeforeTheSignAndPressingTheButtonsKeyOpensTheStoreAndShowsTheOpenFace()
    {
        _world.Prefs.SetInt("IsTutorial", 0);
        var engine = _world.Open();
        var control = GameManger.Instance!.PLAYER.GetComponent<AFPC_openClose>()!;
        Assert.False(control.OpenCloseShop.IsShown);
        var sign = engine.FindComponent<openClose>()!.Transform.Position;
        var player = GameManger.Instance.PLAYER.Transform;
        player.Position = sign + new Vector3(0, 0, 1.2f);
        player.Forward = -Vector3.UnitZ;

        _world.Step();
        Assert.True(control.OpenCloseShop.IsShown);
        Assert.Equal("Open", control.Text.Text);
        engine.Input.PressKey(control.OpenCloseShop.Button.Key);
        _world.Step(2);

        Assert.Equal(1, GameConstant.ShopStatus);
        // The label names what the next press does, so it reads the opposite of the shop's state.
        Assert.Equal("Close", control.Text.Text);
        Assert.Equal((true, false), (control.openSign.ActiveInHierarchy, control.CloseSign.ActiveInHierarchy));
    }
}
