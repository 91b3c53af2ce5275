using System.Globalization;
using Store;

namespace Soak;

/// <summary>Reads back every value the game saved, each record with the reader of its kind, as the next run will.</summary>
public static class SavedRecords
{
    private const string ShelfPrefix = "ShelfSave";

    /// <summary>One line for each saved value that does not read back; none when all do.</summary>
    public static IEnumerable<string> Unreadable(IReadOnlyList<PreferenceEntry> entries)
    {
        foreach (var entry in entries)
            if (Problem(entry) is { } problem) yield return $"saved {entry.Key} = {entry.Value}: {problem}";
    }

    private static string? Problem(PreferenceEntry entry) => entry.Type switch
    {
        PreferenceType.Int => int.TryParse(entry.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) ? null : "not a whole number",
        PreferenceType.Float => float.TryParse(entry.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? null : "not a finite number",
        _ => RecordProblem(entry.Key, entry.Value),
    };

    private static string? RecordProblem(string key, string text) => key switch
    {
        CrateSaveManager.SaveKey => Reads<CrateSpawnSaveData>(text),
        deliveryTimer.PendingSaveKey => Reads<PendingDeliverySaveData>(text),
        deliveryTimer.StartTimeKey => DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out _) ? null : "not a time",
        _ when key.StartsWith(ShelfPrefix, StringComparison.Ordinal) => Reads<ShelfSaveData>(text),
        _ => "no record of the game is saved under this key",
    };

    private static string? Reads<T>(string text) => JsonRecord.TryRead<T>(text, out _) ? null : $"does not read as a {typeof(T).Name}";
}
