namespace Platform;

/// <summary>
/// Typed key-value preferences. Reading a key that is missing, or that was stored with another type,
/// returns the given default instead of throwing, so a renamed or retyped setting never breaks start-up.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>All entries, sorted by key with ordinal comparison.</summary>
    IReadOnlyList<PreferenceEntry> ReadAll();
}
