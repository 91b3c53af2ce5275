/*
 * Turns a JSON file of simulator settings into one action that applies them later. The public Read
 * parses and checks everything first; its private overload walks the nested objects, joins their
 * names into dotted keys and collects one change per value through Setting and AdSetting. The
 * value checkers report a bad entry as InvalidDataException, which the public Read turns into a
 * ProgramFault with the usage exit code. The split lets GameRun reject a bad file before it claims
 * the data folder, and run the returned action once the services exist.
 */
using System.Globalization;
using System.Text.Json;

namespace GroceryStore.Running;

/// <summary>
/// Switches the simulators' failure modes on from a JSON file (--services FILE), for example
/// <c>{"answerDelayMs":300,"offline":true,"consent":{"updateError":"no form"},"analytics":{"fetchFails":true}}</c>.
/// Sections: consent (updateError, formRequired, formError, adsAllowed), analytics (dependencies, fetchFails,
/// activationFails), attribution (statusCode), update (available, stalenessDays, priority, checkError, completeError,
/// downloadMs), review (requestError, launchError), notifications (permissionGranted), and for each ad network,
/// admob and max (fill, loadLatencySeconds, loadFails, displayFails, lateReward, price in US dollars, countdownSeconds).
/// Every number has a range: a delay or a countdown of years would freeze the run for good.
/// </summary>
public static class ServicesFile
{
    // A frame waits for the answers in flight; past this a simulated service answers slower than any real one.
    private const int MostAnswerDelayMs = 10_000;
    /// <summary>
    /// Also caps update.downloadMs, which is given in milliseconds: 60 seconds allows up to 60000.
    /// </summary>
    private const float MostSeconds = 60f;
    private const float MostPrice = 100f;

    /// <summary>Reads and checks the whole file, touching nothing: a problem is one line naming the file and the entry.</summary>
    /// <exception cref="ProgramFault">The file cannot be read or holds a bad entry (exit 2).</exception>
    public static Action<OutsideServices> Read(string path)
    {
        try
        {
            // The document is disposed when this method returns, before the returned action runs,
            // so each change must hold a value already taken out of its JsonElement, never the
            // element itself.
            using var document = JsonDocument.Parse(BoundedFile.ReadAllText(path));
            var changes = new List<Action<OutsideServices>>();
            Read(document.RootElement, "", changes);
            return services =>
            {
                // Changes run in file order, so when a key appears twice the later value wins.
                foreach (var change in changes) change(services);
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // Only the first line of the exception's message is kept, so that the fault stays a
            // single line.
            throw new ProgramFault($"services file {path} cannot be read ({e.Message.Split('\n')[0].Trim()}); nothing was run", ExitCodes.Usage, e);
        }
        catch (InvalidDataException e)
        {
            // The message already names the entry at fault, so only the file's path is added.
            throw new ProgramFault($"services file {path}: {e.Message}; nothing was run", ExitCodes.Usage, e);
        }
    }

    /// <summary>
    /// Recurses into objects, with the dotted path so far in "at", empty at the root:
    /// {"consent":{"formRequired":true}} recurses with "consent" and then adds a change for
    /// "consent.formRequired".
    /// </summary>
    private static void Read(JsonElement section, string at, List<Action<OutsideServices>> changes)
    {
        // Only the root can fail this, as the recursion below is entered for objects alone; a file
        // holding [1] is told that "the file" should be an object.
        if (section.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{Name(at)} should be an object");
        foreach (var entry in section.EnumerateObject())
        {
            var key = at.Length == 0 ? entry.Name : at + "." + entry.Name;
            if (entry.Value.ValueKind == JsonValueKind.Object) Read(entry.Value, key, changes);
            else changes.Add(Setting(key, entry.Value));
        }
    }

    /// <summary>
    /// The value is checked while the arm is evaluated, so a bad one throws during reading; the
    /// cast to a simulator sits inside the lambda and runs only when the change is applied. Keys
    /// match exactly, case included, and a new setting needs its own arm here.
    /// </summary>
    private static Action<OutsideServices> Setting(string key, JsonElement value) => key switch
    {
        "answerDelayMs" => Use(Whole(key, value, 0, MostAnswerDelayMs), (s, v) => s.Answers.DelayMilliseconds = v),
        "offline" => Use(Flag(key, value), (s, v) => s.Network.ForcedOffline = v),
        "consent.updateError" => Use(TextOrNull(key, value), (s, v) => Simulator<SimulatedConsent>(s.Consent).UpdateError = v),
        "consent.formRequired" => Use(Flag(key, value), (s, v) => Simulator<SimulatedConsent>(s.Consent).FormRequired = v),
        "consent.formError" => Use(TextOrNull(key, value), (s, v) => Simulator<SimulatedConsent>(s.Consent).FormError = v),
        "consent.adsAllowed" => Use(Flag(key, value), (s, v) => Simulator<SimulatedConsent>(s.Consent).AdsAllowed = v),
        "analytics.dependencies" => Use(Status(key, value), (s, v) => Simulator<SimulatedAnalyticsClient>(s.Analytics).Dependencies = v),
        "analytics.fetchFails" => Use(Flag(key, value), (s, v) => Simulator<SimulatedAnalyticsClient>(s.Analytics).FetchFails = v),
        "analytics.activationFails" => Use(Flag(key, value), (s, v) => Simulator<SimulatedAnalyticsClient>(s.Analytics).ActivationFails = v),
        "attribution.statusCode" => Use(Whole(key, value, 100, 599), (s, v) => Simulator<SimulatedAttributionClient>(s.Attribution).StatusCode = v),
        "update.available" => Use(Flag(key, value), (s, v) => Simulator<SimulatedAppUpdate>(s.Update).Available = v),
        "update.stalenessDays" => Use(Whole(key, value, 0, 3650), (s, v) => Simulator<SimulatedAppUpdate>(s.Update).StalenessDays = v),
        "update.priority" => Use(Whole(key, value, 0, 5), (s, v) => Simulator<SimulatedAppUpdate>(s.Update).Priority = v),
        "update.checkError" => Use(TextOrNull(key, value), (s, v) => Simulator<SimulatedAppUpdate>(s.Update).CheckError = v),
        "update.completeError" => Use(TextOrNull(key, value), (s, v) => Simulator<SimulatedAppUpdate>(s.Update).CompleteError = v),
        "update.downloadMs" => Use(Whole(key, value, 0, (int)(MostSeconds * 1000)), (s, v) => Simulator<SimulatedAppUpdate>(s.Update).DownloadSeconds = v / 1000f),
        "review.requestError" => Use(TextOrNull(key, value), (s, v) => Simulator<SimulatedReview>(s.Review).RequestError = v),
        "review.launchError" => Use(TextOrNull(key, value), (s, v) => Simulator<SimulatedReview>(s.Review).LaunchError = v),
        "notifications.permissionGranted" => Use(Flag(key, value), (s, v) => Simulator<SimulatedNotifications>(s.Notifications).PermissionGranted = v),
        _ when key.StartsWith("admob.", StringComparison.Ordinal) => AdSetting(key, value, s => Simulator<SimulatedAdNetwork>(s.Admob).Settings),
        _ when key.StartsWith("max.", StringComparison.Ordinal) => AdSetting(key, value, s => Simulator<SimulatedAdNetwork>(s.Max).Settings),
        _ => throw NotASetting(key),
    };

    /// <summary>
    /// Matches what follows the first dot, so "admob.fill" and "max.fill" share the "fill" arm,
    /// while errors still quote the full key. The settings accessor is called inside each lambda
    /// because no services exist yet while the file is read.
    /// </summary>
    private static Action<OutsideServices> AdSetting(string key, JsonElement value, Func<OutsideServices, AdNetworkSettings> settings) => key[(key.IndexOf('.') + 1)..] switch
    {
        "fill" => Use(Flag(key, value), (s, v) => settings(s).Fill = v),
        "loadLatencySeconds" => Use(Number(key, value, MostSeconds), (s, v) => settings(s).LoadLatencySeconds = v),
        "loadFails" => Use(Flag(key, value), (s, v) => settings(s).LoadFails = v),
        "displayFails" => Use(Flag(key, value), (s, v) => settings(s).DisplayFails = v),
        "lateReward" => Use(Flag(key, value), (s, v) => settings(s).LateReward = v),
        "price" => Use(Number(key, value, MostPrice), (s, v) => settings(s).Price = v),
        "countdownSeconds" => Use(Number(key, value, MostSeconds), (s, v) => settings(s).CountdownSeconds = v),
        _ => throw NotASetting(key),
    };

    /// <summary>
    /// Pairs a value that has already been checked with its setter and defers only the setting.
    /// </summary>
    private static Action<OutsideServices> Use<T>(T value, Action<OutsideServices, T> set) => services => set(services, value);

    // The program always runs the simulators; a test that swaps one for a scripted double sets it itself.
    private static T Simulator<T>(object service) where T : class =>
        service as T ?? throw new InvalidOperationException($"the services file sets the simulator {typeof(T).Name}, which this run does not use");

    /// <summary>
    /// Takes JSON booleans only; the text "true" or the number 1 is refused.
    /// </summary>
    private static bool Flag(string key, JsonElement value) =>
        value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Wrong(key, "true or false");

    /// <summary>
    /// Both bounds are allowed. The kind is tested first because TryGetInt32 throws on anything but
    /// a number, with an exception Read does not catch; it returns false for 2.5 or a number too
    /// large for an int, which then gets the same range message.
    /// </summary>
    private static int Whole(string key, JsonElement value, int least, int most) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && n >= least && n <= most
            ? n
            : throw Wrong(key, $"a whole number from {Text(least)} to {Text(most)}");

    /// <summary>
    /// The range is tested on the double, before narrowing to float, so an enormous number is
    /// refused rather than becoming an infinite setting.
    /// </summary>
    private static float Number(string key, JsonElement value, float most) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var n) && n >= 0 && n <= most
            ? (float)n
            : throw Wrong(key, $"a number from 0 to {Text(most)}");

    /// <summary>
    /// A JSON null is a real value here: it sets the property to null, whereas leaving the entry
    /// out does not touch it.
    /// </summary>
    private static string? TextOrNull(string key, JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Null => null,
        _ => throw Wrong(key, "a text or null"),
    };

    /// <summary>
    /// Enum.TryParse also accepts numbers written as text, so IsDefined is needed to refuse one
    /// that matches no member. Names are case-sensitive, and the error lists the valid ones.
    /// </summary>
    private static DependencyStatus Status(string key, JsonElement value) =>
        value.ValueKind == JsonValueKind.String && Enum.TryParse<DependencyStatus>(value.GetString(), out var status) && Enum.IsDefined(status)
            ? status
            : throw Wrong(key, "one of " + string.Join(", ", Enum.GetNames<DependencyStatus>()));

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in a throw expression
    /// inside a switch arm or a conditional.
    /// </summary>
    private static InvalidDataException Wrong(string key, string expected) => new($"\"{key}\" should be {expected}");

    private static InvalidDataException NotASetting(string key) => new($"\"{key}\" is not a setting of the simulators");

    /// <summary>
    /// Whole passes its int bounds through float, which is exact only up to 16777216; a larger
    /// bound could be printed rounded in the error.
    /// </summary>
    private static string Text(float number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// An empty path means the root, which has no key to quote.
    /// </summary>
    private static string Name(string at) => at.Length == 0 ? "the file" : $"\"{at}\"";
}
