using System.Numerics;

namespace Platform.Ui;

/// <summary>The shared look of the screen UI: one palette and one type scale, so every panel matches.</summary>
public static class UiStyle
{
    /// <summary>Every panel's fill: opaque, so no sign or price tag behind one shows through its text.</summary>
    public static readonly Rgba PanelFill = new(20, 28, 38);
    public static readonly Rgba PanelBorder = new(255, 255, 255, 45);
    public static readonly Rgba Muted = new(170, 190, 210);
    public static readonly Rgba Ink = Rgba.White;
    public static readonly Rgba DarkInk = new(30, 30, 30);
    public static readonly Rgba Money = new(130, 230, 140);
    public static readonly Rgba Energy = new(255, 210, 80);
    /// <summary>A line saying why an action was refused.</summary>
    public static readonly Rgba Refusal = new(255, 140, 120);
    public static readonly Rgba Track = new(60, 70, 84);
    public static readonly Rgba Banner = new(255, 226, 120);
    /// <summary>Dims the screen behind a dialog.</summary>
    public static readonly Rgba Shade = new(0, 0, 0, 150);

    public static readonly Rgba Primary = new(40, 120, 200);
    public static readonly Rgba Confirm = new(46, 150, 90);
    public static readonly Rgba Danger = new(200, 70, 60);
    public static readonly Rgba Neutral = new(80, 92, 108);

    public const float Title = 30f;
    public const float Value = 28f;
    public const float Body = 22f;
    public const float Small = 18f;

    public const float CornerRadius = 10f;
    public const float Spacing = 10f;
    public static readonly Vector2 Padding = new(20, 16);
    public const float ButtonHeight = 48f;
    public const float LineHeight = 34f;
}
