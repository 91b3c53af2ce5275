using System.Globalization;
using System.Numerics;
using Sdk;

namespace GroceryStore.Scenes.Prompts;

/// <summary>The SDK's rate-us dialog: a root that picks a layout, and a wide and a tall layout of five stars and two buttons.</summary>
public static class RateUsDialogBuilder
{
    public const int StarCount = 5;
    // Over the HUD and the store's popups, under the developer panel.
    public const int DrawOrder = 40;
    public const string CloseKey = "X";
    /// <summary>Nearly opaque, so the screen behind does not show through the dialog's text.</summary>
    public static readonly Rgba Fill = new(22, 30, 42, 252);
    private const string EmptyStar = "\u2606";
    private const string FullStar = "\u2605";
    private static readonly Rgba StarInk = new(255, 200, 60);
    private static readonly Rgba StarFace = new(44, 56, 72);
    private static readonly Rgba StarLit = new(92, 78, 30);
    private const float StarSize = 84f;
    private const float StarWidth = 100f;
    private const float StarFont = 34f;
    private const float FilledStarFont = 58f;
    private const float NoteHeight = 44f;
    private const float CloseWidth = 170f;
    private const float MainWidth = 230f;

    public static SceneObject Build(Engine engine, Transform parent)
    {
        var root = UiKit.Shade(engine, "Rate us dialog", parent).Object;
        var orientation = root.AddComponent<RateUsOrientationManager>();
        orientation.LandscapeDialog = Layout(engine, root, "Rate us landscape", new Vector2(620, 292), rows: 1);
        orientation.PortraitDialog = Layout(engine, root, "Rate us portrait", new Vector2(440, 386), rows: 2);
        UiKit.DrawOnTop(root.Transform, RateUsDialogBuilder.DrawOrder);
        root.SetActive(false);
        return root;
    }

    private static SceneObject Layout(Engine engine, SceneObject root, string name, Vector2 size, int rows)
    {
        var panel = UiKit.Panel(engine, name, size, UiAnchor.Center, parent: root.Transform);
        panel.Color = Fill;
        var manager = panel.Object.AddComponent<RateUSManager>();
        manager.parentObj = root;
        panel.Title("Enjoying Grocery Store?");
        panel.Label(name + " note", "Tap a star to tell us how we are doing.", NoteHeight, UiStyle.Body, UiStyle.Muted, TextAlign.Center);
        manager.filledStars = Stars(panel, name, manager, rows);
        var buttons = panel.Row(name + " buttons", UiStyle.ButtonHeight);
        Spacer(buttons);
        manager.CloseBtn = buttons.Button("Close", CloseKey, extent: CloseWidth, color: UiStyle.Neutral);
        manager.CloseBtn.ClosesOnEscape = true;
        manager.NotNowBtn = buttons.Button(name + " main button", "Enter", extent: MainWidth, color: UiStyle.Confirm);
        manager.NotNowButtonTxt = manager.NotNowBtn;
        Spacer(buttons);
        panel.Object.SetActive(false);
        return panel.Object;
    }

    // Each star is an empty-star button with its filled star laid over it; the filled ones show the rating.
    private static SceneObject[] Stars(UiContainer panel, string name, RateUSManager manager, int rows)
    {
        var filled = new SceneObject[StarCount];
        var perRow = (StarCount + rows - 1) / rows;
        var area = panel.Column(name + " stars", rows * StarSize + (rows - 1) * UiStyle.Spacing);
        UiContainer? row = null;
        for (var i = 0; i < StarCount; i++)
        {
            if (i % perRow == 0)
            {
                if (row is not null) Spacer(row);
                row = area.Row(name + " star row " + (i / perRow).ToString(CultureInfo.InvariantCulture), StarSize);
                Spacer(row);
            }
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var button = row!.Button(EmptyStar, number, extent: StarWidth, color: StarFace);
            button.FontSize = StarFont;
            button.TextColor = StarInk;
            var star = button.Object.AddComponent<EmptyStarModel>();
            star.manager = manager;
            star.currentIndex = i + 1;
            filled[i] = Overlay(button, FullStar, FilledStarFont, StarLit).Object;
            filled[i].SetActive(false);
        }
        Spacer(row!);
        return filled;
    }

    // A lit tile laid over a whole star button: the buttons here have fixed sizes, so the overlay takes the same.
    private static UiText Overlay(UiButton button, string text, float fontSize, Rgba background)
    {
        var label = new SceneObject(button.Engine, button.Object.Name + " overlay", button.Transform).AddComponent<UiText>();
        label.Size = button.Size;
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = button.TextColor;
        label.Background = background;
        label.Align = TextAlign.Center;
        return label;
    }

    // Takes an equal share of the room the fixed-size items leave, so that items between two spacers sit centred.
    private static void Spacer(UiContainer row) => row.Label(row.Object.Name + " spacer", "");
}
