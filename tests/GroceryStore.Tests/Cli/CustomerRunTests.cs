/*
 * Plays 120 game seconds of an open, stocked store in a child process and judges the customers'
 * way to the counter by the lines in game.log. The store is first written with prefs set, one
 * process per value, and then read by the game from the same temporary folder.
 */
using TestKit;
using GroceryStore.Tests.Support;

namespace GroceryStore.Tests.Cli;

public class CustomerRunTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private ProgramRun Run(params string[] args) => ProgramRun.Start(args.Concat(new[] { "--data-dir", _dir.Path }));

    [Fact]
    public void AHeadlessRunOfAnOpenStockedStoreSendsCustomersThroughTheQueueToTheCounter()
    {
        foreach (var (key, type, value) in OpenStore.Prefs) Assert.Equal(0, Run("prefs", "set", key, type, value).ExitCode);

        var run = Run("--headless", "--seconds", "120", "--seed", "7");

        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllLines(Path.Combine(_dir.Path, "game.log"));
        Assert.All(["1", "2", "3", "4"], k => Assert.Contains(log, l => l.StartsWith($"Destination reached! {k} Shopper in ", StringComparison.Ordinal)));
        // Single fails on a second cash customer too, so this rests on the run's length and its
        // seed.
        var cash = Assert.Single(log, l => l.StartsWith("Customer_Cash", StringComparison.Ordinal));
        Assert.Matches(@"^Customer_Cash\d+  ItemsPrice [\d.]+ Require Change [\d.]+$", cash);
        // A .NET stack trace line starts with these spaces and "at".
        Assert.DoesNotContain("   at ", run.Stderr);
        // Customers took their products from the first shelf, which saved itself each time.
        var firstShelf = Run("prefs").Stdout.Split('\n').Single(l => l.StartsWith("ShelfSave1\t", StringComparison.Ordinal));
        Assert.DoesNotContain("\"productQuantity\":6", firstShelf);
    }
}
