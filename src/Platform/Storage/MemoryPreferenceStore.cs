namespace Platform.Storage;

/// <summary>In-memory store for tests; nothing survives the instance.</summary>
public sealed class MemoryPreferenceStore : PreferenceStoreBase
{
    private readonly SortedDictionary<string, PreferenceEntry> _entries = new(StringComparer.Ordinal);

    /// <summary>
    /// After each saved step, the keys it changed: one for a single write, every key of a group. A process stopped
    /// between two steps keeps the first and loses the second; a test reads here what such a stop could leave.
    /// </summary>
    public event Action<IReadOnlyList<string>>? StepSaved;

    public override IReadOnlyList<PreferenceEntry> ReadAll() => [.. _entries.Values];

    // Holds no resources; disposable only to stand in for the file-backed store.
    public override void Dispose()
    {
    }

    protected override PreferenceEntry? Find(string key) => _entries.GetValueOrDefault(key);

    protected override void Put(PreferenceEntry entry)
    {
        _entries[entry.Key] = entry;
        StepSaved?.Invoke([entry.Key]);
    }

    protected override void Remove(string key)
    {
        _entries.Remove(key);
        StepSaved?.Invoke([key]);
    }

    protected override void PutAll(Dictionary<string, PreferenceEntry?> changes)
    {
        foreach (var (key, entry) in changes)
        {
            if (entry is null) _entries.Remove(key);
            else _entries[key] = entry;
        }
        StepSaved?.Invoke([.. changes.Keys]);
    }

    // One instance, one thread: nothing can interleave.
    protected override T Atomically<T>(Func<T> readThenWrite) => readThenWrite();
}
