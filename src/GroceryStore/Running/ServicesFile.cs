using System.Text.Json;

namespace GroceryStore.Running;

/// <summary>
/// Switches the simulators' failure modes on from a JSON file (--services FILE), for example
/// <c>{"answerDelayMs":300,"offline":true,"consent":{"updateError":"no form"},"analytics":{"fetchFails":true}}</c>.
/// Sections: consent (updateError, formRequired, formError, adsAllowed), analytics (dependencies, fetchFails,
/// activationFails), attribution (statusCode), update (available, stalenessDays, priority, checkError, completeError,
/// downloadMs), review (requestError, launchError), notifications (permissionGranted), and for each ad network,
/// admob and max (fill, loadLatencySeconds, loadFails, displayFails, lateReward, price in US dollars, countdownSeconds).
/// </summary>
public static class ServicesFile
{
    /// <summary>Applies the file; a problem is answered with one line naming the file and the entry, and nothing is applied.</summary>
    public static string? Apply(string path, OutsideServices services)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var changes = new List<Action>();
            Read(document.RootElement, "", changes, services);
            foreach (var change in changes) change();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return $"services file {path} cannot be read ({e.Message.Split('\n')[0].Trim()}); nothing was run";
        }
        catch (InvalidDataException e)
        {
            return $"services file {path}: {e.Message}; nothing was run";
        }
    }

    private static void Read(JsonElement section, string at, List<Action> changes, OutsideServices services)
    {
        if (section.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{Name(at)} should be an object");
        foreach (var entry in section.EnumerateObject())
        {
            var key = at.Length == 0 ? entry.Name : at + "." + entry.Name;
            if (entry.Value.ValueKind == JsonValueKind.Object) Read(entry.Value, key, changes, services);
            else changes.Add(Setting(key, entry.Value, services));
        }
    }

    private static Action Setting(string key, JsonElement value, OutsideServices services)
    {
        var consent = services.Consent as SimulatedConsent;
        var analytics = services.Analytics as SimulatedAnalyticsClient;
        var attribution = services.Attribution as SimulatedAttributionClient;
        var update = services.Update as SimulatedAppUpdate;
        var review = services.Review as SimulatedReview;
        var notifications = services.Notifications as SimulatedNotifications;
        return key switch
        {
            "answerDelayMs" => Use(Whole(key, value), v => services.Answers.DelayMilliseconds = v),
            "offline" => Use(Flag(key, value), v => services.Network.ForcedOffline = v),
            "consent.updateError" => Use(TextOrNull(key, value), v => consent!.UpdateError = v),
            "consent.formRequired" => Use(Flag(key, value), v => consent!.FormRequired = v),
            "consent.formError" => Use(TextOrNull(key, value), v => consent!.FormError = v),
            "consent.adsAllowed" => Use(Flag(key, value), v => consent!.AdsAllowed = v),
            "analytics.dependencies" => Use(Status(key, value), v => analytics!.Dependencies = v),
            "analytics.fetchFails" => Use(Flag(key, value), v => analytics!.FetchFails = v),
            "analytics.activationFails" => Use(Flag(key, value), v => analytics!.ActivationFails = v),
            "attribution.statusCode" => Use(Whole(key, value), v => attribution!.StatusCode = v),
            "update.available" => Use(Flag(key, value), v => update!.Available = v),
            "update.stalenessDays" => Use(Whole(key, value), v => update!.StalenessDays = v),
            "update.priority" => Use(Whole(key, value), v => update!.Priority = v),
            "update.checkError" => Use(TextOrNull(key, value), v => update!.CheckError = v),
            "update.completeError" => Use(TextOrNull(key, value), v => update!.CompleteError = v),
            "update.downloadMs" => Use(Whole(key, value), v => update!.DownloadSeconds = v / 1000f),
            "review.requestError" => Use(TextOrNull(key, value), v => review!.RequestError = v),
            "review.launchError" => Use(TextOrNull(key, value), v => review!.LaunchError = v),
            "notifications.permissionGranted" => Use(Flag(key, value), v => notifications!.PermissionGranted = v),
            _ when key.StartsWith("admob.", StringComparison.Ordinal) && services.Admob is SimulatedAdNetwork admob => AdSetting(key, value, admob.Settings),
            _ when key.StartsWith("max.", StringComparison.Ordinal) && services.Max is SimulatedAdNetwork max => AdSetting(key, value, max.Settings),
            _ => throw new InvalidDataException($"\"{key}\" is not a setting of the simulators"),
        };
    }

    private static Action AdSetting(string key, JsonElement value, AdNetworkSettings settings) => key[(key.IndexOf('.') + 1)..] switch
    {
        "fill" => Use(Flag(key, value), v => settings.Fill = v),
        "loadLatencySeconds" => Use(Number(key, value), v => settings.LoadLatencySeconds = v),
        "loadFails" => Use(Flag(key, value), v => settings.LoadFails = v),
        "displayFails" => Use(Flag(key, value), v => settings.DisplayFails = v),
        "lateReward" => Use(Flag(key, value), v => settings.LateReward = v),
        "price" => Use(Number(key, value), v => settings.Price = v),
        "countdownSeconds" => Use(Number(key, value), v => settings.CountdownSeconds = v),
        _ => throw new InvalidDataException($"\"{key}\" is not a setting of the simulators"),
    };

    private static Action Use<T>(T value, Action<T> set) => () => set(value);

    private static bool Flag(string key, JsonElement value) =>
        value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Wrong(key, "true or false");

    private static int Whole(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && n >= 0 ? n : throw Wrong(key, "a whole number, 0 or more");

    private static float Number(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var n) && n >= 0 && float.IsFinite(n) ? n : throw Wrong(key, "a number, 0 or more");

    private static string? TextOrNull(string key, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Null => null,
        _ => throw Wrong(key, "a text or null"),
    };

    private static DependencyStatus Status(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.String && Enum.TryParse<DependencyStatus>(value.GetString(), out var status) && Enum.IsDefined(status)
            ? status
            : throw Wrong(key, "one of " + string.Join(", ", Enum.GetNames<DependencyStatus>()));

    private static InvalidDataException Wrong(string key, string expected) => new($"\"{key}\" should be {expected}");

    private static string Name(string at) => at.Length == 0 ? "the file" : $"\"{at}\"";
}
