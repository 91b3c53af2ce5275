using System.Numerics;
using GroceryStore.Scenes;
using Platform;
using Platform.Physics;
using GroceryStore.Tests.Support;
using Store;

namespace GroceryStore.Tests.Scenes;

[Collection(EngineCollection.Name)]
public class StoreSceneTests
{
    private readonly MemoryPreferenceStore _prefs = new();
    private readonly CapturingLogSink _logs = new();
    private Engine? _engine;

    private Engine Open()
    {
        _engine = new Engine(_prefs, seed: 5);
        _engine.Log.Attach(_logs);
        SceneCatalog.RegisterAll(_engine);
        SdkObject.Create(_engine);
        _engine.Scenes.LoadNow(SceneCatalog.Store);
        _engine.Step(1f / 60f);
        return _engine;
    }

    [Fact]
    public void A_fresh_store_shows_the_starting_values_and_the_first_tutorial_step()
    {
        Open();
        var director = GameManger.Instance!;

        Assert.Equal(("50", "50", "1", 0f), (director.Doller.Text, director.energy.Text, director.StoreLevel.Text, director.StoreFillamount.FillAmount));
        Assert.Equal(4, director.CashCounterPos.Count);
        Assert.Equal(new[] { ShelfType.Fruits_1, ShelfType.Fruits_1, ShelfType.BreakFast_2, ShelfType.BreakFast_2 }, director.AllShelfsRef.Select(s => s.ShelfType));
        Assert.Equal(TutorialMessages.ForStep(TUTORIAL_STEP.LOOK), TutorialController.instance!.instructionText.Text);
        Assert.Equal(director.SPAWNPOSTION.Position, director.PLAYER.Transform.Position);
    }

    [Fact]
    public void Looking_around_and_then_walking_complete_the_first_two_tutorial_steps_in_turn()
    {
        var engine = Open();
        var tutorial = TutorialController.instance!;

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
    public void A_saved_shelf_record_comes_back_as_products_on_that_shelf_with_its_price_tag()
    {
        _prefs.SetInt("IsTutorial", 0);
        _prefs.SetString("ShelfSave2", """{"productType":1,"productQuantity":3,"Price":"2.5"}""");
        Open();
        var shelf = GameManger.Instance!.AllShelfsRef.Single(s => s.id == "2");

        Assert.Equal(ProductType.Orange_1, shelf.ProductType);
        Assert.Equal("2.5", shelf.ShelfPrice.Text);
        Assert.Equal(new[] { true, true, true, false }, shelf.Shelf.Take(4).Select(s => s.isOccupied));
        Assert.All(shelf.Shelf.Take(3), s => Assert.Equal("Orange", s.currentObj!.Name));
        Assert.Same(shelf, GameManger.Instance.ShouldSendCustomer());
    }

    [Fact]
    public void The_player_walks_in_the_room_but_not_through_the_counter()
    {
        var engine = Open();
        var player = GameManger.Instance!.PLAYER.Transform;
        player.Position = new Vector3(4.0f, 0, -3.0f);
        player.Rotation = Quaternion.Identity;
        engine.Input.SetMove(new Vector2(0, 1));
        for (var i = 0; i < 180; i++) engine.Step(1f / 60f);

        Assert.InRange(player.Position.Z, -3.0f, -1.0f - 0.4f - 0.25f);
        Assert.False(engine.Physics.Raycast(player.Position + new Vector3(0, 1, 0), Vector3.UnitZ, 0.2f, out _, Layers.AllExcept(Layers.Player)));
    }
}
