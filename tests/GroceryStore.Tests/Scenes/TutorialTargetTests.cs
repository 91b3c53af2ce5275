using System.Numerics;
using GroceryStore.Autoplay;
using GroceryStore.Tests.Support;
using Platform;
using Platform.FirstPerson;
using Store;

namespace GroceryStore.Tests.Scenes;

/// <summary>Each tutorial step's target as a new player finds it: in view where the step begins, and answering an aim at what it looks like.</summary>
public class TutorialTargetTests
{
    private readonly StoreSceneWorld _world = new();

    [Fact]
    public void FromTheStartTheCrateAndItsMarkerAreInViewAndTheShelfNearestTheCrateIsTheFruitRackTheTutorialMarks()
    {
        var engine = _world.Open();
        var player = GameManger.Instance!.PLAYER.GetComponent<FirstPersonController>()!;
        var crate = engine.Find("Tutorial crate")!.Transform.Position;
        var marker = engine.Find("Crate marker")!.Transform.Position;

        Assert.NotNull(ScreenPoint.Of(player.Camera, crate, engine.Input.ScreenAspect));
        Assert.NotNull(ScreenPoint.Of(player.Camera, marker, engine.Input.ScreenAspect));
        var nearest = GameManger.Instance.AllShelfsRef.MinBy(s => Vector3.Distance(s.Transform.Position, crate))!;
        Assert.Same(TutorialController.instance!.shelfForAdjustPrice, nearest);
        Assert.Equal(ShelfType.Fruits_1, nearest.ShelfType);
    }

    // Where a player stops and what they aim at: the till seen from the shop floor or from behind the counter, the
    // sign's post and its board, each from a couple of metres.
    [Theory]
    [InlineData("Till", 0f, -2.5f)]
    [InlineData("Till", -2.5f, 0f)]
    [InlineData("Till", 0f, 2.0f)]
    [InlineData("Change drawer", -1.5f, 1.2f)]
    [InlineData("Cash counter", 0f, -1.6f)]
    [InlineData("Cash counter", -1.9f, 0f)]
    [InlineData("Sign post", 0f, 2.5f)]
    [InlineData("Sign post", 2.5f, 0f)]
    [InlineData("OPEN face", 0f, 2.5f)]
    public void AimingAtWhatATargetLooksLikeFromAFewMetresShowsItsButton(string target, float dx, float dz)
    {
        var engine = _world.Open();
        var aimed = engine.Find(target)!.Transform.Position;
        var player = GameManger.Instance!.PLAYER;
        player.Transform.Position = new Vector3(aimed.X + dx, 0, aimed.Z + dz);
        var look = player.GetComponent<FirstPersonController>()!;
        var eye = player.Transform.Position + new Vector3(0, look.EyeHeight, 0);
        var to = aimed - eye;
        look.SetLook(MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI);
        _world.Step(2);

        var button = target.StartsWith("Sign", StringComparison.Ordinal) || target.StartsWith("OPEN", StringComparison.Ordinal)
            ? player.GetComponent<AFPC_openClose>()!.OpenCloseShop
            : player.GetComponent<AFPC_Counter>()!.GotToCounter;
        Assert.True(button.IsShown, $"aiming at the {target} from ({dx}, {dz}) shows no button");
    }
}
