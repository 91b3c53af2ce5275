
namespace Platform.Ui;

/// <summary>A filled rectangle; <see cref="FillAmount"/> draws only that fraction of it, from the left.</summary>
public sealed class UiImage : UiElement
{
    private float _fill = 1f;

    /// <summary>The image's colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The share of the image drawn, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill is partial, the rest of the rectangle in this colour.</summary>
    public Rgba Track { get; set; } = Rgba.Clear;
}
