/*
 * Plays stocking, pricing and aiming in the opened store as a player would. AimAt and WalkTo turn
 * world positions into look and move input, and Press sends a key and steps once, so each action
 * is handled before the test reads its result. Every test must assign _engine first, because these
 * helpers read it.
 */
using GroceryStore.Scenes.Stock;
using System.Numerics;
using GroceryStore.Scenes.Products;
using GroceryStore.Tests.Support;
using Store;

namespace GroceryStore.Tests.Scenes;

/// <summary>The store scene played through the player's own inputs: looking, walking and the buttons' keys.</summary>
public class StockingTests
{
    /// <summary>
    /// Units per second, used by WalkTo to turn a distance into frames. It has to match the
    /// player's real speed, or walks end short of or beyond their target.
    /// </summary>
    private const float WalkSpeed = 3.5f;

    private readonly StoreSceneWorld _world = new();
    private Engine _engine = null!;

    [Fact]
    public void ThePlayerPicksUpTheTutorialCrateFillsARackThrowsTheCrateAwayAndSetsAPrice()
    {
        _engine = _world.Open();
        var tutorial = TutorialController.instance!;
        var grabber = _engine.FindComponent<AFPC_PlayerGrabber>()!;
        var rack = GameManger.Instance!.AllShelfsRef[1];
        _engine.Input.AddLook(new Vector2(1, 0));
        _world.Step();
        // Look and movement are given in separate steps, and the movement is cleared before the
        // one second wait so the player does not drift on.
        _engine.Input.SetMove(new Vector2(0, 0.1f));
        _world.Step();
        _engine.Input.SetMove(Vector2.Zero);
        _world.RunFor(1f);

        var crate = _engine.Find("Tutorial crate")!.GetComponent<AFPC_Grab>()!;
        AimAt(crate.Transform.Position);
        Assert.True(_engine.Find("Hand")!.ActiveSelf);
        Press("E");
        Assert.Equal((crate, TUTORIAL_STEP.EMPTY_CRATE), (grabber.grabbedObject, tutorial.currentTutorialStep));

        // Stops 1.4 in front of the rack on its negative Z side. The aim point is given in the
        // rack's own space and converted, so it stays on the rack however that is placed.
        WalkTo(rack.Transform.Position + new Vector3(0, 0, -1.4f));
        AimAt(rack.Transform.TransformPoint(new Vector3(0, 0.8f, 0)));
        for (var i = 0; i < 6; i++) Press("E");
        // The crate's six fill the front of the rack; the rows behind wait for the next crate.
        Assert.All(rack.Shelf.Take(6), slot => Assert.Equal("Orange", slot.currentObj?.Name));
        Assert.All(rack.Shelf.Skip(6), slot => Assert.Null(slot.currentObj));
        // Text holds the bare "0.5"; the formatted "$0.50 each" and the product's name are checked
        // after another step, which refreshes the tag.
        Assert.Equal(("0.5", TUTORIAL_STEP.THROW_CRATE, rack), (rack.ShelfPrice.Text, tutorial.currentTutorialStep, tutorial.shelfForAdjustPrice));
        _world.Step();
        Assert.Equal(("$0.50 each", "Orange"), (rack.ShelfPrice.Shown, rack.Transform.Owner.GetComponent<ShelfTagName>()!.Label.Text));

        Press("Q");
        Assert.Equal((null, TUTORIAL_STEP.ADJUST_PRICE), (grabber.grabbedObject, tutorial.currentTutorialStep));
        Assert.True(rack.arrow!.ActiveSelf);
        _world.RunFor(1.5f);

        AimAt(rack.ShelfPrice.Transform.Position);
        Press("E");
        // Opening the panel only shows the price; the player's own change completes the step.
        Assert.Equal(TUTORIAL_STEP.ADJUST_PRICE, tutorial.currentTutorialStep);
        _world.RunFor(1f);
        Press("Equal");
        Assert.Equal(TUTORIAL_STEP.OPEN_SHOP, tutorial.currentTutorialStep);
        for (var i = 0; i < 3; i++) Press("Equal");
        Press("Enter");
        _world.RunFor(1.1f);

        Assert.Equal("0.55", rack.ShelfPrice.Text);
        Assert.Equal(0.55f, GameConstant.GetProductPrice(ProductType.Orange_1), 5);
        Assert.False(_engine.Find("Price panel")!.ActiveSelf);
    }

    [Fact]
    public void APriceConfirmedAtTheTagIsWhatTheRackShowsAndChargesOnceTheStoreStartsAgain()
    {
        _world.Prefs.SetInt("IsTutorial", 0);
        // The saved 2.5 differs from the 0.25 confirmed below, so finding 0.25 after the restart
        // proves that the new price was saved.
        _world.Prefs.SetString("ShelfSave2", """{"productType":1,"productQuantity":6,"Price":"2.5"}""");
        _engine = _world.Open();
        var rack = GameManger.Instance!.AllShelfsRef[1];
        WalkTo(rack.Transform.Position + new Vector3(0, 0, -1.4f));
        AimAt(rack.ShelfPrice.Transform.Position);
        Press("E");
        _world.RunFor(1f);
        Press("Equal");
        Press("Enter");
        Assert.Equal("0.25", rack.ShelfPrice.Text);

        _world.Prefs.SetInt("ShopStatus", 1);
        // A second world over the same Prefs stands for a restart: only what was saved carries
        // over.
        var next = new StoreSceneWorld(_world.Prefs);
        var engine = next.Open();
        Assert.Equal("0.25", GameManger.Instance!.AllShelfsRef[1].ShelfPrice.Text);
        Assert.True(next.RunUntil(() => OpenStore.Customers(engine) is [{ BoughtItemprice: > 0 }, ..], 20f), "no customer took a product");
        // Accepts the tag's price or twice that; the old 2.5 would fail.
        Assert.Contains(OpenStore.Customers(engine)[0].BoughtItemprice, new[] { 0.25f, 0.5f });
    }

    [Fact]
    public void AProductOnTheCounterTakesATapYetAnAimPassesThroughItToTheCounter()
    {
        _engine = _world.Open();
        var drop = GameManger.Instance!.PlaecObjectAtCounter.Transform.Position;
        var product = ProductTemplates.All[(int)ProductType.Kiwi_2]!.Instantiate(_engine, drop, Quaternion.Identity);
        var tapped = product.AddComponent<TapCounter>();
        var player = GameManger.Instance.PLAYER.Transform;
        // Subtracting drop.Y puts the feet at height 0, 1.2 back from the product.
        player.Position = drop + new Vector3(0, -drop.Y, -1.2f);
        _world.Step();
        AimAt(drop + new Vector3(0, 0.05f, 0));

        var camera = _engine.MainCamera!.Transform;
        // The ray is aimed at the product yet must report the counter behind it, while the tap
        // along the same line must still reach the product.
        Assert.True(_engine.Physics.Raycast(camera.Position, camera.Forward, 5f, out var aimed));
        Assert.Equal("Cash counter", aimed.Object.Name);
        _engine.Input.TapCrosshair();
        _world.Step();
        Assert.Equal(1, tapped.Taps);
    }

    [Fact]
    public void TheCameraDrawsTheHeldCratesLayerOverTheWorld()
    {
        _engine = _world.Open();

        // Both checks are needed: the overlay must be on the camera that the grabber itself uses.
        Assert.Equal(GameLayers.HeldCrate, _engine.MainCamera!.OverlayLayer);
        Assert.Same(_engine.MainCamera, _engine.FindComponent<AFPC_PlayerGrabber>()!.fpsCam);
    }

    private void Press(string key)
    {
        _engine.Input.PressKey(key);
        _world.Step();
    }

    /// <summary>Turns the view onto a point with the look input, as the mouse would.</summary>
    private void AimAt(Vector3 target)
    {
        var controller = _engine.FindComponent<FirstPersonController>()!;
        var d = target - _engine.MainCamera!.Transform.Position;
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var pitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * 180f / MathF.PI;
        // Wraps the turn into -180 to 180 so the view takes the short way round. From yaw -170 to
        // 170 the difference is 340; (340 + 540) % 360 - 180 gives -20.
        var turn = (yaw - controller.Yaw + 540f) % 360f - 180f;
        _engine.Input.AddLook(new Vector2(turn, pitch - controller.Pitch));
        _world.Step();
    }

    private void WalkTo(Vector3 point)
    {
        var feet = GameManger.Instance!.PLAYER.Transform;
        // Aiming at eye height keeps the view level, and the distance below likewise ignores
        // height. A walk of 7 units takes 7 / 3.5 * 60 = 120 frames, in a straight line with no
        // way round obstacles.
        AimAt(point with { Y = _engine.MainCamera!.Transform.Position.Y });
        var frames = (int)(Vector3.Distance(feet.Position, point with { Y = feet.Position.Y }) / WalkSpeed * 60f);
        _engine.Input.SetMove(new Vector2(0, 1));
        _world.Step(frames);
        _engine.Input.SetMove(Vector2.Zero);
        _world.Step();
    }

    /// <summary>
    /// Attached to the product to count the taps that reach it.
    /// </summary>
    private sealed class TapCounter : Component
    {
        public int Taps { get; private set; }

        protected override void OnTapped() => Taps++;
    }
}
