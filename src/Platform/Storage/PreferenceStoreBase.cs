using System.Globalization;

namespace Platform.Storage;

/// <summary>
/// Typed access on top of raw entries, shared by every store so that conversions and
/// wrong-type handling cannot drift apart between the real store and the test double.
/// </summary>
public abstract class PreferenceStoreBase : IPreferenceStore
{
    // The writes of the running group, a null entry being a delete; kept from group to group.
    private readonly Dictionary<string, PreferenceEntry?> _group = new(StringComparer.Ordinal);
    private bool _grouping;

    public bool HasKey(string key) => Lookup(Checked(key)) is not null;

    public int GetInt(string key, int defaultValue = 0) =>
        Lookup(Checked(key)) is { } entry && TryInt(entry, out var value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Lookup(Checked(key)) is { } entry && TryFloat(entry, out var value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Lookup(Checked(key)) is { Type: PreferenceType.String } entry ? entry.Value : defaultValue;

    public PreferenceEntry? Unreadable(string key, PreferenceType type) =>
        Lookup(Checked(key)) is { } entry && !(type switch
        {
            PreferenceType.Int => TryInt(entry, out _),
            PreferenceType.Float => TryFloat(entry, out _),
            _ => entry.Type == PreferenceType.String,
        })
            ? entry
            : null;

    public void SetInt(string key, int value) =>
        Store(new PreferenceEntry(Checked(key), PreferenceType.Int, value.ToString(CultureInfo.InvariantCulture)));

    // Default float formatting is the shortest text that parses back to the same bits.
    public void SetFloat(string key, float value) =>
        Store(new PreferenceEntry(Checked(key), PreferenceType.Float, value.ToString(CultureInfo.InvariantCulture)));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store(new PreferenceEntry(Checked(key), PreferenceType.String, value));
    }

    public void DeleteKey(string key)
    {
        if (_grouping) _group[Checked(key)] = null;
        else Remove(Checked(key));
    }

    public void Together<TState>(TState state, Action<TState> writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        if (_grouping)
        {
            writes(state);
            return;
        }
        _grouping = true;
        try
        {
            writes(state);
        }
        finally
        {
            _grouping = false;
        }
        try
        {
            if (_group.Count > 0) PutAll(_group);
        }
        finally
        {
            _group.Clear();
        }
    }

    public int AddInt(string key, int delta, int defaultValue) => AtomicallyOutsideGroups(() =>
    {
        var sum = unchecked(GetInt(key, defaultValue) + delta);
        SetInt(key, sum);
        return sum;
    });

    public float AddFloat(string key, float delta, float defaultValue) => AtomicallyOutsideGroups(() =>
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

    /// <summary>Writes a group's changes in one step, all or none; the dictionary is the caller's again on return.</summary>
    protected abstract void PutAll(Dictionary<string, PreferenceEntry?> changes);

    /// <summary>Runs a read-then-write so that no other writer's change can land between its read and its write.</summary>
    protected abstract T Atomically<T>(Func<T> readThenWrite);

    // Inside a group the write only joins the group, which is saved in one step at its end.
    private T AtomicallyOutsideGroups<T>(Func<T> readThenWrite) => _grouping ? readThenWrite() : Atomically(readThenWrite);

    private PreferenceEntry? Lookup(string key) =>
        _grouping && _group.TryGetValue(key, out var grouped) ? grouped : Find(key);

    private void Store(PreferenceEntry entry)
    {
        if (_grouping) _group[entry.Key] = entry;
        else Put(entry);
    }

    private static bool TryInt(PreferenceEntry entry, out int value)
    {
        value = 0;
        return entry.Type == PreferenceType.Int && int.TryParse(entry.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    // Infinity or NaN is never a saved amount: read as one, a damaged price stops every sale and a damaged cash stays
    // infinite for good.
    private static bool TryFloat(PreferenceEntry entry, out float value)
    {
        value = 0;
        return entry.Type == PreferenceType.Float && float.TryParse(entry.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && float.IsFinite(value);
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
