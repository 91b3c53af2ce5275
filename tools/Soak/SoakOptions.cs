using System.Globalization;

namespace Soak;

/// <summary>How long a soak plays, how often it looks, and where it writes.</summary>
public sealed record SoakOptions
{
    public int Runs { get; init; } = 8;
    public int RunSeconds { get; init; } = 3600;
    public int SampleSeconds { get; init; } = 30;
    /// <summary>The folder the runs share: a fresh one, since the first run must find no saved game, deleted at the end.</summary>
    public string DataDir { get; init; } = Path.Combine(Path.GetTempPath(), "soak-" + Guid.NewGuid().ToString("N"));
    public string OutDir { get; init; } = Path.Combine("docs", "soak");

    public long SampleFrames => (long)Math.Round(SampleSeconds / (double)GroceryStore.Running.HeadlessLoop.Frame);
    public string RunSecondsText => RunSeconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>--runs N, --run-seconds S, --sample-seconds S, --out DIR; null, with <paramref name="problem"/>, on a bad line.</summary>
    public static SoakOptions? Parse(IReadOnlyList<string> args, out string? problem)
    {
        var options = new SoakOptions();
        problem = null;
        for (var i = 0; i < args.Count; i += 2)
        {
            if (i + 1 >= args.Count)
            {
                problem = $"{args[i]} needs a value";
                return null;
            }
            if (With(options, args[i], args[i + 1]) is not { } next)
            {
                problem = $"{args[i]} {args[i + 1]}: not an option, or not a good value (--runs, --run-seconds and --sample-seconds take a whole number above 0, --out a folder)";
                return null;
            }
            options = next;
        }
        return options;
    }

    private static SoakOptions? With(SoakOptions options, string name, string value) => name switch
    {
        "--runs" => Positive(value) is { } n ? options with { Runs = n } : null,
        "--run-seconds" => Positive(value) is { } n ? options with { RunSeconds = n } : null,
        "--sample-seconds" => Positive(value) is { } n ? options with { SampleSeconds = n } : null,
        "--out" => value.Length > 0 ? options with { OutDir = value } : null,
        _ => null,
    };

    private static int? Positive(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;
}
