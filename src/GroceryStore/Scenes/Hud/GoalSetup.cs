using Store;

namespace GroceryStore.Scenes.Hud;

/// <summary>
/// The level's goal on the HUD and the banner of a level-up, wired to the director that knows the quotas, and the shelf
/// that stands once its licence is bought.
/// </summary>
public static class GoalSetup
{
    public static void Build(Engine engine, HudGoal goal, GameManger director, SceneObject licencedShelf)
    {
        var rack = new SceneObject(engine, "Third fruit rack licence").AddComponent<LicencedFixture>();
        rack.licence = LicenceBook.FruitRack;
        rack.fixture = licencedShelf;
        var holder = new SceneObject(engine, "Level goal");
        var display = holder.AddComponent<LevelGoal>();
        display.Served = goal.Served;
        display.NextUnlock = goal.NextUnlock;
        display.director = director;
        holder.AddComponent<LevelUpBanner>().Banner = goal.LevelUp;
    }
}
