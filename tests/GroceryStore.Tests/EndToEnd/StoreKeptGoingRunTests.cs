using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.EndToEnd;

/// <summary>
/// Twenty-five minutes of the built-in player in a store past its tutorial: long enough for several orders, for the
/// rate-us dialog of the review level and for empty crates to pile up, each of which once brought its play to a stop.
/// </summary>
public class StoreKeptGoingRunTests : IDisposable
{
    private const string BoughtLine = "Autoplay bought stock for ";
    private const string RatingShown = "Kestrova: Level Matched.Trying to Show Rating Dialog";
    private const string SaleClosed = "yuppsss";
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void TheBuiltInPlayerOrdersTheSameTwoCratesEachTimeClosesTheRateUsDialogAndServesToTheEnd()
    {
        Assert.Equal(0, ProgramRun.Start("prefs", "set", "IsTutorial", "int", "0", "--data-dir", _dir.Path).ExitCode);
        var run = ProgramRun.Start(["--headless", "--autoplay", "--seconds", "1500", "--seed", "1", "--data-dir", _dir.Path], timeoutSeconds: 240);
        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllLines(Path.Combine(_dir.Path, "game.log"));

        // The order line keeps its count after a buy; counted up from there, every order grew by two crates.
        var orders = log.Where(l => l.StartsWith(BoughtLine, StringComparison.Ordinal)).Select(l => l[BoughtLine.Length..]).ToList();
        Assert.True(orders.Count >= 3, $"only {orders.Count} orders");
        Assert.Single(orders.Distinct());
        var rating = Array.IndexOf(log, RatingShown);
        Assert.True(rating >= 0, "the run never reached the review level");
        Assert.Contains(SaleClosed, log[rating..]);
        // The last quarter of the run still sells: nothing has walled the player in or hidden the counter.
        var lastQuarter = log.Skip(log.Length * 3 / 4);
        Assert.Contains(SaleClosed, lastQuarter);
    }
}
