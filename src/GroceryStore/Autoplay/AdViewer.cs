using System.Numerics;

namespace GroceryStore.Autoplay;

/// <summary>
/// A viewer of the networks' full-screen ads: it lets go of the keys and the mouse as the ad comes, and closes it as
/// soon as its countdown has run out and it takes input, as a person would.
/// </summary>
public static class AdViewer
{
    /// <summary>True while a full-screen ad shows, which then takes the frame's input.</summary>
    public static bool Watch(Engine engine)
    {
        if (engine.Slots.FindLiving<AdStage>()?.Showing is not { } ad) return false;
        engine.Input.SetMove(Vector2.Zero);
        engine.Input.PointerHeld = false;
        if (ad is { CanClose: true, Armed: true }) engine.Input.PressKey(AdCreative.CloseKey);
        return true;
    }
}
