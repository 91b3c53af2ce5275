using System.Numerics;
using GroceryStore.Scenes.Room;
using GroceryStore.Tests.Support;
using Store;

namespace GroceryStore.Tests.Scenes;

/// <summary>The room changed by licences: the back room's doorway opened, the third fruit rack put up, and the floor's paths after them.</summary>
public class GrownStoreSceneTests
{
    private readonly StoreSceneWorld _world = new();
    private readonly Engine _engine;
    private readonly GameManger _director;

    public GrownStoreSceneTests()
    {
        OpenStore.Seed(_world.Prefs);
        _world.Prefs.SetInt("CurrentStoreLevel", 5);
        _world.Prefs.SetFloat("Currency1", 1000f);
        _engine = _world.Open();
        _director = GameManger.Instance!;
    }

    [Fact]
    public void BuyingTheSecondRoomTakesDownTheClosurePutsUpItsShelvesAndCustomersCanWalkToThem()
    {
        var closure = _engine.Find("Back room closure")!;
        var backShelves = _director.AllShelfsRef.Where(s => s.Transform.Position.Z > StoreShell.HalfDepth).ToList();
        Assert.Equal(2, backShelves.Count);
        Assert.True(closure.ActiveSelf);
        Assert.All(backShelves, s => Assert.False(s.Object.ActiveSelf));
        var walker = Walker();
        Assert.False(Reaches(walker, backShelves[0].Transform.Position), "the back room was open before its licence");

        Assert.True(LicenceBook.Buy(LicenceBook.SecondRoom));
        _world.Step();

        Assert.False(closure.ActiveSelf);
        Assert.All(backShelves, s => Assert.True(s.Object.ActiveSelf));
        Assert.All(backShelves, s => Assert.True(Reaches(walker, s.Transform.Position), $"no way to {s.Transform.Position}"));
    }

    [Fact]
    public void TheThirdFruitRackStandsOnceBoughtAndThePathsThenGoRoundIt()
    {
        var rack = _director.AllShelfsRef.Single(s => s.Transform.Position == StoreRoom.ThirdFruitRack);
        Assert.False(rack.Object.ActiveSelf);
        Assert.True(_engine.Navigation.IsWalkable(StoreRoom.ThirdFruitRack));

        Assert.True(LicenceBook.Buy(LicenceBook.FruitRack));
        _world.Step();

        Assert.True(rack.Object.ActiveSelf);
        Assert.False(_engine.Navigation.IsWalkable(StoreRoom.ThirdFruitRack));
    }

    private NavAgent Walker()
    {
        var walker = new SceneObject(_engine, "Walker").AddComponent<NavAgent>();
        walker.Speed = 3f;
        return walker;
    }

    // From the entrance, walking the floor's path; true when the walk ends within a metre of the point.
    private bool Reaches(NavAgent walker, Vector3 point)
    {
        walker.Warp(CustomersManager.instance!.CustomerSpawnPosition.Position);
        if (!walker.SetDestination(point)) return false;
        for (var frame = 0; frame < 60 * 30 && walker.HasPath; frame++) _world.Step();
        return Vector3.Distance(point with { Y = 0 }, walker.Transform.Position) < 1.0f;
    }
}
