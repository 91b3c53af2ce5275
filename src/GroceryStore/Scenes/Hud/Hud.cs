using Platform.Ui;

namespace GroceryStore.Scenes.Hud;

/// <summary>The screen texts and bars that the game's components write to.</summary>
public sealed record Hud(UiText Cash, UiText Energy, UiText Level, UiImage LevelBar, UiText Instruction, UiText Message);
