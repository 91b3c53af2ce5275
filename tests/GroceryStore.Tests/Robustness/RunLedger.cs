using System.Globalization;
using System.Text.RegularExpressions;
using Store;

namespace GroceryStore.Tests.Robustness;

/// <summary>One change a run's log accounts for: the cash it moved and the products it added to the player's stock.</summary>
public readonly record struct LoggedChange(float Cash, int Products);

/// <summary>
/// What one run's game.log says changed: each closed sale pays 2.5 times its customer's bill, each order at the terminal
/// costs what the autoplay logged before it clicked Buy and brings two crates of oranges, or the crates of licensed
/// goods it names, each licence costs its price; and how many products customers can have taken off the shelves. Every
/// line is written before the change it announces, so a kill can leave at most the last one not yet done.
/// </summary>
public sealed partial class RunLedger
{
    private const string BoughtLine = "Autoplay bought stock for ";
    private const string HandOverLine = "__customer Money ";
    private const string TapLine = "Clicked on this object!";
    private const float PayoutRate = 2.5f;
    private const int CratesPerOrder = 2;
    /// <summary>At most this many customers are inside at once; at the end of a run each may hold products not yet tapped.</summary>
    private const int CustomersInside = 4;
    private const int ProductsPerCustomer = 2;

    [GeneratedRegex(@"^Customer_Cash\S+  ItemsPrice (\S+) Require Change (\S+)$")]
    private static partial Regex BillLine();

    [GeneratedRegex(@"^Autoplay bought (\d+) crates of (.+) for (\S+)$")]
    private static partial Regex LicensedOrderLine();

    [GeneratedRegex(@"^Licence bought: .+ for \$(\S+)$")]
    private static partial Regex LicenceLine();

    private RunLedger(List<LoggedChange> changes, int sales, int taps) => (Changes, Sales, Taps) = (changes, sales, taps);

    public IReadOnlyList<LoggedChange> Changes { get; }

    /// <summary>Sales closed: each customer served took at least one product.</summary>
    public int Sales { get; }

    /// <summary>Products tapped at the counter: every product a served customer took was tapped, once or more.</summary>
    public int Taps { get; }

    /// <summary>Products customers may have taken off the shelves during the run: those tapped, and those still held inside.</summary>
    public int MostProductsTaken => Taps + ProductsPerCustomer * CustomersInside;

    public static RunLedger Read(IEnumerable<string> log, int productsPerCrate)
    {
        var changes = new List<LoggedChange>();
        (float Bill, string Due)? waiting = null;
        var (sales, taps) = (0, 0);
        foreach (var line in log)
        {
            if (BillLine().Match(line) is { Success: true } bill)
                waiting = (Number(bill.Groups[1].Value), bill.Groups[2].Value);
            else if (line.StartsWith(HandOverLine, StringComparison.Ordinal) && waiting is { } sale && Closes(line, sale.Due))
            {
                changes.Add(new LoggedChange(sale.Bill * PayoutRate, 0));
                sales++;
                waiting = null;
            }
            else if (line.StartsWith(BoughtLine, StringComparison.Ordinal))
                changes.Add(new LoggedChange(-Number(line[BoughtLine.Length..]), CratesPerOrder * productsPerCrate));
            else if (LicensedOrderLine().Match(line) is { Success: true } order)
                changes.Add(new LoggedChange(-Number(order.Groups[3].Value), int.Parse(order.Groups[1].Value, CultureInfo.InvariantCulture) * CrateSize(order.Groups[2].Value)));
            else if (LicenceLine().Match(line) is { Success: true } licence)
                changes.Add(new LoggedChange(-Number(licence.Groups[1].Value), 0));
            else if (line == TapLine)
                taps++;
        }
        return new RunLedger(changes, sales, taps);
    }

    private static int CrateSize(string productName) =>
        ProductCatalog.All.Single(facts => GameConstant.EnumToString(facts.Type).Trim() == productName).CrateSize;

    /// <summary>The cash and products after the first <paramref name="count"/> changes, in the game's own float arithmetic.</summary>
    public (float Cash, int Products) After(int count, float cash)
    {
        var products = 0;
        foreach (var change in Changes.Take(count))
        {
            cash += change.Cash;
            products += change.Products;
        }
        return (cash, products);
    }

    // The hand-over closes the sale when the total given, rounded to cents, reads like the change due.
    private static bool Closes(string line, string due)
    {
        var fields = line[HandOverLine.Length..].Split("    |||  ");
        return fields.Length == 2 && fields[1] == due
            && GameConstant.FormatNumber(GameConstant.LimitToSingleDecimal(Number(fields[0]))) == due;
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
