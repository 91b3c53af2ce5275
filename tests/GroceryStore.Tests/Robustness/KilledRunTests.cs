using System.Diagnostics;
using System.Text.Json;
using GroceryStore.Scenes.Stock;
using GroceryStore.Tests.Support;
using Store;
using TestKit;

namespace GroceryStore.Tests.Robustness;

/// <summary>
/// The built-in player killed (SIGKILL) at random moments and started again on the same folder, over and over: after
/// every kill the store opens, every saved record and recorded event reads back, the cash moved only by the logged
/// sales and orders, and the stock (saved crates, shelves and paid deliveries still to come) lost nothing but what
/// customers took.
/// </summary>
public class KilledRunTests : IDisposable
{
    private const int Kills = 20;
    private const int Seed = 18;
    private const float FreshCash = 50f;
    // A kill comes once the run has logged this many sales and orders (none: during start-up), then a moment more,
    // so where it lands depends on what the run did, not on how fast a loaded machine let it get there.
    private const int MostChangesBeforeKill = 6;
    private static readonly TimeSpan LongestExtraWait = TimeSpan.FromSeconds(0.4);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly int OrangesPerCrate = ProductsPerCrate(ProductType.Orange_1);

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private string LogPath => Path.Combine(_dir.Path, "game.log");

    [Fact]
    public async Task KilledAtRandomMomentsTheStoreAlwaysReopensReadableWithCashAndStockAccountedForByTheLog()
    {
        var random = new Random(Seed);
        var before = Saved();
        var busyRuns = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            var (changes, extra) = (random.Next(MostChangesBeforeKill + 1), LongestExtraWait * random.NextDouble());
            var lines = await RunAndKill(kill, changes, extra);
            var after = Saved();
            if (AssertAccountedFor(before, after, lines, killed: true, $"run {kill + 1}, killed {extra.TotalSeconds:0.00} s after {changes} logged changes") > 0) busyRuns++;
            before = after;
        }

        var last = ProgramRun.Start(["--headless", "--autoplay", "--seconds", "600", "--seed", "99", "--data-dir", _dir.Path]);
        Assert.True(last.ExitCode == 0, last.Stderr);
        AssertAccountedFor(before, Saved(), TakeLog(), killed: false, "the run after the last kill");
        // Kills at start-up alone would prove little: many must land after sales or orders.
        Assert.True(busyRuns >= Kills / 4, $"only {busyRuns} of {Kills} runs were killed after a sale or an order");
    }

    /// <summary>Starts a run, kills it <paramref name="extra"/> after it logged <paramref name="changes"/> sales and orders, and takes the lines it logged.</summary>
    private async Task<string[]> RunAndKill(int run, int changes, TimeSpan extra)
    {
        using var game = ProgramRun.Spawn(["--headless", "--autoplay", "--seed", run.ToString(), "--data-dir", _dir.Path]);
        var drained = Task.WhenAll(game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        var started = Stopwatch.StartNew();
        while (LoggedChanges() < changes)
        {
            if (game.HasExited) Assert.Fail($"run {run + 1} ended by itself after {started.Elapsed.TotalSeconds:0.00} s");
            Assert.True(started.Elapsed < Patience, $"run {run + 1} logged fewer than {changes} sales and orders in {Patience.TotalSeconds} s");
            await Task.Delay(20);
        }
        await Task.Delay(extra);
        Assert.False(game.HasExited, $"run {run + 1} ended by itself after {started.Elapsed.TotalSeconds:0.00} s");
        game.Kill();
        await game.WaitForExitAsync();
        await drained;
        return TakeLog();
    }

    /// <summary>Asserts the saved values after a run against those before it and the run's log; answers how many changes the log named.</summary>
    private int AssertAccountedFor(Dictionary<string, SavedValue> before, Dictionary<string, SavedValue> after, string[] log, bool killed, string run)
    {
        Assert.Empty(after.Select(e => SavedValues.Problem(e.Key, e.Value)).OfType<string>());
        // A record or service file torn by the kill before would have been reported when this run read it.
        Assert.DoesNotContain(log, l => l.StartsWith("error: ", StringComparison.Ordinal));
        var events = ProgramRun.Start("events", "--data-dir", _dir.Path);
        Assert.True(events.ExitCode == 0, $"{run}: events exited {events.ExitCode}: {events.Stderr}");
        Assert.All(events.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => JsonDocument.Parse(line).Dispose());
        var ledger = RunLedger.Read(log, OrangesPerCrate);
        var (cash, stock) = (Cash(after), Stock(after));
        // The logged line comes just before its change: a kill may have left the last one undone.
        var logged = ledger.Changes.Count;
        var outcomes = (killed && logged > 0 ? [logged, logged - 1] : new[] { logged })
            .Select(done => ledger.After(done, Cash(before)))
            .Select(o => (o.Cash, Taken: Stock(before) + o.Products - stock))
            .ToList();
        // What customers take from the shelves the tutorial stocks is not saved stock, and those shelves become saved stock
        // once it ends: then only the most taken holds.
        var least = Tutorial(before) ? int.MinValue : ledger.Sales;
        Assert.True(
            outcomes.Any(o => MathF.Abs(o.Cash - cash) < 1e-3f && o.Taken >= least && o.Taken <= ledger.MostProductsTaken),
            $"{run}: cash {cash} and stock {stock} from cash {Cash(before)} and stock {Stock(before)}, " +
            $"but the log accounts for {string.Join(" or ", outcomes.Select(o => $"cash {o.Cash} with {o.Taken} taken"))} " +
            $"(at least {least} by {ledger.Sales} sales, at most {ledger.MostProductsTaken} tapped or still held); saved before: " +
            string.Join(", ", before.Select(e => $"{e.Key}={e.Value.Text}")) + "; saved now: " +
            string.Join(", ", after.Select(e => $"{e.Key}={e.Value.Text}")) + "; log ends: " + string.Join(" | ", log.TakeLast(8)));
        return logged;
    }

    private int LoggedChanges() => RunLedger.Read(GameLog.Lines(_dir.Path), OrangesPerCrate).Changes.Count;

    // A run killed before it opened its log leaves none.
    private string[] TakeLog()
    {
        if (!File.Exists(LogPath)) return [];
        var lines = File.ReadAllLines(LogPath);
        File.Delete(LogPath);
        return lines;
    }

    private Dictionary<string, SavedValue> Saved() => SavedValues.Read(_dir.Path);

    private static float Cash(Dictionary<string, SavedValue> saved) => saved.TryGetValue("Currency1", out var cash) ? cash.Float : FreshCash;

    private static bool Tutorial(Dictionary<string, SavedValue> saved) => !saved.TryGetValue("IsTutorial", out var running) || running.Text == "1";

    /// <summary>Products the player owns: in the paid deliveries still to come, in the delivered crates and on the shelves.</summary>
    private static int Stock(Dictionary<string, SavedValue> saved)
    {
        var products = 0;
        foreach (var (key, value) in saved)
        {
            if (key == deliveryTimer.PendingSaveKey && JsonRecord.TryRead<PendingDeliverySaveData>(value.Text, out var queue))
                products += queue.lines.Sum(l => l.ProductCount * ProductsPerCrate(l.type));
            else if (key == CrateSaveManager.SaveKey && JsonRecord.TryRead<CrateSpawnSaveData>(value.Text, out var crates))
                products += crates.cratesSaveData.Sum(c => c.numberOfFruit);
            else if (key.StartsWith("ShelfSave", StringComparison.Ordinal) && JsonRecord.TryRead<ShelfSaveData>(value.Text, out var shelf))
                products += shelf.productQuantity;
        }
        return products;
    }

    private static int ProductsPerCrate(ProductType type)
    {
        var world = new HeadlessWorld();
        return CrateTemplates.All[(int)type]!.InstantiateUnder(world.Create("hands").Transform).GetComponent<AFPC_Grab>()!.Fruits.Count;
    }
}
