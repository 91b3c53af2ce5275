using System.Globalization;
using System.Text.Json;

namespace Platform.Services.Analytics;

/// <summary>
/// The remote values the simulated server holds: a JSON file with one object of key to value. A value must
/// have the kind of the key's registered default; a key without a default may hold any value.
/// </summary>
public static class RemoteConfigFile
{
    /// <summary>
    /// The ranges of the whole numbers the SDK and the game take from remote configuration: waits in seconds and counts.
    /// A wait of years (the splash waiting for an app-open ad, the gap between interstitials) would freeze the run for
    /// good, so a number outside its range fails the fetch like a value of the wrong kind.
    /// </summary>
    private static readonly Dictionary<string, (int Least, int Most)> WholeNumberRanges = new()
    {
        ["SDKmaxWaitToShowOpenAd"] = (0, 60),
        ["SDK_adTimerInter"] = (0, 3600),
        ["SDKAdBreakTimer"] = (0, 3600),
        ["AdBreakWait"] = (0, 3600),
        ["UserReviewLevelNo"] = (0, 100_000),
        ["SDKSessionNumberToShowOpenAdFrom"] = (0, 100_000),
        ["CustomerCount"] = (0, 100_000),
    };

    /// <summary>The file's values, or null after writing one line that names the file and what is wrong.</summary>
    public static Dictionary<string, JsonElement>? Read(string path, IReadOnlyDictionary<string, object> defaults, Action<string> report)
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
            if (defaults.TryGetValue(member.Name, out var fallback) && !Fits(member, fallback))
            {
                report($"remote configuration {path}: \"{member.Name}\" should be {KindOf(member.Name, fallback)} but is {member.Value.GetRawText()}; the fetch fails and the cached or registered values apply");
                return null;
            }
            values[member.Name] = member.Value;
        }
        return values;
    }

    private static bool Fits(JsonProperty member, object fallback) => (member.Value, fallback) switch
    {
        (var value, bool) => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
        // Read into an int: a larger number would wrap round (the longest wait turning into none).
        (var value, int) => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && Range(member.Name) is var (least, most) && n >= least && n <= most,
        (var value, long) => value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out _),
        (var value, float or double) => value.ValueKind == JsonValueKind.Number,
        (var value, _) => value.ValueKind == JsonValueKind.String,
    };

    private static (int Least, int Most) Range(string key) => WholeNumberRanges.GetValueOrDefault(key, (int.MinValue, int.MaxValue));

    private static string KindOf(string key, object fallback) => fallback switch
    {
        bool => "true or false",
        int => string.Create(CultureInfo.InvariantCulture, $"a whole number from {Range(key).Least} to {Range(key).Most}"),
        long => "a whole number",
        float or double => "a number",
        _ => "a text",
    };

    private static string FirstLine(string message) => message.Split('\n')[0].Trim();
}
