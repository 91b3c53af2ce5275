namespace Platform.Settings;

/// <summary>
/// One player setting kept in the preference store under a key of its own. A stored value of the wrong type
/// or outside the setting's range counts as damaged: the default takes its place and one log line says so.
/// </summary>
public abstract class Setting<T>(string key, T defaultValue) : ISetting where T : IEquatable<T>
{
    public string Key { get; } = key;
    public T Default { get; } = defaultValue;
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

    protected abstract bool TryRead(IPreferenceStore prefs, out T value);
    protected abstract void Write(IPreferenceStore prefs, T value);
    protected abstract T Fit(T value);
    protected abstract string Show(T value);
}
