/*
 * Builds the on-screen strip for a test banner and maps both networks' position enums to screen
 * anchors. AdmobBannerView and MaxAdViews pass their position through AnchorOf, hand the anchor to
 * Create and keep the strip it returns. From then on they show, hide and destroy it themselves.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Ui;

namespace Platform;

/// <summary>A test banner or medium rectangle drawn at its place on the screen, naming its network and format.</summary>
public static class AdBannerStrip
{
    private static readonly Rgba Fill = new(250, 250, 250, 240);
    private static readonly Vector2 BannerSize = new(640, 64);
    private static readonly Vector2 RectangleSize = new(300, 250);

    public static UiText Create(Engine engine, string network, AdFormat format, Vector2 anchor)
    {
        // Only MediumRectangle gets 300 by 250; any other format falls back to 640 by 64.
        var size = format == AdFormat.MediumRectangle ? RectangleSize : BannerSize;
        var strip = UiKit.Banner(engine, "Test " + AdCreative.FormatName(format), size, anchor, Vector2.Zero, Fill, UiStyle.DarkInk);
        // The strip outlives scene loads, so it stays until its holder destroys it.
        strip.Object.KeepAcrossScenes();
        strip.Text = "Test ad - " + network + " " + AdCreative.FormatName(format);
        strip.FontSize = UiStyle.Small;
        strip.DrawOrder = 900;
        // Starts hidden because the holder shows it only once an ad has loaded.
        strip.Object.Hide();
        return strip;
    }

    /// <summary>
    /// Bottom has no arm of its own: it shares the default with undefined values.
    /// </summary>
    public static Vector2 AnchorOf(AdmobAdPosition position) => position switch
    {
        AdmobAdPosition.Top => UiAnchor.Top,
        AdmobAdPosition.TopLeft => UiAnchor.TopLeft,
        AdmobAdPosition.TopRight => UiAnchor.TopRight,
        AdmobAdPosition.BottomLeft => UiAnchor.BottomLeft,
        AdmobAdPosition.BottomRight => UiAnchor.BottomRight,
        AdmobAdPosition.Center => UiAnchor.Center,
        _ => UiAnchor.Bottom,
    };

    /// <summary>
    /// A position without an arm here, or a value outside the enum, lands on the bottom anchor.
    /// </summary>
    public static Vector2 AnchorOf(MaxBannerPosition position) => position switch
    {
        MaxBannerPosition.TopLeft => UiAnchor.TopLeft,
        MaxBannerPosition.TopCenter => UiAnchor.Top,
        MaxBannerPosition.TopRight => UiAnchor.TopRight,
        MaxBannerPosition.Centered => UiAnchor.Center,
        MaxBannerPosition.CenterLeft => UiAnchor.Left,
        MaxBannerPosition.CenterRight => UiAnchor.Right,
        MaxBannerPosition.BottomLeft => UiAnchor.BottomLeft,
        MaxBannerPosition.BottomRight => UiAnchor.BottomRight,
        _ => UiAnchor.Bottom,
    };
}
