namespace GroceryStore.Tests.Window;

/// <summary>
/// Window tests run one at a time: each draws with software GL on every core, and a second at once would only slow
/// both (each has a display of its own, so they would not clash).
/// </summary>
[CollectionDefinition(Name)]
public sealed class XvfbCollection
{
    public const string Name = "Xvfb";
}
