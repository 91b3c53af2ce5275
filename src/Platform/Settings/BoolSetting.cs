namespace Platform.Settings;

/// <summary>A switch, stored as the int 0 or 1; any other stored value is damaged.</summary>
public sealed class BoolSetting(string key, bool defaultValue) : Setting<bool>(key, defaultValue)
{
    /// <inheritdoc/>
    protected override bool TryRead(IPreferenceStore prefs, out bool value)
    {
        var stored = prefs.GetInt(Key, -1);
        value = stored == 1;
        return stored is 0 or 1;
    }

    /// <inheritdoc/>
    protected override void Write(IPreferenceStore prefs, bool value) => prefs.SetInt(Key, value ? 1 : 0);

    /// <inheritdoc/>
    protected override bool Fit(bool value) => value;

    /// <inheritdoc/>
    protected override string Show(bool value) => value ? "on" : "off";
}
