namespace Platform.Settings;

/// <summary>
/// A game key the player may move to another key: the game and its buttons keep reading <see cref="Action"/>'s
/// own key name, and the window turns a press of the bound key into it.
/// </summary>
public sealed class KeyBinding(string label, string action, ChoiceSetting key)
{
    public string Label { get; } = label;
    /// <summary>The key name the game reads ("E", "Q", "W").</summary>
    public string Action { get; } = action;
    public ChoiceSetting Key { get; } = key;
}
