namespace Platform.Settings;

/// <summary>One of a few named choices, stored as its name; an unknown name is damaged.</summary>
public sealed class ChoiceSetting(string key, string defaultValue, IReadOnlyList<string> choices) : Setting<string>(key, defaultValue)
{
    /// <summary>The values it may take.</summary>
    public IReadOnlyList<string> Choices { get; } = choices;

    /// <summary>The choice after the current one, wrapping round.</summary>
    public string Next => Choices[(IndexOf(Value) + 1) % Choices.Count];

    /// <inheritdoc/>
    protected override bool TryRead(IPreferenceStore prefs, out string value)
    {
        value = prefs.GetString(Key, "");
        return IndexOf(value) >= 0;
    }

    /// <inheritdoc/>
    protected override void Write(IPreferenceStore prefs, string value) => prefs.SetString(Key, value);

    /// <inheritdoc/>
    protected override string Fit(string value) => IndexOf(value) >= 0 ? value : Default;

    /// <inheritdoc/>
    protected override string Show(string value) => value;

    private int IndexOf(string value)
    {
        for (var i = 0; i < Choices.Count; i++)
            if (Choices[i] == value) return i;
        return -1;
    }
}
