namespace Platform.Ui;

/// <summary>
/// What a text display draws: its text, or for a money display that text in dollars and cents, worked out again only
/// when the text changes, so a frame that draws the same amount allocates nothing.
/// </summary>
public sealed class ShownText
{
    private string _from = "";
    private string _shown = "";
    private string _sign = "";

    /// <summary>The text is an amount of money.</summary>
    public bool IsMoney { get; set; }

    /// <summary>The currency sign an amount is shown after ("$" on a price tag); none by default.</summary>
    public string Sign
    {
        get => _sign;
        set => (_sign, _from) = (value, "");
    }

    /// <summary>Drawn after an amount to say what it is (" each" on a price tag); not after an empty text.</summary>
    public string MoneySuffix { get; set; } = "";

    /// <summary>What is shown of the text.</summary>
    public string Of(string text)
    {
        if (!IsMoney) return text;
        if (!ReferenceEquals(text, _from)) (_from, _shown) = (text, text.Length == 0 ? text : MoneyText.Cents(text, _sign) + MoneySuffix);
        return _shown;
    }
}
