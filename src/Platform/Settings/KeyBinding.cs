namespace Platform.Settings;

/// <summary>
/// A game key the player may move to another key: the game and its buttons keep reading <see cref="Action"/>'s
/// own key name, and the window turns a press of the bound key into it.
/// </summary>
public sealed class KeyBinding(string label, string action, ChoiceSetting key)
{
    /// <summary>What the key does, as the settings panel names it.</summary>
    public string Label { get; } = label;
    /// <summary>The key name the game reads ("E", "Q", "W").</summary>
    public string Action { get; } = action;
    /// <summary>The key bound.</summary>
    public ChoiceSetting Key { get; } = key;
}
