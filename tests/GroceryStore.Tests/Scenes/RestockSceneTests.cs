/*
 * Plays ordering and delivery of crates in the whole store scene, from the terminal's panel
 * through the countdown to crates standing on the floor. Each test seeds Prefs first, opens the
 * store with OpenFinished, then drives it through key presses and clicks on buttons found by
 * label. BuyOrangeCrates carries out a complete order, after which a test ends the wait by moving
 * the clock, paying energy or showing a video. Results are read from static game state such as
 * GameConstant and CrateSaveManager, so those reads come after the scene has opened.
 */
using System.Numerics;
using GroceryStore.Tests.Support;
using GroceryStore.Scenes.Room;
using GroceryStore.Scenes.Stock;
using Store;

namespace GroceryStore.Tests.Scenes;

public class RestockSceneTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so saved values set in one test's
    /// Prefs do not reach another through this field.
    /// </summary>
    private readonly StoreSceneWorld _world = new();

    [Fact]
    public void AtTheTerminalTheOrderButtonOpensThePanelWithAFreePointerAndCloseCapturesItAgain()
    {
        var engine = OpenFinished();
        var control = GameManger.Instance!.PLAYER.GetComponent<AFPC_ShopOpen>()!;
        Assert.False(control.HandButton.IsShown);

        FaceTheTerminal(engine);
        Assert.True(control.HandButton.IsShown);
        engine.Input.PressKey(control.HandButton.Button.Key);
        _world.Step(30);
        var panel = engine.FindComponent<OrderFromShop>()!.ShowShopUI;
        // Both values are copied before Close is clicked, because the same panel and input objects
        // are read again afterwards with the opposite result expected.
        var opened = (panel.IsShown, engine.Input.PointerCaptured);

        engine.Input.Click(ButtonOf(panel.Object, "Close"));
        _world.Step(30);

        Assert.Equal((true, false), opened);
        Assert.Equal((false, true), (panel.Object.ActiveSelf, engine.Input.PointerCaptured));
    }

    [Fact]
    public void TwoCratesOrderedWithThePanelsButtonsArriveAroundTheDropPointAfterTheirWait()
    {
        var engine = OpenFinished();
        var oranges = BuyTwoOrangeCrates(engine);
        var timer = engine.FindComponent<deliveryTimer>()!;
        // Taken before the clock moves: the 30 steps that follow Buy have already brought the text
        // down to "00:29", and the panel is hidden again once the delivery is made.
        var waiting = (timer.countdownText.Text, timer.Object.GetComponentInChildren<UiPanel>()!.IsShown);

        // Advancing by the line's full DeliveryTime covers whatever is left of the wait, so a
        // single step is enough for the crates to arrive.
        engine.Clock.Advance(TimeSpan.FromSeconds(oranges.DeliveryTime));
        _world.Step();

        Assert.Equal(("00:29", true), waiting);
        // The store opens with 50 in cash and an orange crate costs 0.15, so two leave 49.7;
        // comparing to four decimals absorbs float rounding.
        Assert.Equal(50f - 2 * 0.15f, GameConstant.Currency1Doller, 4);
        var drop = GameManger.Instance!.ProductBuyDropPosition.Position;
        var crates = CrateSaveManager._CrateSaveManager!.spawnedCrates;
        Assert.Equal(2, crates.Count);
        // Only X and Z are compared, since the height depends on how a crate lands. The limit,
        // about 3.04, is the distance from the centre to a corner of a square reaching 2.15 each
        // way.
        Assert.All(crates, c => Assert.InRange(Vector2.Distance(new(c.Transform.Position.X, c.Transform.Position.Z), new(drop.X, drop.Z)), 0f, 2.15f * MathF.Sqrt(2)));
        // Two crates made in one place would be flung apart by the physics, one of them through the floor.
        Assert.InRange(Vector3.Distance(crates[0].Transform.Position, crates[1].Transform.Position), CrateTemplates.Size.Y, 2f);
    }

    [Fact]
    public void AStartAfterTheWaitBringsBackTheSavedCratesAndDeliversTheDueLineOnceBesideThem()
    {
        // One saved kiwi crate and one pending line of two orange crates are written before the
        // scene opens, so that the start itself has to restore the first and deliver the second.
        _world.Prefs.SetString(CrateSaveManager.SaveKey, "{\"cratesSaveData\":[{\"type\":2,\"numberOfFruit\":3}]}");
        _world.Prefs.SetString("PendingDeliverySaveDataKey", "{\"lines\":[{\"type\":1,\"ProductCount\":2,\"DeliveryTime\":30}]}");
        var clock = _world.Engine.Clock;
        // The DateTimeOffset constructor rejects a Local or Utc time whose offset does not match
        // its kind, so the kind is cleared before the clock's own offset is attached. An hour ago
        // is far beyond the line's 30 seconds.
        var anHourAgo = new DateTimeOffset(DateTime.SpecifyKind(clock.Now, DateTimeKind.Unspecified), clock.LocalOffset).AddHours(-1);
        _world.Prefs.SetString("StartTime", anHourAgo.ToString("o", System.Globalization.CultureInfo.InvariantCulture));

        OpenFinished();
        _world.Step(10);

        // Order matters here: the restored kiwi crate comes first and the two delivered ones
        // follow. The save must then hold all three, the new crates with 6 fruit each, and the
        // pending list must be empty so the line is not delivered again at another start.
        Assert.Equal(new[] { ProductType.Kiwi_2, ProductType.Orange_1, ProductType.Orange_1 },
            CrateSaveManager._CrateSaveManager!.spawnedCrates.Select(c => c.CrateType));
        Assert.Equal("{\"cratesSaveData\":[{\"type\":2,\"numberOfFruit\":3},{\"type\":1,\"numberOfFruit\":6},{\"type\":1,\"numberOfFruit\":6}]}",
            _world.Prefs.GetString(CrateSaveManager.SaveKey));
        Assert.Equal("{\"lines\":[]}", _world.Prefs.GetString("PendingDeliverySaveDataKey"));
    }

    [Fact]
    public void TenSavedCratesComeBackRestingOnTheStoreFloorAndThePhysicsSettles()
    {
        // The remainder cycles the types through 1 to 4, so ten crates get 1, 2, 3, 4, 1, 2, 3, 4,
        // 1, 2.
        var crates = string.Join(",", Enumerable.Range(0, 10).Select(i => $"{{\"type\":{1 + i % 4},\"numberOfFruit\":3}}"));
        _world.Prefs.SetString(CrateSaveManager.SaveKey, "{\"cratesSaveData\":[" + crates + "]}");
        var engine = OpenFinished();
        _world.RunFor(6f);
        // Six seconds are given for the crates to come to rest. If the count still grew during the
        // next two, some body would be keeping the simulation awake.
        var steps = engine.Physics.StepCount;

        _world.RunFor(2f);

        var restored = CrateSaveManager._CrateSaveManager!.spawnedCrates;
        Assert.Equal(10, restored.Count);
        AssertOnTheFloor(restored);
        Assert.Equal(steps, engine.Physics.StepCount);
    }

    [Fact]
    public void CratesDeliveredBesideTheOnesAlreadyThereAllStayOnTheStoreFloor()
    {
        var saved = string.Join(",", Enumerable.Range(0, 6).Select(i => $"{{\"type\":{1 + i % 4},\"numberOfFruit\":3}}"));
        _world.Prefs.SetString(CrateSaveManager.SaveKey, "{\"cratesSaveData\":[" + saved + "]}");
        var engine = OpenFinished();
        _world.RunFor(3f);
        var timer = engine.FindComponent<deliveryTimer>()!;
        for (var order = 0; order < 4; order++)
        {
            // The orders grow so that later ones arrive on a fuller floor. Paying energy skips the
            // wait, and the three seconds afterwards let each batch settle before the next one is
            // ordered.
            BuyOrangeCrates(engine, 2 * (order + 1));
            engine.Input.Click(ButtonOf(timer.Object, "5 energy"));
            _world.RunFor(3f);
        }

        // Every order counts its line from nothing: 2, 4, 6 and 8 crates come.
        var crates = CrateSaveManager._CrateSaveManager!.spawnedCrates;
        Assert.Equal(6 + 20, crates.Count);
        AssertOnTheFloor(crates);
    }

    [Fact]
    public void TheVideoSpeedUpShowsARewardedVideoAndDeliversTheLineOnlyOnceItWasWatchedToTheEnd()
    {
        var engine = OpenFinished();
        _world.RunFor(2);
        BuyTwoOrangeCrates(engine);
        var timer = engine.FindComponent<deliveryTimer>()!;
        // The list is fetched once and read both before and after the video, so the test relies on
        // deliveries being added to this same list.
        var crates = CrateSaveManager._CrateSaveManager!.spawnedCrates;

        engine.Input.Click(ButtonOf(timer.Object, "Watch ad"));
        _world.Step();
        var video = AdStage.Of(engine).Showing;
        Assert.NotNull(video);
        Assert.Equal("SpeedUpDelivery", video.Content.Placement);
        Assert.True(_world.RunUntil(() => video.CanClose, 60f), "the video's countdown did not run out");
        // The countdown has run out but the video is still open, so nothing may have been
        // delivered yet; the crates come after PressClose.
        Assert.Empty(crates);

        video.PressClose();
        _world.Step(2);

        Assert.True(video.Watched);
        Assert.Equal(2, crates.Count);
        Assert.False(timer.Object.GetComponentInChildren<UiPanel>()!.IsShown);
    }

    [Fact]
    public void AVideoClosedBeforeItsEndDeliversNothingAndTheCountdownGoesOn()
    {
        var engine = OpenFinished();
        _world.RunFor(2);
        var oranges = BuyTwoOrangeCrates(engine);
        var timer = engine.FindComponent<deliveryTimer>()!;

        engine.Input.Click(ButtonOf(timer.Object, "Watch ad"));
        _world.Step();
        AdStage.Of(engine).Showing!.Close();
        _world.Step(2);
        var crates = CrateSaveManager._CrateSaveManager!.spawnedCrates;
        // The count is copied as a number because the list itself goes on to receive the crates.
        // Expecting (0, 2) shows that closing early delivered nothing and that the ordinary wait
        // still ended in a delivery.
        var early = crates.Count;

        engine.Clock.Advance(TimeSpan.FromSeconds(oranges.DeliveryTime));
        _world.Step();

        Assert.Equal((0, 2), (early, crates.Count));
    }

    // Inside the room's walls, on its floor: not out on the pavement past the front wall, nor under the floor.
    private static void AssertOnTheFloor(List<AFPC_Grab> crates)
    {
        // Pulls each limit in by 0.1 from the room's half width and half depth. The test is on a
        // crate's position, not on its corners.
        const float Wall = 0.1f;
        Assert.All(crates, c => Assert.True(c.Transform.Position.Y is > 0f and < StoreShell.Height
            && MathF.Abs(c.Transform.Position.X) < StoreShell.HalfWidth - Wall && MathF.Abs(c.Transform.Position.Z) < StoreShell.HalfDepth - Wall,
            $"a crate is not on the store floor: {c.Transform.Position}"));
    }

    [Fact]
    public void TheEnergySpeedUpWithThreeEnergyDeliversNothingAndThePopupSaysWhy()
    {
        _world.Prefs.SetInt("Currency2", 3);
        var engine = OpenFinished();
        BuyTwoOrangeCrates(engine);
        var timer = engine.FindComponent<deliveryTimer>()!;

        engine.Input.Click(ButtonOf(timer.Object, "5 energy"));
        _world.Step(2);

        // A refused speed-up must leave the 3 energy unspent as well as bring no crates.
        Assert.Equal(3, GameConstant.Currency2Energy);
        Assert.Empty(CrateSaveManager._CrateSaveManager!.spawnedCrates);
        Assert.Equal(("5 energy needed: you have 3", true), (timer.RefusalText.Text, timer.RefusalText.Object.ActiveInHierarchy));
    }

    [Fact]
    public void BuyRefusesTwoLinesThatTogetherCostMoreThanTheCashAndThePanelSaysWhy()
    {
        // Each line of two crates costs 0.3 and would fit in 0.5 alone; together they cost 0.6.
        // This fails if the lines are checked one at a time.
        _world.Prefs.SetFloat("Currency1", 0.5f);
        var engine = OpenFinished();
        FaceTheTerminal(engine);
        engine.Input.PressKey(GameManger.Instance!.PLAYER.GetComponent<AFPC_ShopOpen>()!.HandButton.Button.Key);
        _world.Step(30);
        foreach (var type in new[] { ProductType.Orange_1, ProductType.Kiwi_2 })
            foreach (var label in new[] { "+", "+", "Add to cart" })
            {
                engine.Input.Click(ButtonOf(LineOf(engine, type).Object, label));
                _world.Step();
            }
        var panel = engine.FindComponent<OrderFromShop>()!.ShowShopUI;

        engine.Input.Click(ButtonOf(panel.Object, "Buy"));
        _world.Step(30);

        var cart = Shop.instance!;
        Assert.Equal(0.5f, GameConstant.Currency1Doller);
        Assert.Empty(engine.FindComponent<deliveryTimer>()!.PendingLines);
        // The refusal keeps all four crates in the cart and adds no pending line, so the player's
        // order is not lost.
        Assert.Equal(4, cart.CartCount);
        Assert.Equal(("Not enough cash: the cart costs $0.6, you have $0.5", true), (cart.RefusalText.Text, cart.RefusalText.Object.ActiveInHierarchy));
    }

    /// <summary>Orders two crates of oranges with the terminal's panel, leaving the delivery counting down.</summary>
    private BuyProduct BuyTwoOrangeCrates(Engine engine) => BuyOrangeCrates(engine, 2);

    private BuyProduct BuyOrangeCrates(Engine engine, int crates)
    {
        FaceTheTerminal(engine);
        engine.Input.PressKey(GameManger.Instance!.PLAYER.GetComponent<AFPC_ShopOpen>()!.HandButton.Button.Key);
        _world.Step(30);
        var oranges = LineOf(engine, ProductType.Orange_1);
        // For two crates the labels are "+", "+", "Add to cart". Each click gets its own step so
        // it is handled before the next one.
        foreach (var label in Enumerable.Repeat("+", crates).Append("Add to cart"))
        {
            engine.Input.Click(ButtonOf(oranges.Object, label));
            _world.Step();
        }
        engine.Input.Click(ButtonOf(engine.FindComponent<OrderFromShop>()!.ShowShopUI.Object, "Buy"));
        _world.Step(30);
        // The line is returned so that callers can read its DeliveryTime.
        return oranges;
    }

    private Engine OpenFinished()
    {
        // Set before opening, so the store starts with the tutorial already over and its steps do
        // not interfere with ordering.
        _world.Prefs.SetInt("IsTutorial", 0);
        return _world.Open();
    }

    /// <summary>Stands a step in front of the terminal's screen side, looking down at it.</summary>
    private void FaceTheTerminal(Engine engine)
    {
        var terminal = engine.FindComponent<OrderFromShop>()!.Transform.Position;
        var player = GameManger.Instance!.PLAYER;
        // The player stands 1.1 along X from the terminal, so a yaw of -90 faces back towards it
        // and a pitch of -35 looks down. The step lets the aim take effect, without which the hand
        // button is not shown.
        player.Transform.Position = new Vector3(terminal.X + 1.1f, 0, terminal.Z);
        player.GetComponent<FirstPersonController>()!.SetLook(-90f, -35f);
        _world.Step();
    }

    private static BuyProduct LineOf(Engine engine, ProductType type)
    {
        var lines = new List<BuyProduct>();
        engine.FindComponents(lines);
        // Single makes the test fail if the panel has no line for the product, or more than one.
        return lines.Single(l => l.type == type && l.Object is not null);
    }

    private static UiButton ButtonOf(SceneObject root, string label)
    {
        var buttons = new List<UiButton>();
        Collect(root.Transform, buttons);
        // Takes the first match in Collect's order, a parent before its children, and throws if no
        // button has the label. Pass the narrowest root when labels may repeat.
        return buttons.First(b => b.Label == label);
    }

    /// <summary>
    /// Walks the tree depth first without checking whether objects are active, so buttons on hidden
    /// panels are gathered too.
    /// </summary>
    private static void Collect(Transform t, List<UiButton> into)
    {
        if (t.Owner.GetComponent<UiButton>() is { } button) into.Add(button);
        foreach (var child in t.Children) Collect(child, into);
    }
}
