using System.Numerics;

namespace Platform.Services.Overlays;

/// <summary>A test banner or medium rectangle drawn at its place on the screen, naming its network and format.</summary>
public static class AdBannerStrip
{
    private static readonly Rgba Fill = new(250, 250, 250, 240);
    private static readonly Vector2 BannerSize = new(640, 64);
    /// <summary>An anchored adaptive banner spans the screen's width.</summary>
    private static readonly Vector2 AdaptiveSize = new(UiElement.ReferenceWidth, 64);
    private static readonly Vector2 RectangleSize = new(300, 250);

    /// <summary>The height a banner takes at the screen's edge, so a screen can keep its controls clear of it.</summary>
    public static float BannerHeight => BannerSize.Y;

    /// <summary>The strip a simulated banner draws, at an anchor of the screen.</summary>
    public static UiText Create(Engine engine, string network, AdFormat format, Vector2 anchor, bool adaptive = false)
    {
        var size = format == AdFormat.MediumRectangle ? RectangleSize : adaptive ? AdaptiveSize : BannerSize;
        var strip = UiKit.Banner(engine, "Test " + AdCreative.FormatName(format), size, anchor, Vector2.Zero, Fill, UiStyle.DarkInk);
        strip.Object.KeepAcrossScenes();
        strip.Text = "Test ad - " + network + " " + AdCreative.FormatName(format);
        strip.FontSize = UiStyle.Small;
        strip.DrawOrder = 900;
        strip.Object.Hide();
        return strip;
    }

    /// <summary>Makes a banner the anchored adaptive form.</summary>
    public static void MakeAdaptive(UiText strip) => strip.Size = AdaptiveSize;

    /// <summary>Paints the strip on an opaque background of <paramref name="color"/>, with light text on a dark one.</summary>
    public static void Paint(UiText strip, Rgba color)
    {
        strip.Background = color;
        strip.Color = color.R + color.G + color.B < 3 * 128 ? Rgba.White : UiStyle.DarkInk;
    }

    /// <summary>The screen anchor of an Admob position.</summary>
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

    /// <summary>The screen anchor of a Max position.</summary>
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
