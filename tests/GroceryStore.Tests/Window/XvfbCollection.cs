namespace GroceryStore.Tests.Window;

/// <summary>
/// Window tests run one at a time: two <c>xvfb-run -a</c> started together can pick the same display number,
/// and one of them then fails to open its display.
/// </summary>
[CollectionDefinition(Name)]
public sealed class XvfbCollection
{
    public const string Name = "Xvfb";
}
