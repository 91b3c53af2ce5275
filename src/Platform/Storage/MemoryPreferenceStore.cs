namespace Platform.Storage;

/// <summary>
/// In-memory store for tests and the bench; nothing survives the instance. A key written again reuses its buffer,
/// so rewriting saved values allocates nothing.
/// </summary>
public sealed class MemoryPreferenceStore : PreferenceStoreBase
{
    private readonly SortedDictionary<string, PreferenceValueBuffer> _entries = new(StringComparer.Ordinal);

    /// <summary>
    /// After each saved step, the keys it changed: one for a single write, every key of a group. A process stopped
    /// between two steps keeps the first and loses the second; a test reads here what such a stop could leave.
    /// </summary>
    public event Action<IReadOnlyList<string>>? StepSaved;

    /// <inheritdoc/>
    public override IReadOnlyList<PreferenceEntry> ReadAll() => [.. _entries.Select(static e => e.Value.ToEntry(e.Key))];

    // Holds no resources; disposable only to stand in for the file-backed store.
    /// <inheritdoc/>
    public override void Dispose()
    {
    }

    /// <inheritdoc/>
    protected override PreferenceValueBuffer? Find(string key) => _entries.GetValueOrDefault(key);

    /// <inheritdoc/>
    protected override void Put(string key, PreferenceType type, ReadOnlySpan<char> chars, string? text)
    {
        Entry(key).Set(type, chars, text);
        StepSaved?.Invoke([key]);
    }

    /// <inheritdoc/>
    protected override void Remove(string key)
    {
        _entries.Remove(key);
        StepSaved?.Invoke([key]);
    }

    /// <inheritdoc/>
    protected override void PutAll(Dictionary<string, PreferenceValueBuffer?> changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null) _entries.Remove(key);
            else Entry(key).Set(value);
        }
        StepSaved?.Invoke([.. changes.Keys]);
    }

    // One instance, one thread: nothing can interleave.
    /// <inheritdoc/>
    protected override T Atomically<T>(Func<T> readThenWrite) => readThenWrite();

    private PreferenceValueBuffer Entry(string key)
    {
        if (!_entries.TryGetValue(key, out var entry)) _entries[key] = entry = new PreferenceValueBuffer();
        return entry;
    }
}
