namespace Platform.Storage;

/// <summary>One stored preference; <paramref name="Value"/> is invariant-culture text (floats in shortest round-trip form).</summary>
public sealed record PreferenceEntry(string Key, PreferenceType Type, string Value);
