using System.Numerics;

namespace Platform.Services.Overlays;

/// <summary>Draws the simulated store's rating sheet while the review service has it open; its button closes it.</summary>
public sealed class RatingSheetDisplay : Component
{
    private static readonly Vector2 Size = new(560, 250);
    // The store's sheet is the phone's, over the app and its banners (a bottom banner would hide its button).
    private const int DrawOrder = 950;

    private SimulatedReview? _review;
    private UiPanel? _sheet;

    /// <summary>The display of the store's rating sheet, under <paramref name="parent"/>; none without a simulated review service.</summary>
    public static RatingSheetDisplay? Build(Engine engine, Transform parent)
    {
        if (engine.Services.Review is not SimulatedReview review) return null;
        var display = new SceneObject(engine, "Rating sheet display", parent).AddComponent<RatingSheetDisplay>();
        var sheet = UiKit.Panel(engine, "Rating sheet", Size, UiAnchor.Bottom, new Vector2(0, -24), parent: display.Transform);
        sheet.Color = new(245, 247, 250, 250);
        sheet.Title("Rate " + engine.Services.AppDisplayName).Color = UiStyle.DarkInk;
        sheet.Label("Rating sheet stars", "\u2605 \u2605 \u2605 \u2605 \u2605", 60f, 44f, new Rgba(250, 170, 30), TextAlign.Center);
        sheet.Label("Rating sheet note", "Reviews are public and include your account name.", UiStyle.LineHeight, UiStyle.Small, new Rgba(90, 96, 104), TextAlign.Center);
        sheet.Modal = true;
        sheet.Button("Done", "Enter", review.CloseSheet, color: new(1, 135, 95)).ClosesOnEscape = true;
        UiKit.DrawOnTop(sheet.Transform, DrawOrder);
        sheet.Hide(instantly: true);
        display._review = review;
        display._sheet = sheet;
        return display;
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        if (_review!.SheetOpen && !_sheet!.IsShown) _sheet.Show();
        else if (!_review.SheetOpen && _sheet!.IsShown) _sheet.Hide();
    }
}
