
namespace GroceryStore.Scenes.Hud;

/// <summary>The strip along the bottom edge that the store's banner takes: the HUD and on-screen buttons stand above it.</summary>
public static class BannerRoom
{
    private const float Gap = 8f;

    public static float Bottom => AdBannerStrip.BannerHeight + Gap;
}
