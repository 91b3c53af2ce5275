namespace Platform.Rendering;

/// <summary>A text in the world that always faces the camera: price tags, counter displays, sign faces.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";
    public Rgba Color { get; set; } = Rgba.Black;
    /// <summary>Letter height in world units.</summary>
    public float Height { get; set; } = 0.12f;
    /// <summary>A plate drawn behind the text, or <see cref="Rgba.Clear"/> for none.</summary>
    public Rgba Background { get; set; } = Rgba.Clear;
}
