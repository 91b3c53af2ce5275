/*
 * Plays the stocking of shelves in a headless world: a crate is picked up, a shelf is set ahead,
 * the hands look at it and a button is pressed. A press should move one product from the crate's
 * list to a shelf slot, so the tests read both sides, and also the button, toasts, tutorial and
 * saved records. Records are written only once the tutorial is finished, so tests that expect one
 * call FinishTutorial first. The crate record lists what is in the manager's spawnedCrates, so a
 * test that reads it adds the held crate there itself.
 */
using System.Numerics;
using TestKit;

namespace Store.Tests;

public class ItemPlaceTests
{
    /// <summary>
    /// The number at the end is the id given to ShelfAhead, so a test that reads this key must set
    /// up shelf "1".
    /// </summary>
    private const string ShelfKey = "ShelfSave1";
    private const string CrateKey = "CrateSpawnSaveDataKey";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so world, hands and preference
    /// store start fresh and no record carries over from one test to the next.
    /// </summary>
    private readonly ComponentWorld _world = new(withSdk: false);
    private readonly Hands _hands;
    private readonly CrateSaveManager _manager;

    public ItemPlaceTests()
    {
        _hands = new Hands(_world);
        _world.AddDirector();
        _manager = _world.Add<CrateSaveManager>("Crate manager");
    }

    [Theory]
    [InlineData("a crate of products", 1.5f, true)]
    [InlineData("a crate of products", 2.5f, false)]
    [InlineData("empty hands", 1.5f, false)]
    [InlineData("an empty crate", 1.5f, false)]
    [InlineData("a crate, aiming at a wall", 1.5f, false)]
    public void ThePlaceButtonShowsWhileACrateOfProductsIsAimedAtAShelfWithinReach(string holding, float distance, bool shown)
    {
        // Only "an empty crate" gets zero products; the wall case holds three, so the missing
        // shelf is the one thing that can hide the button there.
        if (holding != "empty hands") _hands.PickUp(Crates.Of(ProductType.Orange_1, holding == "an empty crate" ? 0 : 3));
        var shelf = _hands.ShelfAhead("1", distance);
        // Takes away the shelf component but not its object, so there is still something at that
        // place to look at, only no shelf.
        if (holding.EndsWith("wall")) shelf.DestroyComponent();

        _hands.LookAt(shelf.Transform.Position);
        _world.Step();

        Assert.Equal(shown, _hands.PlaceButton.IsShown);
    }

    // A part of the shelf with a collider of its own, standing above the shelf's box as a rack's back board does.
    [Theory]
    [InlineData("the shelf's back board", true)]
    [InlineData("a board of no shelf", false)]
    public void AimingAtAPartOfTheShelfOffersPlaceAsItsBoxDoes(string aimedAt, bool shown)
    {
        _hands.PickUp(Crates.Of(ProductType.Orange_1, 3));
        var shelf = _hands.ShelfAhead("1");
        // Both cases put the same board at the same spot. Only the parent differs, so the result
        // shows that a hit on a child is traced to the shelf it belongs to.
        var board = _world.Create("Back board", aimedAt == "a board of no shelf" ? null : shelf.Transform);
        board.Transform.Position = shelf.Transform.Position + new Vector3(0, 0.9f, 0);
        board.AddComponent<BoxCollider>().Size = new Vector3(1, 0.3f, 0.1f);

        _hands.LookAt(board.Transform.Position);
        _world.Step();

        Assert.Equal(shown, _hands.PlaceButton.IsShown);
    }

    [Fact]
    public void TheCountLineSaysWhatTheHeldCrateStillHoldsAndGoesWithTheCrate()
    {
        var line = _world.Add<UiText>("Held crate count");
        _hands.Place.HeldCount = line;
        _world.Step();
        // The same line object is rewritten by each later action, so every state is copied when it
        // is reached and compared at the end.
        var emptyHanded = line.Object.ActiveSelf;
        _hands.PickUp(Crates.Of(ProductType.WalnutButter_4, 2));
        var held = line.Text;
        var shelf = _hands.ShelfAhead("1");
        _hands.LookAt(shelf.Transform.Position);
        _hands.Press(_hands.PlaceButton);
        var onePlaced = line.Text;
        // The second press takes the last of two products (2, 1, 0), and at zero the text changes
        // from a count to the advice to throw the crate away.
        _hands.Press(_hands.PlaceButton);
        var emptied = line.Text;
        _hands.Press(_hands.ThrowButton);

        Assert.False(emptyHanded);
        Assert.Equal(("Walnut Butter left in the crate: 2", "Walnut Butter left in the crate: 1", "The crate is empty: throw it away"), (held, onePlaced, emptied));
        Assert.False(line.Object.ActiveSelf);
    }

    [Fact]
    public void EachPressMovesTheCratesFirstProductIntoTheFirstFreeSlotWithASmallHop()
    {
        _world.FinishTutorial();
        var crate = _hands.PickUp(Crates.Of(ProductType.Orange_1, 3, defaultPrice: 1.25f));
        _manager.spawnedCrates.Add(crate);
        var shelf = _hands.ShelfAhead("1");
        // Slot 0 is taken beforehand, so the first free slot is slot 1, and the later checks look
        // there.
        ComponentWorld.Stock(shelf, ProductType.Orange_1, "1.25", 0);
        _hands.LookAt(shelf.Transform.Position);
        var first = crate.Fruits[0];
        // Once placed, the product is a child of the slot and its LocalPosition is measured from
        // there. The start is therefore turned into the slot's space, and before the press, while
        // the product is still in the crate.
        var start = shelf.Shelf[1]._TransformPostion.InverseTransformPoint(first.Transform.Position);

        _hands.Press(_hands.PlaceButton);
        var lift = HighestLiftOverTheStraightPath(first.Transform, start, seconds: 0.5f);

        Assert.Same(first, shelf.Shelf[1].currentObj);
        Assert.Same(shelf.Shelf[1]._TransformPostion, first.Transform.Parent);
        // The hop peaks at about 0.1 above the straight path, with 0.005 allowed either way
        // because the height is sampled only once a frame.
        Assert.InRange(lift, 0.095f, 0.105f);
        Assert.True(first.Transform.LocalPosition.Length() < 1e-4f);
        Assert.Equal(2, crate.Fruits.Count);
        Assert.DoesNotContain(first, crate.Fruits);
        Assert.Equal([true, true, false, false], shelf.Shelf.Select(s => s.isOccupied));
        Assert.Equal(("1.25", ProductType.Orange_1, false), (shelf.ShelfPrice.Text, shelf.ProductType, shelf.IsShelfEmpty));
        // The quantity counts the whole shelf: one product stocked beforehand plus the one placed.
        Assert.Equal("""{"productType":1,"productQuantity":2,"Price":"1.25"}""", _world.Prefs.GetString(ShelfKey));
        Assert.Equal("""{"cratesSaveData":[{"type":1,"numberOfFruit":2}]}""", _world.Prefs.GetString(CrateKey));
    }

    /// <summary>How far above the straight line from where it left the crate to its slot the product rose on its way.</summary>
    private float HighestLiftOverTheStraightPath(Transform product, Vector3 start, float seconds)
    {
        // The slot is the origin of this space, so the horizontal length of a position is the
        // distance still to go. It must not be zero at the start, since it divides below.
        var across = new Vector2(start.X, start.Z).Length();
        var highest = 0f;
        for (var i = 0; i <= seconds / HeadlessWorld.Frame; i++)
        {
            var at = product.LocalPosition;
            // The share of the way covered, taken from horizontal movement alone so that the hop
            // does not distort it. With 2 across and 1 left, done is 0.5; from a start height of 1
            // the straight path is then at 0.5, so a product at 0.6 has a lift of 0.1.
            var done = 1f - new Vector2(at.X, at.Z).Length() / across;
            highest = MathF.Max(highest, at.Y - start.Y * (1f - done));
            _world.Step();
        }
        return highest;
    }

    [Fact]
    public void APlacedProductLeavesTheHeldLayerWithEverythingItIsDrawnWith()
    {
        var crate = _hands.PickUp(Crates.Of(ProductType.Guava_3, 2));
        var shelf = _hands.ShelfAhead("1");
        _hands.LookAt(shelf.Transform.Position);
        // Kept before the press, because afterwards Fruits[0] is the next product, the one that
        // must still be on the held layer.
        var product = crate.Fruits[0];

        _hands.Press(_hands.PlaceButton);

        Assert.Equal((Layers.Default, Layers.Default), (product.Layer, product.Transform.Children[0].Owner.Layer));
        Assert.Equal(GameLayers.HeldCrate, crate.Fruits[0].Transform.Children[0].Owner.Layer);
    }

    [Fact]
    public void AProductMovedOntoTheShelfLeavesTheSavedCrateInTheSameSavedStep()
    {
        _world.FinishTutorial();
        var crate = _hands.PickUp(Crates.Of(ProductType.Orange_1, 3));
        _manager.spawnedCrates.Add(crate);
        var shelf = _hands.ShelfAhead("1");
        _hands.LookAt(shelf.Transform.Position);
        var steps = new List<string[]>();
        // Subscribed after the setup, so only the press is recorded. The keys are sorted because
        // their order within a step does not matter. Two separate entries would mean that a run
        // ending between them leaves the product in both records or in neither.
        _world.Prefs.StepSaved += keys => steps.Add([.. keys.Order(StringComparer.Ordinal)]);

        _hands.Press(_hands.PlaceButton);

        Assert.Equal([[CrateKey, ShelfKey]], steps);
    }

    [Fact]
    public void ThrowingTheCrateHidesThePlaceButtonAndAPressInThatFramePlacesNothing()
    {
        var crate = _hands.PickUp(Crates.Of(ProductType.Orange_1, 3));
        var shelf = _hands.ShelfAhead("1");
        _hands.LookAt(shelf.Transform.Position);
        // Makes sure the button was showing, so that its absence later is due to the throw.
        Assert.True(_hands.PlaceButton.IsShown);

        // Both clicks are handed over before the world steps, so they fall in the same frame, with
        // the throw first.
        _world.Engine.Input.Click(_hands.ThrowButton.Button);
        _world.Engine.Input.Click(_hands.PlaceButton.Button);
        _world.Step();
        _world.Step();

        Assert.False(_hands.PlaceButton.IsShown);
        Assert.Equal(3, crate.Fruits.Count);
        Assert.True(shelf.IsShelfEmpty);
    }

    [Fact]
    public void APressAtAFullShelfChangesAndSavesNothing()
    {
        _world.FinishTutorial();
        var crate = _hands.PickUp(Crates.Of(ProductType.Orange_1, 3));
        var shelf = _hands.ShelfAhead("1", slots: 2);
        // Fills both slots. Stocking this way writes no record, so the key checks below speak for
        // the press alone.
        ComponentWorld.Stock(shelf, ProductType.Kiwi_2, "2", 0, 1);
        _hands.LookAt(shelf.Transform.Position);

        _hands.Press(_hands.PlaceButton);

        Assert.Equal(3, crate.Fruits.Count);
        Assert.Equal(("2", ProductType.Kiwi_2), (shelf.ShelfPrice.Text, shelf.ProductType));
        Assert.False(_world.Prefs.HasKey(ShelfKey) || _world.Prefs.HasKey(CrateKey));
    }

    /// <summary>
    /// The cases are another product still on the shelf (refused), the same product (accepted), and
    /// a shelf of another product with none left (accepted).
    /// </summary>
    [Theory]
    [InlineData(ProductType.Kiwi_2, 2, false)]
    [InlineData(ProductType.Orange_1, 2, true)]
    [InlineData(ProductType.Kiwi_2, 0, true)]
    public void AShelfTakesAnotherProductOnlyOnceItsOwnProductsAreGone(ProductType onShelf, int left, bool stocked)
    {
        _world.FinishTutorial();
        // Differs from the shelf's "2", so the label shows whether a press applied the price set
        // for the product; this holds even when the shelf already has oranges.
        GameConstant.SetProductPrice(ProductType.Orange_1, 0.8f);
        var crate = _hands.PickUp(Crates.Of(ProductType.Orange_1, 3));
        var shelf = _hands.ShelfAhead("1");
        ComponentWorld.Stock(shelf, onShelf, "2", [.. Enumerable.Range(0, left)]);
        _hands.LookAt(shelf.Transform.Position);

        _hands.Press(_hands.PlaceButton);
        _hands.Press(_hands.PlaceButton);

        // The button stays up for a refused product too: the press is what explains the refusal.
        Assert.True(_hands.PlaceButton.IsShown);
        var refusal = "This shelf holds Kiwi: stock Orange on an empty shelf";
        var toasts = ToastBoard.Of(_world.Engine).Active.Select(t => t.Message);
        if (stocked)
        {
            Assert.Equal((1, ProductType.Orange_1, "0.8"), (crate.Fruits.Count, shelf.ProductType, shelf.ShelfPrice.Text));
            // Two presses add two products: 2 + 2 fills the four slots, and 0 + 2 fills half of
            // them.
            Assert.Equal(left + 2, shelf.Shelf.Count(s => s.isOccupied));
            Assert.DoesNotContain(refusal, toasts);
            return;
        }
        Assert.Equal((3, ProductType.Kiwi_2, "2"), (crate.Fruits.Count, shelf.ProductType, shelf.ShelfPrice.Text));
        Assert.Equal([true, true, false, false], shelf.Shelf.Select(s => s.isOccupied));
        Assert.False(_world.Prefs.HasKey(ShelfKey) || _world.Prefs.HasKey(CrateKey));
        // Two refused presses leave a single toast on the board, not one each.
        Assert.Equal([refusal], toasts);
        Assert.Contains(refusal, _world.Logs.Messages);
    }

    [Fact]
    public void AnUnpricedProductIsStockedAtTheCratesDefaultWhileItsSavedPriceStaysTheStoresDefault()
    {
        _hands.PickUp(Crates.Of(ProductType.Guava_3, 3, defaultPrice: 0.4f));
        var shelf = _hands.ShelfAhead("1");
        _hands.LookAt(shelf.Transform.Position);

        _hands.Press(_hands.PlaceButton);

        Assert.Equal("0.4", shelf.ShelfPrice.Text);
        // Placing must only label the shelf. Had it stored the crate's 0.4 as the product's price,
        // this would no longer give 0.15.
        Assert.Equal(0.15f, GameConstant.GetProductPrice(ProductType.Guava_3));
    }

    [Fact]
    public void OnlyThePressThatEmptiesTheCrateCompletesTheStockingStepAndMakesThatShelfThePriceShelf()
    {
        var tutorial = _world.AddTutorial();
        var sceneShelf = _world.AddShelf("scene");
        // A different shelf is set as the price shelf first, so that the switch to the stocked one
        // can be seen.
        tutorial.shelfForAdjustPrice = sceneShelf;
        _world.Step();
        tutorial.currentTutorialStep = TUTORIAL_STEP.EMPTY_CRATE;
        _hands.PickUp(Crates.Of(ProductType.Orange_1, 2));
        var shelf = _hands.ShelfAhead("1");
        _hands.LookAt(shelf.Transform.Position);

        _hands.Press(_hands.PlaceButton);
        // Copied between the presses, with one product still in the crate, when neither the step
        // nor the price shelf may have changed.
        var afterFirst = (tutorial.currentTutorialStep, tutorial.shelfForAdjustPrice);
        _hands.Press(_hands.PlaceButton);

        Assert.Equal((TUTORIAL_STEP.EMPTY_CRATE, sceneShelf), afterFirst);
        Assert.Equal((TUTORIAL_STEP.THROW_CRATE, shelf), (tutorial.currentTutorialStep, tutorial.shelfForAdjustPrice));
        Assert.False(_world.Prefs.HasKey(ShelfKey) || _world.Prefs.HasKey(CrateKey));
    }

    [Fact]
    public void ACrateEmptiedBeforeARestartIsNotBroughtBack()
    {
        _world.FinishTutorial();
        var template = Crates.Of(ProductType.Kiwi_2, 1);
        // The template stands at index 2, the number of Kiwi_2 in saved records.
        _manager.FruitsCrateprefab = [null, null, template];
        var crate = _hands.PickUp(template);
        _manager.spawnedCrates.Add(crate);
        // Saves the crate while it is still full, so the press has a real entry to remove.
        _manager.Save();
        var shelf = _hands.ShelfAhead("1");
        _hands.LookAt(shelf.Transform.Position);

        _hands.Press(_hands.PlaceButton);

        Assert.Empty(_manager.spawnedCrates);
        Assert.Equal("""{"cratesSaveData":[]}""", _world.Prefs.GetString(CrateKey));
        // A second world on the same preference store plays the next start of the game; nothing
        // but the saved records passes over.
        var next = new ComponentWorld(_world.Prefs, withSdk: false);
        next.AddDirector();
        var restored = next.Add<CrateSaveManager>("Crate manager");
        // Set before the first step, so a crate could be rebuilt if the record named one. An empty
        // list then proves that the record held none.
        restored.FruitsCrateprefab = [null, null, template];
        next.Step();
        Assert.Empty(restored.spawnedCrates);
    }
}
