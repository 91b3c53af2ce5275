using Raylib_cs;

namespace Window;

/// <summary>Colour variations for widget states (hovered, held, disabled).</summary>
internal static class Shade
{
    public static Color Lighter(Rgba c, float amount) => new(
        (byte)(c.R + (255 - c.R) * amount), (byte)(c.G + (255 - c.G) * amount), (byte)(c.B + (255 - c.B) * amount), c.A);

    public static Color Darker(Rgba c, float amount) => new(
        (byte)(c.R * (1 - amount)), (byte)(c.G * (1 - amount)), (byte)(c.B * (1 - amount)), c.A);

    /// <summary>Grey of the same brightness, faded: a control that cannot be used now.</summary>
    public static Color Disabled(Rgba c)
    {
        var grey = (byte)((c.R * 3 + c.G * 6 + c.B) / 10);
        return new Color(grey, grey, grey, (byte)(c.A * 0.55f));
    }

    public static Color Faded(Color c, float alpha) => c with { A = (byte)(c.A * Math.Clamp(alpha, 0f, 1f)) };
}
