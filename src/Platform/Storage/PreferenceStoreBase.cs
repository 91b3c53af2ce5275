using System.Globalization;

namespace Platform;

/// <summary>
/// Typed access on top of raw entries, shared by every store so that conversions and
/// wrong-type handling cannot drift apart between the real store and the test double.
/// </summary>
public abstract class PreferenceStoreBase : IPreferenceStore
{
    public bool HasKey(string key) => Find(Checked(key)) is not null;

    public int GetInt(string key, int defaultValue = 0) =>
        Find(Checked(key)) is { Type: PreferenceType.Int } entry
        && int.TryParse(entry.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Find(Checked(key)) is { Type: PreferenceType.Float } entry
        && float.TryParse(entry.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Find(Checked(key)) is { Type: PreferenceType.String } entry ? entry.Value : defaultValue;

    public void SetInt(string key, int value) =>
        Put(new PreferenceEntry(Checked(key), PreferenceType.Int, value.ToString(CultureInfo.InvariantCulture)));

    // Default float formatting is the shortest text that parses back to the same bits.
    public void SetFloat(string key, float value) =>
        Put(new PreferenceEntry(Checked(key), PreferenceType.Float, value.ToString(CultureInfo.InvariantCulture)));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(new PreferenceEntry(Checked(key), PreferenceType.String, value));
    }

    public void DeleteKey(string key) => Remove(Checked(key));

    public int AddInt(string key, int delta, int defaultValue) => Atomically(() =>
    {
        var sum = unchecked(GetInt(key, defaultValue) + delta);
        SetInt(key, sum);
        return sum;
    });

    public float AddFloat(string key, float delta, float defaultValue) => Atomically(() =>
    {
        var sum = GetFloat(key, defaultValue) + delta;
        SetFloat(key, sum);
        return sum;
    });

    public abstract IReadOnlyList<PreferenceEntry> ReadAll();

    public abstract void Dispose();

    protected abstract PreferenceEntry? Find(string key);

    protected abstract void Put(PreferenceEntry entry);

    protected abstract void Remove(string key);

    /// <summary>Runs a read-then-write so that no other writer's change can land between its read and its write.</summary>
    protected abstract T Atomically<T>(Func<T> readThenWrite);

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
