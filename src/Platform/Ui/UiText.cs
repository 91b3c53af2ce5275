
namespace Platform.Ui;

public sealed class UiText : UiElement
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public Rgba Color { get; set; } = Rgba.White;
    public TextAlign Align { get; set; } = TextAlign.Left;
    /// <summary>A panel behind the text, or <see cref="Rgba.Clear"/> for none.</summary>
    public Rgba Background { get; set; } = Rgba.Clear;
}
