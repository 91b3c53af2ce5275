using System.Globalization;

namespace Platform.Settings;

/// <summary>A whole number within [<see cref="Min"/>, <see cref="Max"/>], stored as an int.</summary>
public sealed class IntSetting(string key, int defaultValue, int min, int max) : Setting<int>(key, defaultValue)
{
    // A stored int can be anything but this, which no setting uses: it tells "stored as another type" apart.
    private const int NotAnInt = int.MinValue;

    public int Min { get; } = min;
    public int Max { get; } = max;

    protected override bool TryRead(IPreferenceStore prefs, out int value)
    {
        value = prefs.GetInt(Key, NotAnInt);
        return value != NotAnInt;
    }

    protected override void Write(IPreferenceStore prefs, int value) => prefs.SetInt(Key, value);

    protected override int Fit(int value) => Math.Clamp(value, Min, Max);

    protected override string Show(int value) => value.ToString(CultureInfo.InvariantCulture);
}
