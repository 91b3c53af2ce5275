/*
 * Buys licences in the running store and compares the room before and after: what stands, what is
 * hidden and where one can walk. The player is driven by movement input to try the doorway, while
 * a bare navigation agent tries the paths to the shelves. Each purchase is followed by one world
 * step before its effect is checked.
 */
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
        // Level and money are set before the scene opens, because both purchases below have to
        // succeed.
        _world.Prefs.SetInt("CurrentStoreLevel", 5);
        _world.Prefs.SetFloat("Currency1", 1000f);
        _engine = _world.Open();
        _director = GameManger.Instance!;
    }

    [Fact]
    public void TheClosureKeepsThePlayerOutOfTheBackRoomUntilItsLicenceThenItsShelvesStandAndCustomersCanWalkToThem()
    {
        var closure = _engine.Find("Back room closure")!;
        // Shelves beyond the shop's half depth in Z are those of the back room; they exist from
        // the start but are inactive.
        var backShelves = _director.AllShelfsRef.Where(s => s.Transform.Position.Z > StoreShell.HalfDepth).ToList();
        Assert.Equal(2, backShelves.Count);
        Assert.All(backShelves, s => Assert.False(s.Object.ActiveSelf));
        var player = _director.PLAYER.GetComponent<FirstPersonController>()!;
        Assert.True(WalkThroughTheDoorway(player).Z < StoreShell.HalfDepth, "the player walked into the back room before its licence");

        Assert.True(LicenceBook.Buy(LicenceBook.SecondRoom));
        _world.Step();

        Assert.False(closure.ActiveSelf);
        // The walk starts 2 m before the wall line, so ending more than 1 m past it takes over 3 m
        // of unhindered walking.
        Assert.True(WalkThroughTheDoorway(player).Z > StoreShell.HalfDepth + 1f, "the player could not walk into the opened back room");
        Assert.All(backShelves, s => Assert.True(s.Object.ActiveSelf));
        var walker = Walker();
        Assert.All(backShelves, s => Assert.True(Reaches(walker, s.Transform.Position), $"no way to {s.Transform.Position}"));
    }

    [Fact]
    public void TheThirdFruitRackStandsOnceBoughtWherePathsAlwaysWentRound()
    {
        var rack = _director.AllShelfsRef.Single(s => s.Transform.Position == StoreRoom.ThirdFruitRack);
        Assert.False(rack.Object.ActiveSelf);
        // The floor under the rack is closed to paths even while the rack is hidden, so buying it
        // can't leave a customer standing inside it.
        Assert.False(_engine.Navigation.IsWalkable(StoreRoom.ThirdFruitRack));

        Assert.True(LicenceBook.Buy(LicenceBook.FruitRack));
        _world.Step();

        Assert.True(rack.Object.ActiveSelf);
    }

    // Three seconds walking straight at the doorway's middle from two metres before it; where the player ends up.
    private Vector3 WalkThroughTheDoorway(FirstPersonController player)
    {
        player.Transform.Position = new Vector3((BackRoom.DoorLeft + BackRoom.DoorRight) / 2, 0, StoreShell.HalfDepth - 2f);
        // Zero yaw and pitch look level along +Z, so forward input leads straight through the
        // doorway.
        player.SetLook(0f, 0f);
        for (var frame = 0; frame < 180; frame++)
        {
            _engine.Input.SetMove(new Vector2(0, 1));
            _world.Step();
        }
        return player.Transform.Position;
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
        // Having no path at all counts as not reaching the point, without stepping the world.
        if (!walker.SetDestination(point)) return false;
        // Gives up after 30 seconds, or 90 m at speed 3; the distance check then decides.
        for (var frame = 0; frame < 60 * 30 && walker.HasPath; frame++) _world.Step();
        return Vector3.Distance(point with { Y = 0 }, walker.Transform.Position) < 1.0f;
    }
}
