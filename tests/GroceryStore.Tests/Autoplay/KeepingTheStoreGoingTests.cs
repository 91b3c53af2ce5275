using GroceryStore.Autoplay;
using GroceryStore.Bench;
using Store;

namespace GroceryStore.Tests.Autoplay;

public class KeepingTheStoreGoingTests
{
    private const int TenMinutes = 60 * 600;

    // A long run meets what a short one does not: the rate-us dialog over the counter after a level-up, shelves
    // emptied with no one coming, crates thrown about the floor in the way and round the drop point.
    [Fact]
    public void TheBuiltInPlayerKeepsSellingInABusyStoreForFortyMinutes()
    {
        using var engine = BusyStore.Build(withCashier: false);
        var player = new AutoPlayer(engine);
        var (cash, paid) = (GameConstant.Currency1Doller, 0);
        // Only a sale raises the cash; an order lowers it.
        engine.Slots.Get<StoreRunState>().CashChanged += now => (cash, paid) = (now, paid + (now > cash ? 1 : 0));
        var sales = new List<int>();

        for (var window = 0; window < 4; window++)
        {
            paid = 0;
            for (var i = 0; i < TenMinutes; i++)
            {
                player.Act();
                engine.Step(1f / 60f);
            }
            sales.Add(paid);
        }

        Assert.All(sales, count => Assert.True(count > 0, $"ten minutes without a sale; sales per ten minutes: {string.Join(", ", sales)}"));
    }
}
