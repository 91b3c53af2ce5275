
namespace GroceryStore.Scenes.Hud;

/// <summary>
/// The strip along the bottom edge that the store's banner takes: the HUD's message line stands right above it, and
/// the bottom centre's on-screen buttons above that, so a message never covers a button.
/// </summary>
public static class BannerRoom
{
    public const float MessageHeight = 44f;
    private const float Gap = 8f;

    public static float Bottom => AdBannerStrip.BannerHeight + Gap;

    /// <summary>From the bottom edge to the foot of the buttons at the bottom centre.</summary>
    public static float AboveMessage => Bottom + MessageHeight + Gap;
}
