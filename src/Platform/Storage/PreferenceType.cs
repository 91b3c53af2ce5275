namespace Platform.Storage;

/// <summary>Type a preference value was stored with; see <see cref="PreferenceTypeNames"/> for the command-line names.</summary>
public enum PreferenceType
{
    /// <summary>A 32-bit int.</summary>
    Int,
    /// <summary>A single-precision float.</summary>
    Float,
    /// <summary>Text.</summary>
    String,
}
