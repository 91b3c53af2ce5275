using System.Globalization;

namespace GroceryStore.Cli;

/// <summary>Says what is wrong with a number given on the command line, in words that fit after its name.</summary>
public static class NumberProblems
{
    /// <summary>Null when <paramref name="text"/> is an int.</summary>
    public static string? WholeNumberProblem(string text)
    {
        if (text.Length == 0) return "is empty: give a whole number such as 42";
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) return null;
        return IsDigits(text)
            ? $"{text} is out of range: give a whole number from {int.MinValue.ToString(CultureInfo.InvariantCulture)} to {int.MaxValue.ToString(CultureInfo.InvariantCulture)}"
            : $"{text} is not a whole number";
    }

    /// <summary>Null when <paramref name="text"/> is a finite float.</summary>
    public static string? FiniteNumberProblem(string text)
    {
        if (text.Length == 0) return "is empty: give a number such as 2.5";
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)) return $"{text} is not a number";
        return float.IsFinite(value) ? null : $"{text} is not a finite number: give one such as 2.5";
    }

    private static bool IsDigits(string text)
    {
        var digits = text.AsSpan().TrimStart("+-");
        return digits.Length > 0 && text.Length - digits.Length <= 1 && !digits.ContainsAnyExcept("0123456789");
    }
}
