using System.Globalization;

namespace Platform.Ui;

/// <summary>The ways the UI prints numbers, all in the invariant culture so a German desktop shows the same digits.</summary>
public static class NumberFormats
{
    /// <summary>A number rounded to a whole one.</summary>
    public static readonly Func<float, string> Whole = static v => MathF.Round(v).ToString("0", CultureInfo.InvariantCulture);
    /// <summary>Dollars and cents.</summary>
    public static readonly Func<float, string> Money = static v => "$" + v.ToString("0.00", CultureInfo.InvariantCulture);
    /// <summary>A countdown: whole seconds, rounded up so "0s" shows only at the end.</summary>
    public static readonly Func<float, string> Seconds = static v => MathF.Ceiling(v).ToString("0", CultureInfo.InvariantCulture) + "s";
}
