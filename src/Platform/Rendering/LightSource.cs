namespace Platform.Rendering;

/// <summary>A lamp that lights the shapes around it, strongest below it and fading with distance.</summary>
public sealed class LightSource : Component
{
    /// <summary>The light's colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>Brightness at one metre, as a share of full white.</summary>
    public float Intensity { get; set; } = 1f;
    /// <summary>The distance at which its light has faded to a fifth.</summary>
    public float Range { get; set; } = 4f;
}
