
namespace GroceryStore.Scenes.Splash;

/// <summary>The screen behind an app-open ad: the app's title on a shade over the game, under the ad's creative.</summary>
public static class OpenAdBackground
{
    // Over the game's screens and the banners, under the networks' full-screen creatives.
    private const int DrawOrder = 4000;

    public static SceneObject Build(Engine engine, Transform parent)
    {
        var shade = UiKit.Shade(engine, "Open ad background", parent);
        var title = UiKit.Banner(engine, "Open ad title", new System.Numerics.Vector2(520, 90), UiAnchor.Center, default,
            Platform.Rendering.Rgba.Clear, UiStyle.Energy, shade.Transform);
        title.Text = "GROCERY STORE";
        title.FontSize = 56f;
        UiKit.DrawOnTop(shade.Transform, DrawOrder);
        shade.Object.SetActive(false);
        return shade.Object;
    }
}
