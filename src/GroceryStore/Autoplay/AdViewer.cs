
namespace GroceryStore.Autoplay;

/// <summary>A viewer of the networks' full-screen ads: it closes one as soon as its countdown has run out, as a person would.</summary>
public static class AdViewer
{
    /// <summary>True while a full-screen ad shows, which then takes the frame's input.</summary>
    public static bool Watch(Engine engine)
    {
        if (engine.Slots.FindLiving<AdStage>()?.Showing is not { } ad) return false;
        if (ad.CanClose) engine.Input.PressKey(AdCreative.CloseKey);
        return true;
    }
}
