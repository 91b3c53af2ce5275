using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Hud;

/// <summary>
/// The level's goal on the HUD and the banner of a level-up, wired to the director that knows the quotas, and the parts
/// of the room that licences change: the rack that stands once bought, the back room's closure that stands until then.
/// </summary>
public static class GoalSetup
{
    public static void Build(Engine engine, HudGoal goal, GameManger director, StoreRoomLayout room)
    {
        // The floor's paths were baked with the room as it stands once every licence is held: customers keep round the
        // rack's place before it stands, and go through the doorway only to the back room's shelves, which stand once
        // the closure is gone.
        Fixture(engine, LicenceBook.FruitRack, room.LicencedShelf.Root, false);
        Fixture(engine, LicenceBook.SecondRoom, room.BackRoomClosure, true);
        foreach (var shelf in room.BackRoomShelves) Fixture(engine, LicenceBook.SecondRoom, shelf.Root, false);
        var holder = new SceneObject(engine, "Level goal");
        var display = holder.AddComponent<LevelGoal>();
        display.Served = goal.Served;
        display.NextUnlock = goal.NextUnlock;
        display.director = director;
        holder.AddComponent<LevelUpBanner>().Banner = goal.LevelUp;
    }

    private static void Fixture(Engine engine, StoreLicence licence, SceneObject fixture, bool standsUntilBought)
    {
        var holder = new SceneObject(engine, licence.Title + " licence").AddComponent<LicencedFixture>();
        holder.licence = licence;
        holder.fixture = fixture;
        holder.standsUntilBought = standsUntilBought;
    }
}
