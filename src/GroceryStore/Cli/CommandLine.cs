/*
 * Turns the argument list into one immutable record that says which command to run and with which
 * options. Parse walks the arguments once: each option yields a changed copy of the record, and
 * the other words are collected and read as a command afterwards. Rules that involve several
 * options or the command are checked last, so the order of arguments does not matter to them. Bad
 * input found on the way ends in a UsageException whose text tells the user what to give instead.
 */
using System.Globalization;

namespace GroceryStore.Cli;

/// <summary>The parsed command line. Parsing checks everything up front so a bad line writes nothing.</summary>
public sealed record CommandLine
{
    /// <summary>
    /// Stays Play when the line holds no command word, so options alone start the game.
    /// </summary>
    public CommandKind Kind { get; init; } = CommandKind.Play;
    public string? DataDir { get; init; }
    /// <summary>
    /// Null when the option is absent, which keeps "not given" apart from a seed of 0.
    /// </summary>
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>
    /// When set, it is finite, above 0 and at most MostSeconds, as ParseSeconds lets nothing else
    /// through.
    /// </summary>
    public float? Seconds { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? ScreenshotDir { get; init; }
    public string? RemoteConfigPath { get; init; }
    public string? ServicesPath { get; init; }
    public bool Offline { get; init; }
    /// <summary>Every log line on the console too, not only the warnings and errors; game.log has them all either way.</summary>
    public bool Verbose { get; init; }
    /// <summary>
    /// This key, its type and its value are filled in together by WithPrefsSet and mean something
    /// only when Kind is PrefsSet.
    /// </summary>
    public string SetKey { get; init; } = "";
    public PreferenceType SetType { get; init; }
    public string SetValue { get; init; } = "";
    public string? ReportOut { get; init; }
    public long? ReportSession { get; init; }
    public bool ReportAll { get; init; }
    /// <summary>The events command's lines carry their session and device time, for a warehouse to load (--format ndjson).</summary>
    public bool EventsStamped { get; init; }

    /// <exception cref="UsageException">The line names an unknown option or a bad value.</exception>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var positional = new List<string>();
        var line = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Only a double dash marks an option, so the -5 in "prefs set coins int -5" stays a
            // positional word. A bare "--" is collected as a word too.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg == "--") { positional.Add(arg); continue; }
            // The lambda shares the loop's own i, so asking for a value also moves the loop past
            // it: with "--seed 7 bench", reading 7 leaves i at 1 and the loop goes on at "bench".
            // Options that take no value must not call it, or they would swallow the next
            // argument.
            line = line.WithOption(arg, () => ++i < args.Count ? args[i] : throw new UsageException($"{arg} needs a value"));
        }
        // Checked has to come after WithCommand, because its rules compare options with the final
        // Kind.
        return line.WithCommand(positional).Checked();
    }

    private CommandLine Checked()
    {
        if (Headless && ScreenshotPath is not null)
            throw new UsageException("--screenshot needs the window: it cannot be used with --headless");
        if (Headless && ScreenshotDir is not null)
            throw new UsageException("--screenshot-dir needs the window: it cannot be used with --headless");
        if (Kind != CommandKind.Report && (ReportOut is not null || ReportSession is not null || ReportAll))
            throw new UsageException("--out, --session and --all go with the report command: grocery-store report [--out FILE] [--session N | --all]");
        if (Kind != CommandKind.Events && EventsStamped)
            throw new UsageException("--format goes with the events command: grocery-store events [--format json|ndjson]");
        if (ReportSession is not null && ReportAll)
            throw new UsageException("--session N and --all cannot be used together: give one session, or all of them");
        return this;
    }

    /// <summary>
    /// The value function is called only in the arms that need one, and at most once each. When an
    /// option is repeated, the later one replaces the earlier.
    /// </summary>
    private CommandLine WithOption(string option, Func<string> value) => option switch
    {
        "--data-dir" => this with { DataDir = NonEmpty(option, value()) },
        "--seed" => this with { Seed = ParseSeed(value()) },
        "--headless" => this with { Headless = true },
        "--autoplay" => this with { Autoplay = true },
        "--seconds" => this with { Seconds = ParseSeconds(value()) },
        "--screenshot" => this with { ScreenshotPath = NonEmpty(option, value()) },
        "--screenshot-dir" => this with { ScreenshotDir = NonEmpty(option, value()) },
        "--remote-config" => this with { RemoteConfigPath = NonEmpty(option, value()) },
        "--services" => this with { ServicesPath = NonEmpty(option, value()) },
        "--offline" => this with { Offline = true },
        "--verbose" => this with { Verbose = true },
        "--out" => this with { ReportOut = NonEmpty(option, value()) },
        "--session" => this with { ReportSession = ParseSession(value()) },
        "--all" => this with { ReportAll = true },
        "--format" => this with { EventsStamped = ParseEventsFormat(value()) },
        _ => throw new UsageException($"unknown option {option}"),
    };

    private CommandLine WithCommand(List<string> words)
    {
        // No words is a valid line and keeps the default Kind.
        if (words.Count == 0) return this;
        return words[0] switch
        {
            "prefs" when words.Count == 1 => this with { Kind = CommandKind.PrefsPrint },
            "prefs" when words.Count >= 2 && words[1] == "set" => WithPrefsSet(words),
            "bench" when words.Count == 1 => this with { Kind = CommandKind.Bench },
            "events" when words.Count == 1 => this with { Kind = CommandKind.Events },
            "report" when words.Count == 1 => this with { Kind = CommandKind.Report },
            _ => throw new UsageException($"unexpected argument {string.Join(' ', words)}"),
        };
    }

    private CommandLine WithPrefsSet(List<string> words)
    {
        // The count includes "prefs" and "set" themselves, so KEY, type and VALUE make five. A
        // value with spaces must arrive as a single argument.
        if (words.Count != 5) throw new UsageException("prefs set needs KEY, a type (int, float or string) and VALUE");
        var (key, typeName, value) = (words[2], words[3], words[4]);
        if (key.Length == 0) throw new UsageException("prefs set needs a non-empty KEY");
        if (!PreferenceTypeNames.TryParse(typeName, out var type))
            throw new UsageException($"unknown type {typeName}: use int, float or string");
        // Numbers are checked here but kept as text in SetValue. A string has no rule to break, so
        // even an empty one is accepted.
        var problem = type switch
        {
            PreferenceType.Int => NumberProblems.WholeNumberProblem(value),
            PreferenceType.Float => NumberProblems.FiniteNumberProblem(value),
            _ => null,
        };
        if (problem is not null) throw new UsageException($"the {typeName} VALUE {problem}");
        return this with { Kind = CommandKind.PrefsSet, SetKey = key, SetType = type, SetValue = value };
    }

    private static bool ParseEventsFormat(string text) => text switch
    {
        "json" => false,
        "ndjson" => true,
        _ => throw new UsageException($"--format {text} is not a format: use json (name and parameters) or ndjson (with the session and the device time)"),
    };

    private static string NonEmpty(string option, string value) =>
        value.Length > 0 ? value : throw new UsageException($"{option} needs a non-empty value");

    /// <summary>
    /// WholeNumberProblem returns null for acceptable text, and int.Parse runs only then.
    /// </summary>
    private static int ParseSeed(string text) =>
        NumberProblems.WholeNumberProblem(text) is { } problem
            ? throw new UsageException($"--seed {problem}")
            : int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    // A billion seconds is over thirty years of game time; past it the count of frames no longer fits.
    private const float MostSeconds = 1e9f;

    /// <summary>
    /// NumberStyles.None admits digits alone, so "+3", "-3" and " 3" are refused, as are 0 and
    /// numbers too large for a long.
    /// </summary>
    private static long ParseSession(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new UsageException($"--session {text} is not a session number: give a whole number from 1");

    /// <summary>
    /// "1.5" and "1e3" pass whatever the machine's culture, while "1,5", "0" and "NaN" are called
    /// not positive. "2e9" is a valid number above MostSeconds, so it gets the out-of-range message
    /// instead.
    /// </summary>
    private static float ParseSeconds(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s > 0
            ? s <= MostSeconds ? s : throw new UsageException($"--seconds {text} is out of range: give a number of seconds up to 1000000000")
            : throw new UsageException($"--seconds {text} is not a positive number");
}
