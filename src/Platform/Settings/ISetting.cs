namespace Platform.Settings;

/// <summary>Any setting, whatever its value's type: what a display that follows several of them needs.</summary>
public interface ISetting
{
    /// <summary>The preference key it is saved under.</summary>
    string Key { get; }

    /// <summary>Raised after the value changed.</summary>
    event Action? Changed;

    /// <summary>Takes the stored value, or keeps the default when there is none or it is damaged (one log line then).</summary>
    void Load(IPreferenceStore prefs, LogHub log);
}
