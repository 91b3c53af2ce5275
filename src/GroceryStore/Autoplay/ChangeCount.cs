using System.Globalization;

namespace GroceryStore.Autoplay;

/// <summary>
/// Counts out an amount in the drawer's ten denominations, largest first, with the fewest pieces: worked in whole
/// cents, so the float sums the drawer keeps still round to the amount.
/// </summary>
public static class ChangeCount
{
    /// <summary>The denominations in cents, in the popup's order: the five notes, then the five coins.</summary>
    public static readonly int[] Cents = [5000, 2500, 1000, 500, 100, 50, 25, 10, 5, 1];

    /// <summary>Fills <paramref name="pieces"/> (one count per denomination); false when the text is not an amount.</summary>
    public static bool TryCount(ReadOnlySpan<char> amount, int[] pieces)
    {
        Array.Clear(pieces);
        if (!float.TryParse(amount, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || value < 0) return false;
        var cents = (int)MathF.Round(value * 100f);
        for (var i = 0; i < Cents.Length; i++)
        {
            pieces[i] = cents / Cents[i];
            cents %= Cents[i];
        }
        return true;
    }
}
