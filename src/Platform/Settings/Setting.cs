namespace Platform.Settings;

/// <summary>
/// One player setting kept in the preference store under a key of its own. A stored value of the wrong type
/// or outside the setting's range counts as damaged: the default takes its place and one log line says so.
/// </summary>
public abstract class Setting<T>(string key, T defaultValue) : ISetting where T : IEquatable<T>
{
    /// <summary>The preference key it is saved under.</summary>
    public string Key { get; } = key;
    /// <summary>Its value when none is saved.</summary>
    public T Default { get; } = defaultValue;
    /// <summary>Its value now.</summary>
    public T Value { get; private set; } = defaultValue;

    /// <summary>Raised after the value changed, so what follows it (the window, the camera, the sound) applies it at once.</summary>
    public event Action? Changed;

    /// <summary>Keeps <paramref name="value"/> (brought into range) and writes it to the store; no write when it is unchanged.</summary>
    public void Set(IPreferenceStore prefs, T value)
    {
        var kept = Fit(value);
        if (kept.Equals(Value)) return;
        Value = kept;
        Write(prefs, kept);
        Changed?.Invoke();
    }

    /// <summary>Reads the saved value; one that cannot be read is logged and the default kept.</summary>
    public void Load(IPreferenceStore prefs, LogHub log)
    {
        if (!prefs.HasKey(Key)) return;
        if (TryRead(prefs, out var stored) && Fit(stored).Equals(stored))
        {
            Value = stored;
            return;
        }
        log.Write(LogChannel.Platform, LogLevel.Warning, "Setting " + Key + " is damaged; using its default " + Show(Default));
    }

    /// <summary>Reads the saved value, if one is readable.</summary>
    protected abstract bool TryRead(IPreferenceStore prefs, out T value);
    /// <summary>Saves the value.</summary>
    protected abstract void Write(IPreferenceStore prefs, T value);
    /// <summary>The value brought into range.</summary>
    protected abstract T Fit(T value);
    /// <summary>The value as the log shows it.</summary>
    protected abstract string Show(T value);
}
