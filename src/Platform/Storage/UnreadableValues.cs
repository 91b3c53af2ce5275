namespace Platform.Storage;

/// <summary>
/// Says once, at start-up, which saved values cannot be read as their type: a get quietly returns its default, and
/// without a line the player would only see cash or a level gone back to the start.
/// </summary>
public static class UnreadableValues
{
    private const int PreviewLength = 32;

    /// <summary>One error line on the debug log when <paramref name="key"/> holds a value that is not a readable <paramref name="type"/>.</summary>
    public static void Report(IPreferenceStore prefs, string key, PreferenceType type, string readsAs)
    {
        if (prefs.Unreadable(key, type) is not { } entry) return;
        DebugLog.LogError($"Saved value {key} cannot be read as {Article(type)} ({entry.Type.ToName()} {Preview(entry.Value)}); it reads as {readsAs} until a new value is saved");
    }

    private static string Article(PreferenceType type) => type == PreferenceType.Int ? "an int" : "a " + type.ToName();

    // Kept to one short line whatever was saved.
    private static string Preview(string value)
    {
        var shown = value.Length > PreviewLength ? value[..PreviewLength] + "..." : value;
        return "\"" + string.Concat(shown.Select(c => char.IsControl(c) ? '?' : c)) + "\"";
    }
}
