
namespace Sdk.Tests;

/// <summary>What a player sees of the banners: the test strips on the screen, whichever network drew them.</summary>
public static class BannersOnScreen
{
    public static int Count(Engine engine)
    {
        var texts = new List<UiText>();
        engine.FindComponents(texts);
        return texts.Count(t => !t.Object.IsDestroyed && t.Object.ActiveInHierarchy && t.Text.StartsWith("Test ad - ", StringComparison.Ordinal));
    }
}
