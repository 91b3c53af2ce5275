namespace Platform.Services.Analytics;

/// <summary>The whole numbers a remote key takes, both ends included; a fetched value outside it fails the fetch.</summary>
public readonly record struct WholeNumberRange(int Least, int Most)
{
    /// <summary>Every 32-bit int.</summary>
    public static readonly WholeNumberRange AnyInt = new(int.MinValue, int.MaxValue);

    /// <summary>Whether <paramref name="n"/> lies within the range.</summary>
    public bool Holds(int n) => n >= Least && n <= Most;
}
