using System.Globalization;

namespace Platform.Storage;

/// <summary>
/// Typed access on top of raw entries, shared by every store so that conversions and
/// wrong-type handling cannot drift apart between the real store and the test double.
/// </summary>
public abstract class PreferenceStoreBase : IPreferenceStore
{
    // Wide enough for any int or float in its invariant text.
    private const int NumberChars = 32;

    // The writes of the running group, a null value being a delete; kept from group to group.
    private readonly Dictionary<string, PreferenceValueBuffer?> _group = new(StringComparer.Ordinal);
    // Each key's buffer for its grouped writes, reused by every later group that writes it.
    private readonly Dictionary<string, PreferenceValueBuffer> _groupTexts = new(StringComparer.Ordinal);
    private bool _grouping;

    /// <inheritdoc/>
    public bool HasKey(string key) => Lookup(Checked(key)) is not null;

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) =>
        Lookup(Checked(key)) is { } value && TryInt(value, out var number) ? number : defaultValue;

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) =>
        Lookup(Checked(key)) is { } value && TryFloat(value, out var number) ? number : defaultValue;

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") =>
        Lookup(Checked(key)) is { Type: PreferenceType.String } value ? value.Text : defaultValue;

    /// <inheritdoc/>
    public PreferenceEntry? Unreadable(string key, PreferenceType type) =>
        Lookup(Checked(key)) is { } value && !(type switch
        {
            PreferenceType.Int => TryInt(value, out _),
            PreferenceType.Float => TryFloat(value, out _),
            _ => value.Type == PreferenceType.String,
        })
            ? value.ToEntry(key)
            : null;

    /// <inheritdoc/>
    public void SetInt(string key, int value)
    {
        Span<char> text = stackalloc char[NumberChars];
        value.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        Store(Checked(key), PreferenceType.Int, text[..length], null);
    }

    // Default float formatting is the shortest text that parses back to the same bits.
    /// <inheritdoc/>
    public void SetFloat(string key, float value)
    {
        Span<char> text = stackalloc char[NumberChars];
        value.TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        Store(Checked(key), PreferenceType.Float, text[..length], null);
    }

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Store(Checked(key), PreferenceType.String, value, value);
    }

    /// <inheritdoc/>
    public void SetString(string key, ReadOnlySpan<char> value) => Store(Checked(key), PreferenceType.String, value, null);

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        if (_grouping) _group[Checked(key)] = null;
        else Remove(Checked(key));
    }

    /// <inheritdoc/>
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

    /// <inheritdoc/>
    public int AddInt(string key, int delta, int defaultValue) => AtomicallyOutsideGroups(() =>
    {
        var sum = unchecked(GetInt(key, defaultValue) + delta);
        SetInt(key, sum);
        return sum;
    });

    /// <inheritdoc/>
    public float AddFloat(string key, float delta, float defaultValue) => AtomicallyOutsideGroups(() =>
    {
        var sum = GetFloat(key, defaultValue) + delta;
        SetFloat(key, sum);
        return sum;
    });

    /// <inheritdoc/>
    public abstract IReadOnlyList<PreferenceEntry> ReadAll();

    /// <summary>Closes the store.</summary>
    public abstract void Dispose();

    /// <summary>The saved value of the key, if any.</summary>
    protected abstract PreferenceValueBuffer? Find(string key);

    /// <summary>Writes one value under <paramref name="key"/>.</summary>
    /// <param name="key">The preference's name.</param>
    /// <param name="type">The kind of value it holds from now on.</param>
    /// <param name="chars">The value as invariant-culture text.</param>
    /// <param name="text">The value as a string when the caller already holds one; else null, and the store makes one only if it needs it.</param>
    protected abstract void Put(string key, PreferenceType type, ReadOnlySpan<char> chars, string? text);

    /// <summary>Removes the key's value.</summary>
    protected abstract void Remove(string key);

    /// <summary>Writes a group's changes in one step, all or none; the dictionary is the caller's again on return.</summary>
    protected abstract void PutAll(Dictionary<string, PreferenceValueBuffer?> changes);

    /// <summary>Runs a read-then-write so that no other writer's change can land between its read and its write.</summary>
    protected abstract T Atomically<T>(Func<T> readThenWrite);

    // Inside a group the write only joins the group, which is saved in one step at its end.
    private T AtomicallyOutsideGroups<T>(Func<T> readThenWrite) => _grouping ? readThenWrite() : Atomically(readThenWrite);

    private PreferenceValueBuffer? Lookup(string key) =>
        _grouping && _group.TryGetValue(key, out var grouped) ? grouped : Find(key);

    private void Store(string key, PreferenceType type, ReadOnlySpan<char> chars, string? text)
    {
        if (!_grouping)
        {
            Put(key, type, chars, text);
            return;
        }
        if (!_groupTexts.TryGetValue(key, out var grouped)) _groupTexts[key] = grouped = new PreferenceValueBuffer();
        grouped.Set(type, chars, text);
        _group[key] = grouped;
    }

    private static bool TryInt(PreferenceValueBuffer saved, out int value)
    {
        value = 0;
        return saved.Type == PreferenceType.Int && int.TryParse(saved.Chars, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    // Infinity or NaN is never a saved amount: read as one, a damaged price stops every sale and a damaged cash stays
    // infinite for good.
    private static bool TryFloat(PreferenceValueBuffer saved, out float value)
    {
        value = 0;
        return saved.Type == PreferenceType.Float && float.TryParse(saved.Chars, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && float.IsFinite(value);
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
