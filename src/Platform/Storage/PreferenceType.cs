namespace Platform.Storage;

/// <summary>Type a preference value was stored with; see <see cref="PreferenceTypeNames"/> for the command-line names.</summary>
public enum PreferenceType
{
    Int,
    Float,
    String,
}
