namespace Platform.Storage;

/// <summary>The lower-case names ("int", "float", "string") that the command line and the store file use for <see cref="PreferenceType"/>.</summary>
public static class PreferenceTypeNames
{
    /// <summary>The type's name on the command line: int, float or string.</summary>
    public static string ToName(this PreferenceType type) => type switch
    {
        PreferenceType.Int => "int",
        PreferenceType.Float => "float",
        PreferenceType.String => "string",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "unknown preference type"),
    };

    /// <summary>Exact, case-sensitive match so that a typo such as "Int" is reported rather than guessed.</summary>
    public static bool TryParse(string name, out PreferenceType type)
    {
        switch (name)
        {
            case "int": type = PreferenceType.Int; return true;
            case "float": type = PreferenceType.Float; return true;
            case "string": type = PreferenceType.String; return true;
            default: type = default; return false;
        }
    }
}
