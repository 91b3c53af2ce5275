using System.Globalization;

namespace Store;

/// <summary>
/// How prices sway shoppers once the store has grown, from the first licence bought: a product priced well above its
/// market price is passed over, and goods priced below it are taken two at a time more often. Before that, and while the tutorial
/// runs, the plain rules hold: customers come every 8 to 16 seconds, go to the first stocked shelf and take whatever
/// its tag says.
/// </summary>
public static class StoreMarket
{
    /// <summary>A tag above the market price by more than this share sends the shopper away.</summary>
    public const float TooExpensiveAbove = 1.3f;
    /// <summary>How often a shopper wants two products by the plain rules: one or two, evenly.</summary>
    public const float PlainTwoShare = 0.5f;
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
    /// The chance that a shopper at the shelf wants two products rather than one: a half at or above the market price, as
    /// the plain rules draw it, rising to all of them at half the market price or less. Goods priced below the market sell
    /// faster by the visit, not by more visitors: the customers still come every 8 to 16 seconds.
    /// </summary>
    public static float TwoProductShare(AFPC_ShelfScript shelf)
    {
        var market = ProductCatalog.MarketPrice(shelf.ProductType);
        return market <= 0f ? PlainTwoShare : Math.Clamp(PlainTwoShare + 1f - TagPrice(shelf) / market, PlainTwoShare, 1f);
    }
}
