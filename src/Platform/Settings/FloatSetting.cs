/*
 * Supplies a setting's float-specific steps: reading, writing, limiting to the range and
 * culture-independent text.
 */
using System.Globalization;

namespace Platform.Settings;

/// <summary>A number within [<see cref="Min"/>, <see cref="Max"/>], stored as a float.</summary>
public sealed class FloatSetting(string key, float defaultValue, float min, float max) : Setting<float>(key, defaultValue)
{
    public float Min { get; } = min;
    public float Max { get; } = max;

    protected override bool TryRead(IPreferenceStore prefs, out float value)
    {
        // NaN is the fallback, so a stored NaN counts as unreadable too.
        value = prefs.GetFloat(Key, float.NaN);
        return !float.IsNaN(value);
    }

    protected override void Write(IPreferenceStore prefs, float value) => prefs.SetFloat(Key, value);

    /// <summary>
    /// Math.Clamp would let NaN through, so it becomes the default; within 50 to 100, 120 gives
    /// 100.
    /// </summary>
    protected override float Fit(float value) => float.IsNaN(value) ? Default : Math.Clamp(value, Min, Max);

    protected override string Show(float value) => value.ToString(CultureInfo.InvariantCulture);
}
