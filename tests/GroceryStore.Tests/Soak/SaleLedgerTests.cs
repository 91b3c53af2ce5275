/*
 * Feeds a SaleLedger scripted log lines and cash changes, then compares its problems with the one
 * expected. Log lines are written to it directly, while cash reaches it through the run state it
 * watches. Close comes last, because an order may be logged before its charge, and only the end
 * shows that none came.
 */
using global::Soak;
using Store;
using TestKit;

namespace GroceryStore.Tests.Soak;

/// <summary>The soak's ledger on scripted money: the game's own bill and order lines, the cash set as the game sets it.</summary>
public class SaleLedgerTests
{
    /// <summary>
    /// Bill and change together are what the sale must pay: 2 + 3 = 5, so cash goes from 50 to 55.
    /// </summary>
    private const string Bill = "Customer_Cash5  ItemsPrice 2 Require Change 3";
    /// <summary>
    /// In float, 50 - 49.7 is not exactly 0.3, so matching a charge to this order has to allow for
    /// rounding.
    /// </summary>
    private const string Order = "Autoplay bought stock for 0.3";

    // Each step is a log line, or a cash amount (after 50) the game saves.
    public static TheoryData<string, object[], string?> Cases => new()
    {
        { "a sale paid once at two and a half times its bill", [Bill, 55f], null },
        { "a sale paid twice", [Bill, 55f, 60f], "run 1: 5 paid out with no sale waiting at the counter (a sale paid twice?)" },
        { "a sale paid the bill only", [Bill, 52f], "run 1: a bill of 2 paid 2, not 5" },
        { "a customer who leaves unpaid", [Bill, Bill, 55f], "run 1: a customer with a bill of 2 left the counter unpaid" },
        { "an order charged and logged", [49.7f, Order], null },
        { "an order logged and then charged", [Order, 49.7f], null },
        { "an order logged and never charged", [Order], "run 1: an order of 0.3 in the log was never charged" },
        { "a charge with no order", [49.7f], "run 1: 1 cash charges with no order in the log" },
        { "an order charged another amount", [49f, Order], "run 1: an order of 0.3 charged 1" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLedgerFindsEverySaleNotPaidExactlyOnceAndEveryChargeNotOrdered(string story, object[] steps, string? problem)
    {
        var world = new HeadlessWorld();
        var problems = new List<string>();
        var ledger = new SaleLedger(1, 50f, problems);
        ledger.Watch(world.Engine.Slots.Get<StoreRunState>());

        foreach (var step in steps)
        {
            // The cast unboxes, so a cash step must be written as a float: a boxed int would throw
            // here.
            if (step is string line) ledger.Write(new LogLine(LogChannel.Debug, LogLevel.Info, line));
            else GameConstant.Currency1Doller = (float)step;
        }
        ledger.Close();

        Assert.True(problem is null ? problems.Count == 0 : problems.SequenceEqual([problem]), $"{story}: {string.Join("; ", problems)}");
    }
}
