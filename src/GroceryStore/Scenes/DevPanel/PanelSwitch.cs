namespace GroceryStore.Scenes.DevPanel;

/// <summary>One failure mode of the simulators that the developer panel switches on and off.</summary>
public sealed record PanelSwitch(string Label, Func<bool> IsOn, Action<bool> Set);
