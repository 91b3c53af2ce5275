
namespace GroceryStore.Scenes.Hud;

/// <summary>The HUD's goal texts: customers served against the quota, the next licence, and the level-up banner.</summary>
public sealed record HudGoal(UiText Served, UiText NextUnlock, UiText LevelUp);
