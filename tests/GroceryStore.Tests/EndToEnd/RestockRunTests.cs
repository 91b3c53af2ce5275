using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.EndToEnd;

/// <summary>Half an hour of the built-in player on a fresh folder: the whole tutorial, stock ordered and delivered, and a later run.</summary>
public class RestockRunTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void HalfAnHourOfAutoplayFinishesTheTutorialReceivesOrderedStockAndALaterRunKeepsTheShelvesAndCrates()
    {
        var run = ProgramRun.Start(["--headless", "--autoplay", "--seconds", "1800", "--seed", "4", "--data-dir", _dir.Path], timeoutSeconds: 240);
        var saved = Saved();
        var log = File.ReadAllLines(Path.Combine(_dir.Path, "game.log"));

        var later = ProgramRun.Start(["--headless", "--seconds", "2", "--data-dir", _dir.Path], timeoutSeconds: 120);
        var savedLater = Saved();

        Assert.Equal((0, 0), (run.ExitCode, later.ExitCode));
        Assert.Equal("0", saved["IsTutorial"]);
        var orders = log.Where(l => l.StartsWith("Autoplay bought stock for ", StringComparison.Ordinal)).ToList();
        Assert.True(orders.Count >= 2, "fewer than two orders");
        // Two crates each time at the line's price of this run: the panel keeps the last order's count, and adding to
        // it had doubled the second order.
        Assert.Single(orders.Distinct());
        // Only delivered crates are ever saved, and nothing is saved during the tutorial.
        Assert.True(saved.ContainsKey("CrateSpawnSaveDataKey"), "no delivered crate was ever saved");
        Assert.Equal(
            (saved["IsTutorial"], saved["ShelfSave1"], saved["CrateSpawnSaveDataKey"], saved["PendingDeliverySaveDataKey"]),
            (savedLater["IsTutorial"], savedLater["ShelfSave1"], savedLater["CrateSpawnSaveDataKey"], savedLater["PendingDeliverySaveDataKey"]));
    }

    private Dictionary<string, string> Saved() =>
        ProgramRun.Start("prefs", "--data-dir", _dir.Path).Stdout
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('\t')).ToDictionary(f => f[0], f => f[2]);
}
