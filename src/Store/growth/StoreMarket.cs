using System.Globalization;

namespace Store;

/// <summary>
/// How prices sway shoppers once the store has grown, from the first licence bought: a product priced well above its
/// market price is passed over, and goods priced below it bring customers sooner. Before that, and while the tutorial
/// runs, the plain rules hold: customers come every 8 to 16 seconds, go to the first stocked shelf and take whatever
/// its tag says.
/// </summary>
public static class StoreMarket
{
    /// <summary>A tag above the market price by more than this share sends the shopper away.</summary>
    public const float TooExpensiveAbove = 1.3f;
    /// <summary>The shortest share of the usual wait, for goods given away.</summary>
    public const float FastestWait = 0.5f;
    public const string TooExpensive = "Too expensive";

    /// <summary>Whether the store has grown: a licence is held and the tutorial is over.</summary>
    public static bool IsActive => !TutorialController.IsTutorial && LicenceBook.AnyOwned;

    /// <summary>The shelf's tag read as a number, as a shopper pays it; 0 when it does not read as one.</summary>
    public static float TagPrice(AFPC_ShelfScript shelf) =>
        float.TryParse(shelf.ShelfPrice.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var price) ? price : 0f;

    /// <summary>Whether the shelf's tag is well above its product's market price; a product with no market price never is.</summary>
    public static bool IsTooExpensive(AFPC_ShelfScript shelf)
    {
        var market = ProductCatalog.MarketPrice(shelf.ProductType);
        return market > 0f && TagPrice(shelf) > market * TooExpensiveAbove;
    }

    /// <summary>
    /// The share of the usual wait for the next customer: the tags' share of the market price, weighted by how much each
    /// shelf holds, between <see cref="FastestWait"/> and 1. Goods at or above the market price leave the wait as it is.
    /// </summary>
    public static float WaitShare(IReadOnlyList<AFPC_ShelfScript> shelves)
    {
        if (!IsActive) return 1f;
        float weighted = 0f, held = 0f;
        // By index, as every count asked at a spawn cycle: an enumerator of the list would be made anew each time.
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            var market = ProductCatalog.MarketPrice(shelf.ProductType);
            if (shelf.IsShelfEmpty || market <= 0f) continue;
            var count = ShopperChoice.Held(shelf);
            weighted += count * TagPrice(shelf) / market;
            held += count;
        }
        return held == 0f ? 1f : Math.Clamp(weighted / held, FastestWait, 1f);
    }
}
