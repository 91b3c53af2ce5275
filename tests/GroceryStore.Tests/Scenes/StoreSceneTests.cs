/*
 * Opens the store scene and checks it through its live objects: starting values, money texts,
 * tutorial steps, a shelf restored from its record, and the counter as an obstacle. A test that
 * needs saved state writes it to _world.Prefs before Open, because the scene is built from those
 * values, and reads the singletons only afterwards. Where time matters, a test sets the input and
 * then steps the engine by sixtieths of a second, since the game reacts to input during a step.
 */
using System.Numerics;
using GroceryStore.Scenes;
using GroceryStore.Tests.Support;
using Store;

namespace GroceryStore.Tests.Scenes;

public class StoreSceneTests
{
    private readonly StoreSceneWorld _world = new();

    private Engine Open() => _world.Open();

    [Fact]
    public void AFreshStoreShowsTheStartingValuesAndTheFirstTutorialStep()
    {
        Open();
        var director = GameManger.Instance!;

        Assert.Equal(("50", "50", "1", 0f), (director.Doller.Text, director.energy.Text, director.StoreLevel.Text, director.StoreFillamount.FillAmount));
        Assert.Equal(4, director.CashCounterPos.Count);
        Assert.Equal(
            new[]
            {
                ShelfType.Fruits_1, ShelfType.Fruits_1, ShelfType.BreakFast_2, ShelfType.BreakFast_2, ShelfType.Fridge_3, ShelfType.Fruits_1,
                ShelfType.BreakFast_2, ShelfType.Fridge_3,
            },
            director.AllShelfsRef.Select(s => s.ShelfType));
        // The third fruit rack and the back room's shelves stand only once their licences are bought.
        Assert.Equal([true, true, true, true, true, false, false, false], director.AllShelfsRef.Select(s => s.Object.ActiveSelf));
        Assert.Equal(TutorialMessages.ForStep(TUTORIAL_STEP.LOOK), TutorialController.instance!.instructionText.Text);
        Assert.Equal(director.SPAWNPOSTION.Position, director.PLAYER.Transform.Position);
    }

    [Fact]
    public void MoneyReadsInDollarsAndCentsOnTheHudTheTagsTheCounterAndThePanelsWhileTheGamesTextsStay()
    {
        _world.Prefs.SetInt("IsTutorial", 0);
        _world.Prefs.SetFloat("Currency1", 52.875f);
        // The number ending the key is the shelf's id, and Price is saved as text, which the tag's
        // Text then repeats unchanged.
        _world.Prefs.SetString("ShelfSave1", """{"productType":1,"productQuantity":3,"Price":"0.5"}""");
        var engine = Open();
        var director = GameManger.Instance!;
        var lines = new List<BuyProduct>();
        engine.FindComponents(lines);
        var line = lines.First(l => l.type == ProductType.Orange_1);

        // Text keeps the game's own string while Shown is the money form, rounded to cents: 52.875
        // reads 52.88.
        Assert.Equal(("52.875", "52.88"), (director.Doller.Text, director.Doller.Shown));
        // A shelf's tag gives the currency and says the price is each product's.
        Assert.Equal(("0.5", "$0.50 each"), (director.AllShelfsRef[0].ShelfPrice.Text, director.AllShelfsRef[0].ShelfPrice.Shown));
        Assert.All(new[] { director.TotalMoney, director.RecievedMoney, director.ChangeMoney, director.GivingMoney }, d => Assert.True(d.ShowsMoney));
        Assert.All(new[] { line.unitPrice, line.totalAmount, engine.FindComponent<Shop>()!.RequireCashTxt, engine.FindComponent<adjustPricePopup>()!.CurrentPrice },
            t => Assert.True(t.ShowsMoney, t.Object.Name));
    }

    [Fact]
    public void LookingAroundAndThenWalkingCompleteTheFirstTwoTutorialStepsInTurn()
    {
        var engine = Open();
        var tutorial = TutorialController.instance!;

        // Walking during LOOK must not count. The input is then released and one more step run, so
        // no held move is left to complete MOVE as soon as the look ends the first step.
        engine.Input.SetMove(new Vector2(0, 1));
        engine.Step(1f / 60f);
        engine.Input.SetMove(Vector2.Zero);
        engine.Step(1f / 60f);
        Assert.Equal(TUTORIAL_STEP.LOOK, tutorial.currentTutorialStep);

        engine.Input.AddLook(new Vector2(5, 0));
        engine.Step(1f / 60f);
        Assert.Equal(TUTORIAL_STEP.MOVE, tutorial.currentTutorialStep);

        engine.Input.SetMove(new Vector2(0, 1));
        engine.Step(1f / 60f);
        Assert.Equal(TUTORIAL_STEP.PICK_CRATE, tutorial.currentTutorialStep);
        Assert.Equal(TutorialMessages.ForStep(TUTORIAL_STEP.PICK_CRATE), tutorial.instructionText.Text);
        Assert.True(engine.Find("Crate marker")!.ActiveSelf);
    }

    [Fact]
    public void ASavedShelfRecordComesBackAsProductsOnThatShelfWithItsPriceTag()
    {
        _world.Prefs.SetInt("IsTutorial", 0);
        _world.Prefs.SetString("ShelfSave2", """{"productType":1,"productQuantity":3,"Price":"2.5"}""");
        Open();
        var shelf = GameManger.Instance!.AllShelfsRef.Single(s => s.id == "2");

        Assert.Equal(ProductType.Orange_1, shelf.ProductType);
        Assert.Equal("2.5", shelf.ShelfPrice.Text);
        // A quantity of 3 fills the first three slots in order and leaves the fourth empty.
        Assert.Equal(new[] { true, true, true, false }, shelf.Shelf.Take(4).Select(s => s.isOccupied));
        Assert.All(shelf.Shelf.Take(3), s => Assert.Equal("Orange", s.currentObj!.Name));
        // Shelf 2 is the only one given a saved record here, so it is the one a customer must be
        // sent to.
        Assert.Same(shelf, GameManger.Instance.ShouldSendCustomer());
    }

    [Fact]
    public void ThePlayerWalksInTheRoomButNotThroughTheCounter()
    {
        var engine = Open();
        var player = GameManger.Instance!.PLAYER.Transform;
        // Two metres from the counter's centre at (4.0, -1.0). With the identity rotation, forward
        // input walks towards +Z, straight at the counter.
        player.Position = new Vector3(4.0f, 0, -3.0f);
        player.Rotation = Quaternion.Identity;
        engine.Input.SetMove(new Vector2(0, 1));
        // 180 steps of 1/60 s make 3 s of steady pushing, so what is checked is where the player
        // comes to rest, not one frame's contact.
        for (var i = 0; i < 180; i++) engine.Step(1f / 60f);

        // The upper bound comes to -1.65, which is 0.65 m short of the counter's centre; the lower
        // one is the starting point, so the player may not be driven backwards.
        Assert.InRange(player.Position.Z, -3.0f, -1.0f - 0.4f - 0.25f);
        // The ray starts inside the player, 1 m up, so the player's own layer is left out of it.
        // Nothing else may lie within 0.2 m ahead.
        Assert.False(engine.Physics.Raycast(player.Position + new Vector3(0, 1, 0), Vector3.UnitZ, 0.2f, out _, Layers.AllExcept(GameLayers.Player)));
    }
}
