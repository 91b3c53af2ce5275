/*
 * Builds the scene objects of a full-screen test ad and returns the component that runs it. Layout
 * puts a backdrop and a centred card under one root object and stores the countdown label and both
 * buttons in the creative's fields. Build calls it first, then fills in the content, listener and
 * countdown, so a creative straight from Layout cannot yet take a press. FormatName also words the
 * banner strips' labels.
 */
using System.Numerics;

namespace Platform.Services.Overlays;

public sealed partial class AdCreative
{
    /// <summary>
    /// Above the 900 that banner strips draw at, so the ad covers a banner still showing.
    /// </summary>
    private const int OverGame = 5000;
    private static readonly Rgba Backdrop = new(8, 10, 16, 235);
    private static readonly Rgba Badge = new(255, 196, 64);
    private static readonly Rgba ArtFill = new(236, 112, 52);
    private const float ArtHeight = 120f;

    private static AdCreative Layout(Engine engine, AdCreativeContent content)
    {
        var root = new SceneObject(engine, "Test ad");
        root.KeepAcrossScenes();
        var backdrop = root.AddComponent<UiPanel>();
        backdrop.Size = new Vector2(UiElement.ReferenceWidth, UiElement.ReferenceHeight);
        backdrop.FillsParent = true;
        backdrop.Color = Backdrop;
        backdrop.Border = Rgba.Clear;
        backdrop.CornerRadius = 0;
        backdrop.DrawOrder = OverGame;
        // Added before the buttons, which take its methods as handlers, and on the root, the
        // object that Close destroys.
        var creative = root.AddComponent<AdCreative>();
        var card = UiKit.Panel(engine, "Creative", new Vector2(660, 520), UiAnchor.Center, parent: root.Transform);
        card.Label("Badge", "TEST AD", UiStyle.LineHeight, UiStyle.Small, Badge, TextAlign.Center);
        card.Title(content.Network);
        card.Label("Format", FormatName(content.Format), UiStyle.LineHeight, UiStyle.Value, align: TextAlign.Center);
        card.Label("Placement", "Placement: " + (content.Placement.Length > 0 ? content.Placement : "none"), UiStyle.LineHeight, UiStyle.Body, UiStyle.Muted, TextAlign.Center);
        // Only adds the line of text; whether the ad counts as watched goes by IsRewarded in
        // ShowCountdown.
        if (content.Reward is { } reward)
            card.Label("Reward", "Reward: " + reward, UiStyle.LineHeight, UiStyle.Body, UiStyle.Energy, TextAlign.Center);
        var art = card.Label("Art", "Your product here", ArtHeight, UiStyle.Title, Rgba.White, TextAlign.Center);
        art.Background = ArtFill;
        card.Label("Space", "", 0);
        creative._countdown = card.Label("Countdown", "", UiStyle.LineHeight, UiStyle.Body, UiStyle.Ink, TextAlign.Center);
        var buttons = card.Row("Buttons", UiStyle.ButtonHeight);
        creative._visit = buttons.Button("Visit advertiser", VisitKey, creative.PressVisit, color: UiStyle.Neutral);
        creative._close = buttons.Button("Close", CloseKey, creative.PressClose, color: UiStyle.Confirm);
        creative._close.ClosesOnEscape = true;
        // Hidden until ShowCountdown finds no time left. With a countdown of 0 Build shows it at
        // once, but it takes no press until armed, 0.75 real seconds later at the earliest.
        creative._close.Object.Hide();
        // Each level over its parent, so the card draws over the backdrop and both over the game's screens.
        UiKit.DrawOnTop(root.Transform, OverGame);
        return creative;
    }

    /// <summary>The format's name as the creative shows it.</summary>
    public static string FormatName(AdFormat format) => format switch
    {
        AdFormat.Banner => "Banner",
        AdFormat.MediumRectangle => "Medium rectangle",
        AdFormat.Interstitial => "Interstitial",
        AdFormat.Rewarded => "Rewarded video",
        AdFormat.RewardedInterstitial => "Rewarded interstitial",
        _ => "App open",
    };
}
