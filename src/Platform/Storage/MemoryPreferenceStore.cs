namespace Platform;

/// <summary>In-memory store for tests; nothing survives the instance.</summary>
public sealed class MemoryPreferenceStore : PreferenceStoreBase
{
    private readonly SortedDictionary<string, PreferenceEntry> _entries = new(StringComparer.Ordinal);

    public override IReadOnlyList<PreferenceEntry> ReadAll() => [.. _entries.Values];

    // Holds no resources; disposable only to stand in for the file-backed store.
    public override void Dispose()
    {
    }

    protected override PreferenceEntry? Find(string key) => _entries.GetValueOrDefault(key);

    protected override void Put(PreferenceEntry entry) => _entries[entry.Key] = entry;

    protected override void Remove(string key) => _entries.Remove(key);

    // One instance, one thread: nothing can interleave.
    protected override T Atomically<T>(Func<T> readThenWrite) => readThenWrite();
}
