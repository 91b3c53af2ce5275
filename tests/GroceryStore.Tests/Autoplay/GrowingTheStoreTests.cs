/*
 * Runs the built-in player in a store opened from seeded preferences and judges it by licence
 * ownership, log messages and the shelves' contents. Each frame the player acts and the world then
 * steps, until the log shows a sale from both product groups or the frames run out.
 */
using GroceryStore.Autoplay;
using GroceryStore.Tests.Support;
using Store;

namespace GroceryStore.Tests.Autoplay;

/// <summary>The built-in player growing the store: licences bought once their level and the cash allow, their goods stocked and sold.</summary>
public class GrowingTheStoreTests
{
    /// <summary>
    /// 72,000 frames, which is twenty minutes at 60 steps a second.
    /// </summary>
    private const int TwentyMinutes = 60 * 60 * 20;

    [Fact]
    public void AtLevelThreeWithCashThePlayerBuysBothLicencesOnSaleAndSellsTheirGoodsFromShelvesOfTheirKind()
    {
        var world = new StoreSceneWorld();
        world.Prefs.SetInt("IsTutorial", 0);
        world.Prefs.SetInt("ShopStatus", 1);
        world.Prefs.SetInt("CurrentStoreLevel", 2);
        world.Prefs.SetFloat("Currency1", 160f);
        world.Prefs.SetString("ShelfSave1", """{"productType":1,"productQuantity":6,"Price":"0.5"}""");
        var engine = world.Open();
        var player = new AutoPlayer(engine);

        for (var frame = 0; frame < TwentyMinutes && !SoldBoth(world); frame++)
        {
            player.Act();
            world.Step();
        }

        // Checked before the sales, so a failure tells a licence never bought from goods never
        // sold.
        Assert.True(LicenceBook.IsOwned(LicenceBook.Breakfast) && LicenceBook.IsOwned(LicenceBook.ColdDrinks), "the licences on sale were not bought");
        Assert.True(SoldBoth(world), "no breakfast goods and cold drinks sold: " + string.Join(" | ", Taken(world).Distinct()));
        Assert.DoesNotContain(world.Logs.Messages, m => m.Contains(", not here", StringComparison.Ordinal));
        var director = GameManger.Instance!;
        // Empty shelves are left out; only a shelf holding goods must match its product.
        Assert.All(director.AllShelfsRef.Where(s => !s.IsShelfEmpty),
            shelf => Assert.True(ProductCatalog.Fits(shelf.ProductType, shelf.ShelfType), $"{shelf.ProductType} on a {shelf.ShelfType}"));
    }

    /// <summary>
    /// Reads the log from its start, so a sale in any earlier frame still counts.
    /// </summary>
    private static IEnumerable<string> Taken(StoreSceneWorld world) =>
        world.Logs.Messages.Where(m => m.StartsWith("Shopper took ", StringComparison.Ordinal));

    private static bool SoldBoth(StoreSceneWorld world)
    {
        var taken = Taken(world).ToList();
        // One product from each group is needed: Jam and Honey alone do not end the run, Jam and
        // Cola do.
        return taken.Exists(m => m.Contains("Cereal") || m.Contains("Jam") || m.Contains("Honey"))
            && taken.Exists(m => m.Contains("Cola") || m.Contains("Orange Juice"));
    }
}
