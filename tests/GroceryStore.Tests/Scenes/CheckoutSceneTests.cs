/*
 * Checks the cashier's side of the store by driving a headless store scene through real input:
 * look angles, key presses and taps. Each test opens its own world, reads the scene's objects from
 * the director once it is open, and steps the world so that input takes effect. Two tests first go
 * through the helper that takes the counter, while the change popup test opens the popup directly.
 */
using System.Numerics;
using GroceryStore.Autoplay;
using GroceryStore.Scenes.Checkout;
using GroceryStore.Tests.Support;
using Store;

namespace GroceryStore.Tests.Scenes;

public class CheckoutSceneTests
{
    private readonly StoreSceneWorld _world = new();

    /// <summary>
    /// The tutorial preference is written before the scene opens, and the director may be read only
    /// after this returns.
    /// </summary>
    private Engine OpenStore()
    {
        _world.Prefs.SetInt("IsTutorial", 0);
        return _world.Open();
    }

    [Fact]
    public void FromTheCashiersSideTheDrawerOffersTheCounterAndItsKeyGlidesThePlayerBehindIt()
    {
        var engine = OpenStore();
        var director = GameManger.Instance!;
        var counter = director.PLAYER.GetComponent<AFPC_Counter>()!;

        StepBehindTheCounter(engine);

        Assert.True(GameConstant.IsAtCashier && engine.Input.KeepPointerFree);
        Assert.True(Vector3.Distance(counter.BillingPosition.Transform.Position, director.PLAYER.Transform.Position) < 1e-3f);
        var eye = engine.MainCamera!;
        foreach (var seen in new[] { director.PlaecObjectAtCounter.Transform.Position, director.CashEndpos.Position, director.ChangeMoney.Transform.Position })
            Assert.NotNull(ScreenPoint.Of(eye, seen, engine.Input.ScreenAspect));
    }

    [Fact]
    public void AProductTappedTwiceAsItSlidesOffStrikesOnlyItselfSoTheCustomersOtherProductIsNotLeftOnTheCounter()
    {
        Support.OpenStore.Seed(_world.Prefs);
        var engine = _world.Open();
        var director = GameManger.Instance!;
        StepBehindTheCounter(engine);
        Assert.True(_world.RunUntil(() => director.boughtObj.Count > 0, 60f), "no product came to the counter");
        Assert.Equal(2, director.boughtObj.Count);
        var (tapped, other) = (director.boughtObj[0], director.boughtObj[1]);
        _world.RunFor(0.6f);

        engine.Tap(tapped);
        _world.Step();
        // This second tap lands one step after the first, while the product is still sliding off,
        // so it must not strike the next one in the list.
        engine.Tap(tapped);
        _world.Step();

        Assert.Equal([other], director.boughtObj);
        engine.Tap(other);
        _world.RunFor(1.1f);
        Assert.Empty(director.boughtObj);
        Assert.True(tapped.IsParked && other.IsParked);
    }

    [Fact]
    public void TheKeysPrintedOnTheOpenPopupGiveTheirDenominationsAndBackspaceClearsThePile()
    {
        var engine = OpenStore();
        var director = GameManger.Instance!;
        ChangePopup.Open(director.GiveChangePopup);
        _world.Step();

        foreach (var key in ChangePopupBuilder.DenominationKeys)
        {
            engine.Input.PressKey(key);
            _world.Step();
        }

        // One press of each denomination key lays one piece, so ten keys leave ten pieces that sum
        // to 91.91.
        Assert.Equal("91.91", director.GivingMoney.Text);
        Assert.Equal(10, engine.FindComponent<AFPC_Billing>()!.PileOfCash.Count);
        engine.Input.PressKey(ChangePopupBuilder.ClearKey);
        _world.RunFor(0.5f);
        Assert.Equal(("0", 0), (director.GivingMoney.Text, engine.FindComponent<AFPC_Billing>()!.PileOfCash.Count));
    }

    /// <summary>Stands at the cashier's side aiming at the drawer, and takes the counter with its key.</summary>
    private void StepBehindTheCounter(Engine engine)
    {
        var director = GameManger.Instance!;
        var counter = director.PLAYER.GetComponent<AFPC_Counter>()!;
        // Starts about 0.67 m off the billing position, so arriving there proves that the glide
        // took place.
        director.PLAYER.Transform.Position = counter.BillingPosition.Transform.Position + new Vector3(0.6f, 0, 0.3f);
        var toDrawer = engine.FindComponent<AFPC_Billing>()!.Transform.Position - engine.MainCamera!.Transform.Position;
        var look = director.PLAYER.GetComponent<FirstPersonController>()!;
        // Yaw is zero along +Z and turns towards +X, pitch is positive upwards: a drawer at (1, 0,
        // 1) from the eye gives yaw 45 and pitch 0.
        look.SetLook(MathF.Atan2(toDrawer.X, toDrawer.Z) * 180f / MathF.PI, MathF.Asin(Vector3.Normalize(toDrawer).Y) * 180f / MathF.PI);
        _world.Step();
        Assert.True(counter.GotToCounter.IsShown);
        engine.Input.PressKey(counter.GotToCounter.Button.Key);
        _world.RunFor(1.3f);
    }
}
