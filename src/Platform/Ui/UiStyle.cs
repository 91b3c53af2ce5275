using System.Numerics;

namespace Platform.Ui;

/// <summary>The shared look of the screen UI: one palette and one type scale, so every panel matches.</summary>
public static class UiStyle
{
    /// <summary>Every panel's fill: opaque, so no sign or price tag behind one shows through its text.</summary>
    public static readonly Rgba PanelFill = new(20, 28, 38);
    /// <summary>A panel's edge.</summary>
    public static readonly Rgba PanelBorder = new(255, 255, 255, 45);
    /// <summary>Quiet text.</summary>
    public static readonly Rgba Muted = new(170, 190, 210);
    /// <summary>Text on dark panels.</summary>
    public static readonly Rgba Ink = Rgba.White;
    /// <summary>Text on light panels.</summary>
    public static readonly Rgba DarkInk = new(30, 30, 30);
    /// <summary>Amounts of money.</summary>
    public static readonly Rgba Money = new(130, 230, 140);
    /// <summary>Energy, and titles.</summary>
    public static readonly Rgba Energy = new(255, 210, 80);
    /// <summary>A line saying why an action was refused.</summary>
    public static readonly Rgba Refusal = new(255, 140, 120);
    /// <summary>A slider's track.</summary>
    public static readonly Rgba Track = new(60, 70, 84);
    /// <summary>Banners.</summary>
    public static readonly Rgba Banner = new(255, 226, 120);
    /// <summary>Dims the screen behind a dialog.</summary>
    public static readonly Rgba Shade = new(0, 0, 0, 150);

    /// <summary>The main button.</summary>
    public static readonly Rgba Primary = new(40, 120, 200);
    /// <summary>A button that confirms.</summary>
    public static readonly Rgba Confirm = new(46, 150, 90);
    /// <summary>A button that gives something up.</summary>
    public static readonly Rgba Danger = new(200, 70, 60);
    /// <summary>Any other button.</summary>
    public static readonly Rgba Neutral = new(80, 92, 108);

    /// <summary>Titles' letter size.</summary>
    public const float Title = 30f;
    /// <summary>Values' letter size.</summary>
    public const float Value = 28f;
    /// <summary>Body text's letter size.</summary>
    public const float Body = 22f;
    /// <summary>Small text's letter size.</summary>
    public const float Small = 18f;

    /// <summary>The corners' radius.</summary>
    public const float CornerRadius = 10f;
    /// <summary>The gap between children.</summary>
    public const float Spacing = 10f;
    /// <summary>The space inside a panel's edge.</summary>
    public static readonly Vector2 Padding = new(20, 16);
    /// <summary>A button's height.</summary>
    public const float ButtonHeight = 48f;
    /// <summary>A line's height.</summary>
    public const float LineHeight = 34f;
}
