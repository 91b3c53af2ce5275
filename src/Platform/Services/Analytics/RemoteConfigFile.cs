using System.Globalization;
using System.Text.Json;

namespace Platform.Services.Analytics;

/// <summary>
/// The remote values the simulated server holds: a JSON file with one object of key to value. A value must
/// have the kind of the key's registered default, and a whole number lie in its key's registered range; a key without
/// a default may hold any value.
/// </summary>
public static class RemoteConfigFile
{
    /// <summary>The file's values, or null after writing one line that names the file and what is wrong.</summary>
    public static Dictionary<string, JsonElement>? Read(string path, IReadOnlyDictionary<string, object> defaults,
        IReadOnlyDictionary<string, WholeNumberRange> ranges, Action<string> report)
    {
        JsonElement root;
        try
        {
            using var document = JsonDocument.Parse(BoundedFile.ReadAllText(path));
            root = document.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            report($"remote configuration {path} cannot be read ({FirstLine(e.Message)}); the fetch fails and the cached or registered values apply");
            return null;
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            report($"remote configuration {path} is not a JSON object of key to value; the fetch fails and the cached or registered values apply");
            return null;
        }
        var values = new Dictionary<string, JsonElement>();
        foreach (var member in root.EnumerateObject())
        {
            if (defaults.TryGetValue(member.Name, out var fallback) && !Fits(member.Value, fallback, RangeOf(ranges, member.Name)))
            {
                report($"remote configuration {path}: \"{member.Name}\" should be {KindOf(fallback, RangeOf(ranges, member.Name))} but is {member.Value.GetRawText()}; the fetch fails and the cached or registered values apply");
                return null;
            }
            values[member.Name] = member.Value;
        }
        return values;
    }

    private static bool Fits(JsonElement value, object fallback, WholeNumberRange range) => fallback switch
    {
        bool => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
        // Read into an int: a larger number would wrap round (the longest wait turning into none).
        int => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && range.Holds(n),
        long => value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out _),
        float or double => value.ValueKind == JsonValueKind.Number,
        _ => value.ValueKind == JsonValueKind.String,
    };

    private static WholeNumberRange RangeOf(IReadOnlyDictionary<string, WholeNumberRange> ranges, string key) =>
        ranges.GetValueOrDefault(key, WholeNumberRange.AnyInt);

    private static string KindOf(object fallback, WholeNumberRange range) => fallback switch
    {
        bool => "true or false",
        int => string.Create(CultureInfo.InvariantCulture, $"a whole number from {range.Least} to {range.Most}"),
        long => "a whole number",
        float or double => "a number",
        _ => "a text",
    };

    private static string FirstLine(string message) => message.Split('\n')[0].Trim();
}
