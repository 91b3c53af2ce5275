using System.Collections.Concurrent;

namespace Store;

/// <summary>
/// The printed forms of the amounts the store shows again and again (bills, cash held out, change given), each
/// printed once. Only amounts under <see cref="LargestKept"/> are kept, and only so many: a growing total (the
/// cash saved) would fill the store with values never shown twice.
/// </summary>
public static class PrintedAmounts
{
    public const int MostKept = 4096;
    public const float LargestKept = 1000f;

    private static readonly ConcurrentDictionary<float, string> Kept = new();

    /// <summary>How many printed amounts are kept.</summary>
    public static int Count => Kept.Count;

    public static string Of(float value, Func<float, string> print)
    {
        if (!(MathF.Abs(value) < LargestKept)) return print(value);
        if (Kept.TryGetValue(value, out var text)) return text;
        text = print(value);
        if (Kept.Count < MostKept) Kept.TryAdd(value, text);
        return text;
    }
}
