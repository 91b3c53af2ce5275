namespace Platform.Ui;

/// <summary>
/// What a text display draws: its text, or for a money display that text in dollars and cents, worked out again only
/// when the text changes, so a frame that draws the same amount allocates nothing.
/// </summary>
public sealed class ShownText
{
    private string _from = "";
    private string _shown = "";

    public bool IsMoney { get; set; }

    public string Of(string text)
    {
        if (!IsMoney) return text;
        if (!ReferenceEquals(text, _from)) (_from, _shown) = (text, MoneyText.Cents(text));
        return _shown;
    }
}
