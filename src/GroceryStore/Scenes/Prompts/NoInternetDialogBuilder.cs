/*
 * Builds the no-internet dialog as a shade with two alternative panels and hands both to the
 * NoInternetDialog component on that shade. Layout makes either panel from the same parts; only
 * the size and the direction of the buttons differ. Everything is returned inactive.
 */
using System.Numerics;
using Sdk;

namespace GroceryStore.Scenes.Prompts;

/// <summary>The SDK's no-internet dialog: a wide and a tall layout, each with the same message and its quit and retry buttons.</summary>
public static class NoInternetDialogBuilder
{
    private const string Message = "Please check your connection to the internet and try again.";
    private const float MessageHeight = 84f;

    public static SceneObject Build(Engine engine, Transform parent)
    {
        var root = UiKit.Shade(engine, "No internet dialog", parent).Object;
        // Must exist before the layouts are built, because their buttons bind to its methods.
        var dialog = root.AddComponent<NoInternetDialog>();
        dialog.landscape = Layout(engine, root, dialog, "No internet landscape", new Vector2(600, 226), UiLayout.Row);
        dialog.portrait = Layout(engine, root, dialog, "No internet portrait", new Vector2(420, 300), UiLayout.Column);
        // Shares the draw order of the rate-us dialog, as it shares its fill colour.
        UiKit.DrawOnTop(root.Transform, RateUsDialogBuilder.DrawOrder);
        root.SetActive(false);
        return root;
    }

    private static SceneObject Layout(Engine engine, SceneObject root, NoInternetDialog dialog, string name, Vector2 size, UiLayout buttonsLayout)
    {
        var panel = UiKit.Panel(engine, name, size, UiAnchor.Center, parent: root.Transform);
        panel.Color = RateUsDialogBuilder.Fill;
        panel.Title("No Internet Connection");
        panel.Label(name + " message", Message, MessageHeight, UiStyle.Body, UiStyle.Muted, TextAlign.Center);
        // Side by side the buttons need one button height; stacked they need two and the spacing
        // between them.
        var extent = buttonsLayout == UiLayout.Row ? UiStyle.ButtonHeight : 2 * UiStyle.ButtonHeight + UiStyle.Spacing;
        var buttons = buttonsLayout == UiLayout.Row ? panel.Row(name + " buttons", extent) : panel.Column(name + " buttons", extent);
        buttons.Button("Quit", "Q", dialog.quite, color: UiStyle.Danger);
        buttons.Button("Retry", "R", dialog.retry, color: UiStyle.Primary);
        panel.Object.SetActive(false);
        return panel.Object;
    }
}
