using Store;

namespace GroceryStore.Scenes.Hud;

/// <summary>The level's goal on the HUD and the banner of a level-up, wired to the director that knows the quotas.</summary>
public static class GoalSetup
{
    public static void Build(Engine engine, HudGoal goal, GameManger director)
    {
        var holder = new SceneObject(engine, "Level goal");
        var display = holder.AddComponent<LevelGoal>();
        display.Served = goal.Served;
        display.NextUnlock = goal.NextUnlock;
        display.director = director;
        holder.AddComponent<LevelUpBanner>().Banner = goal.LevelUp;
    }
}
