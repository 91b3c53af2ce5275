namespace Platform.Storage;

/// <summary>
/// Typed key-value preferences. Reading a key that is missing, that was stored with another type, or that holds a
/// float that is not finite, returns the given default instead of throwing, so a renamed or retyped setting never
/// breaks start-up.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    /// <summary>Whether a value is saved under the key.</summary>
    bool HasKey(string key);
    /// <summary>The saved int, or the default when none or another type is saved.</summary>
    int GetInt(string key, int defaultValue = 0);
    /// <summary>The saved float, or the default when none or another type is saved.</summary>
    float GetFloat(string key, float defaultValue = 0f);
    /// <summary>The saved string, or the default when none or another type is saved.</summary>
    string GetString(string key, string defaultValue = "");
    /// <summary>The saved entry when <paramref name="key"/> holds one that does not read as <paramref name="type"/> (so a get returns its default); else null.</summary>
    PreferenceEntry? Unreadable(string key, PreferenceType type);

    /// <summary>Saves an int; it is on disk when the call returns.</summary>
    void SetInt(string key, int value);
    /// <summary>Saves a float; it is on disk when the call returns.</summary>
    void SetFloat(string key, float value);
    /// <summary>Saves a string; it is on disk when the call returns.</summary>
    void SetString(string key, string value);
    /// <summary>The same write from text the caller put together in a buffer of its own; a store keeps a copy.</summary>
    void SetString(string key, ReadOnlySpan<char> value);
    /// <summary>Removes the key's value.</summary>
    void DeleteKey(string key);

    /// <summary>
    /// Adds <paramref name="delta"/> to the saved int (or to <paramref name="defaultValue"/> when there is none) and
    /// returns the new value; read and write are one step, so concurrent adders never lose an update.
    /// </summary>
    int AddInt(string key, int delta, int defaultValue);

    /// <summary>The float counterpart of <see cref="AddInt"/>, with the same float arithmetic as a get, add and set.</summary>
    float AddFloat(string key, float delta, float defaultValue);

    /// <summary>
    /// Runs <paramref name="writes"/> once on <paramref name="state"/> and saves what it wrote in one step, so that a
    /// process killed at any moment leaves all of it or none: for changes that only make sense together (paid and
    /// queued, delivered and unpacked). Reads of single keys inside see the writes made so far; a group inside a group
    /// joins it. With a static lambda, a group allocates nothing of its own.
    /// </summary>
    void Together<TState>(TState state, Action<TState> writes);

    /// <summary>All entries, sorted by key with ordinal comparison.</summary>
    IReadOnlyList<PreferenceEntry> ReadAll();
}
