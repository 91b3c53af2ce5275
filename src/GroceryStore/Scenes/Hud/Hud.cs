
namespace GroceryStore.Scenes.Hud;

/// <summary>The screen texts and bars that the game's components write to, under one root object.</summary>
public sealed record Hud(SceneObject Root, UiText Cash, UiText Energy, UiText Level, UiImage LevelBar, UiText Instruction, UiText Message, HudGoal Goal);
