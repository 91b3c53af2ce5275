using System.Globalization;

namespace Platform.Settings;

/// <summary>A whole number within [<see cref="Min"/>, <see cref="Max"/>], stored as an int.</summary>
public sealed class IntSetting(string key, int defaultValue, int min, int max) : Setting<int>(key, defaultValue)
{
    // A stored int can be anything but this, which no setting uses: it tells "stored as another type" apart.
    private const int NotAnInt = int.MinValue;

    /// <summary>The least value.</summary>
    public int Min { get; } = min;
    /// <summary>The greatest value.</summary>
    public int Max { get; } = max;

    /// <inheritdoc/>
    protected override bool TryRead(IPreferenceStore prefs, out int value)
    {
        value = prefs.GetInt(Key, NotAnInt);
        return value != NotAnInt;
    }

    /// <inheritdoc/>
    protected override void Write(IPreferenceStore prefs, int value) => prefs.SetInt(Key, value);

    /// <inheritdoc/>
    protected override int Fit(int value) => Math.Clamp(value, Min, Max);

    /// <inheritdoc/>
    protected override string Show(int value) => value.ToString(CultureInfo.InvariantCulture);
}
