using System.Globalization;

namespace Platform.Settings;

/// <summary>A number within [<see cref="Min"/>, <see cref="Max"/>], stored as a float.</summary>
public sealed class FloatSetting(string key, float defaultValue, float min, float max) : Setting<float>(key, defaultValue)
{
    /// <summary>The least value.</summary>
    public float Min { get; } = min;
    /// <summary>The greatest value.</summary>
    public float Max { get; } = max;

    /// <inheritdoc/>
    protected override bool TryRead(IPreferenceStore prefs, out float value)
    {
        // NaN is the fallback, so a stored NaN counts as unreadable too.
        value = prefs.GetFloat(Key, float.NaN);
        return !float.IsNaN(value);
    }

    /// <inheritdoc/>
    protected override void Write(IPreferenceStore prefs, float value) => prefs.SetFloat(Key, value);

    /// <inheritdoc/>
    protected override float Fit(float value) => float.IsNaN(value) ? Default : Math.Clamp(value, Min, Max);

    /// <inheritdoc/>
    protected override string Show(float value) => value.ToString(CultureInfo.InvariantCulture);
}
