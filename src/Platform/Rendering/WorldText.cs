using Platform.Ui;

namespace Platform.Rendering;

/// <summary>A text in the world: turned to the camera (price tags, labels), or printed flat on its object (displays, a sign's board).</summary>
public sealed class WorldText : Component, ITextDisplay
{
    private readonly ShownText _shown = new();
    private readonly WrittenText _text = new();

    /// <summary>The game's text; for a money display it may hold more decimals than the world shows.</summary>
    public string Text { get => _text.Text; set => _text.Text = value; }

    /// <summary>The text's characters.</summary>
    public ReadOnlySpan<char> Chars => _text.Chars;

    /// <summary>Replaces the text without making a string.</summary>
    public void SetText(ReadOnlySpan<char> text) => _text.Set(text);
    /// <summary>An amount of money: drawn in dollars and cents, whatever the text holds.</summary>
    public bool ShowsMoney { get => _shown.IsMoney; set => _shown.IsMoney = value; }
    /// <summary>The currency sign a money display shows before its amount; none by default.</summary>
    public string MoneySign { get => _shown.Sign; set => _shown.Sign = value; }

    /// <summary>What is drawn after the amount of a money display, to say what the amount is.</summary>
    public string MoneySuffix { get => _shown.MoneySuffix; set => _shown.MoneySuffix = value; }
    /// <summary>What the world shows of <see cref="Text"/>.</summary>
    public string Shown => _shown.Of(Text);
    /// <summary>The letters' colour.</summary>
    public Rgba Color { get; set; } = Rgba.Black;
    /// <summary>Letter height in world units.</summary>
    public float Height { get; set; } = 0.12f;
    /// <summary>A plate drawn behind the text, or <see cref="Rgba.Clear"/> for none.</summary>
    public Rgba Background { get; set; } = Rgba.Clear;
    /// <summary>
    /// Printed in its object's plane (across its right and up) instead of turned to the camera, so texts set side by
    /// side never slide over one another seen from an angle; it reads the right way round from either face.
    /// </summary>
    public bool Flat { get; set; }
}
