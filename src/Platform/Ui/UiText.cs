namespace Platform.Ui;

/// <summary>A text on the screen.</summary>
public sealed class UiText : UiElement, ITextDisplay
{
    private readonly ShownText _shown = new();
    private readonly WrittenText _text = new();

    /// <summary>The game's text; for a money display it may hold more decimals than the screen shows.</summary>
    public string Text { get => _text.Text; set => _text.Text = value; }

    /// <summary>The text's characters.</summary>
    public ReadOnlySpan<char> Chars => _text.Chars;

    /// <summary>Replaces the text without making a string.</summary>
    public void SetText(ReadOnlySpan<char> text) => _text.Set(text);

    /// <summary>An amount of money: drawn in dollars and cents, whatever the text holds.</summary>
    public bool ShowsMoney { get => _shown.IsMoney; set => _shown.IsMoney = value; }

    /// <summary>What is drawn after the amount of a money display, to say what the amount is.</summary>
    public string MoneySuffix { get => _shown.MoneySuffix; set => _shown.MoneySuffix = value; }

    /// <summary>What the screen shows of <see cref="Text"/>.</summary>
    public string Shown => _shown.Of(Text);
    /// <summary>The letters' size.</summary>
    public float FontSize { get; set; } = 24f;
    /// <summary>The letters' colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>How the text lines up.</summary>
    public TextAlign Align { get; set; } = TextAlign.Left;
    /// <summary>A panel behind the text, or <see cref="Rgba.Clear"/> for none.</summary>
    public Rgba Background { get; set; } = Rgba.Clear;
}
