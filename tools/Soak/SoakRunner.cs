using System.Globalization;
using GroceryStore.Cli;
using GroceryStore.Running;

namespace Soak;

/// <summary>
/// Plays the runs of a soak one after another in one data folder, each a headless <c>--autoplay</c> run of the
/// program itself with the tutorial already done, and looks at the game between frames: samples of objects and
/// memory, the money of every sale and order, and after each run the saved values as the next run reads them.
/// </summary>
public sealed class SoakRunner(SoakOptions options)
{
    private const string TutorialKey = "IsTutorial";
    private const string CashKey = "Currency1";
    private readonly List<SoakSample> _samples = new();
    private readonly List<string> _problems = new();
    private readonly DateTime _clockStart = DateTime.UtcNow;
    private int _sales;
    private int _orders;
    private int _inFlight;

    public SoakResult Run()
    {
        Directory.CreateDirectory(options.DataDir);
        using (var prefs = OpenPrefs()) prefs.SetInt(TutorialKey, 0);
        var console = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            for (var run = 1; run <= options.Runs; run++) PlayRun(run);
        }
        finally
        {
            Console.SetOut(console);
        }
        _problems.AddRange(SoakBounds.Broken(_samples));
        return new SoakResult(options, _samples, _problems, _sales, _orders, _inFlight);
    }

    private void PlayRun(int run)
    {
        var runStart = (run - 1) * (double)options.RunSeconds;
        var watch = new RunWatch(run, runStart, options.SampleFrames, _sales, _samples, _problems);
        var line = CommandLine.Parse(["--headless", "--autoplay", "--seconds", options.RunSecondsText,
            "--seed", run.ToString(CultureInfo.InvariantCulture), "--data-dir", options.DataDir]);
        var exit = GameRun.Play(line, new RunHooks { BetweenFrames = watch.BetweenFrames, DeviceClockStartUtc = _clockStart.AddSeconds(runStart) });
        if (exit != ExitCodes.Ok) _problems.Add($"run {run} ended with exit code {exit}");
        if (watch.Ledger is not { } ledger) return;
        ledger.Close();
        (_sales, _orders, _inFlight) = (_sales + ledger.Sales, _orders + ledger.Orders, _inFlight + (ledger.SaleInFlight ? 1 : 0));
        if (ledger.Sales == 0) _problems.Add($"run {run} closed no sale");
        CheckSaved(run, (float)ledger.Cash);
    }

    private void CheckSaved(int run, float cash)
    {
        try
        {
            using var prefs = OpenPrefs();
            CheckSaved(run, cash, prefs);
        }
        catch (PreferenceStoreUnavailableException e)
        {
            _problems.Add($"after run {run}: {e.Message}");
        }
    }

    private void CheckSaved(int run, float cash, IPreferenceStore prefs)
    {
        var saved = prefs.GetFloat(CashKey, float.NaN);
        if (saved != cash) _problems.Add($"run {run}: the saved cash is {saved}, the sales and orders leave {cash}");
        foreach (var problem in SavedRecords.Unreadable(prefs.ReadAll())) _problems.Add($"after run {run}: {problem}");
    }

    private SqlitePreferenceStore OpenPrefs() => SqlitePreferenceStore.Open(options.DataDir, _ => { }, repairDamage: false);
}
