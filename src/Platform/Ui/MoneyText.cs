using System.Globalization;

namespace Platform.Ui;

/// <summary>
/// How an amount of money reads on screen: dollars and cents. The game keeps its own texts (price tags and counter
/// displays are read back as numbers), so this is applied only where the text is drawn.
/// </summary>
public static class MoneyText
{
    /// <summary>
    /// "52.875" reads "52.88" and "0.5" reads "0.50", after <paramref name="sign"/> if one is given ("$2.50", "-$5.50");
    /// a text that is not a number (an empty tag) stays as it is, with no sign.
    /// </summary>
    public static string Cents(string text, string sign = "")
    {
        // Read as a decimal, so the amount rounds as written: the float nearest 51.725 lies just below it.
        if (!decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)) return text;
        var rounded = Math.Round(amount, 2, MidpointRounding.AwayFromZero);
        var digits = Math.Abs(rounded).ToString("0.00", CultureInfo.InvariantCulture);
        return rounded < 0 ? "-" + sign + digits : sign + digits;
    }
}
