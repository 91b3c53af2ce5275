using System.Globalization;
using System.Text.RegularExpressions;
using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.EndToEnd;

/// <summary>The built-in player through ten minutes of a fresh store, read back from the saved values and the log.</summary>
public partial class AutoplayRunTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();


    [GeneratedRegex(@"^Customer_Cash\S+  ItemsPrice (\S+) Require Change")]
    private static partial Regex BillLine();

    [GeneratedRegex(@"^(?:Autoplay bought .+ for|Licence bought: .+ for \$) ?(\S+)$")]
    private static partial Regex SpentLine();

    [Fact]
    public void TenMinutesOfAutoplayOnAFreshFolderPayTwoAndAHalfTimesTheBillsOfTheSalesAndAdvanceTheStore()
    {
        var run = ProgramRun.Start(["--headless", "--autoplay", "--seconds", "600", "--seed", "3", "--data-dir", _dir.Path], timeoutSeconds: 240);
        Assert.Equal(0, run.ExitCode);
        var prefs = ProgramRun.Start("prefs", "--data-dir", _dir.Path);
        var saved = prefs.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('\t')).ToDictionary(f => f[0], f => f[2]);
        var log = File.ReadAllLines(Path.Combine(_dir.Path, "game.log"));

        var sales = log.Count(l => l == "yuppsss");
        Assert.True(sales >= 2, $"only {sales} sales closed");
        Assert.Contains(log, l => l.StartsWith("__customer Money ", StringComparison.Ordinal));
        // Customers are served in the order they put their products down; the last one may still be at the counter.
        var bills = log.Select(l => BillLine().Match(l)).Where(m => m.Success).Select(m => float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.InRange(bills.Count, sales, sales + 1);
        var cash = 50f;
        foreach (var bill in bills.Take(sales)) cash += bill * 2.5f;
        // Stock of the store's own and of licensed goods, and the licences themselves, are all the run spends.
        foreach (var spent in log.Select(l => SpentLine().Match(l)).Where(m => m.Success))
            cash -= float.Parse(spent.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.Equal(cash, float.Parse(saved["Currency1"], CultureInfo.InvariantCulture), 3);
        Assert.True(int.Parse(saved["CustomerServed"], CultureInfo.InvariantCulture) > 0 || int.Parse(saved["CurrentStoreLevel"], CultureInfo.InvariantCulture) > 0);
    }
}
