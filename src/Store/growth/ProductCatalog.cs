namespace Store;

/// <summary>
/// Every product the store can sell, indexed by its value. The first four are the store's own from the start and go on
/// any shelf; the products licences open go only on their kind of shelf, so drinks stand in the fridge.
/// </summary>
public static class ProductCatalog
{
    public static IReadOnlyList<ProductFacts> All { get; } =
    [
        new(ProductType.Orange_1, 1.0f, 0.5f, 30, 6, ShelfType.Fruits_1),
        new(ProductType.Kiwi_2, 1.2f, 0.4f, 40, 6, ShelfType.Fruits_1),
        new(ProductType.Guava_3, 1.5f, 0.6f, 50, 6, ShelfType.Fruits_1),
        new(ProductType.WalnutButter_4, 3.0f, 1.2f, 60, 8, ShelfType.BreakFast_2),
        new(ProductType.Cereal_5, 3.5f, 3.0f, 60, 8, ShelfType.BreakFast_2),
        new(ProductType.Jam_6, 2.5f, 2.2f, 50, 8, ShelfType.BreakFast_2),
        new(ProductType.Honey_7, 4.0f, 3.5f, 70, 8, ShelfType.BreakFast_2),
        new(ProductType.Cola_8, 1.8f, 1.6f, 40, 8, ShelfType.Fridge_3),
        new(ProductType.OrangeJuice_9, 2.2f, 2.0f, 45, 8, ShelfType.Fridge_3),
        new(ProductType.Banana_10, 0.8f, 0.7f, 35, 6, ShelfType.Fruits_1),
        new(ProductType.Mango_11, 2.0f, 1.8f, 55, 6, ShelfType.Fruits_1),
    ];

    /// <summary>The last of the store's own products; every later one is opened by a licence.</summary>
    public const ProductType LastOwnProduct = ProductType.WalnutButter_4;

    public static ProductFacts? Of(ProductType product) =>
        product > ProductType.None && (int)product <= All.Count ? All[(int)product - 1] : null;

    public static float MarketPrice(ProductType product) => Of(product)?.MarketPrice ?? 0f;

    /// <summary>Whether <paramref name="product"/> may go on a shelf of <paramref name="shelf"/>'s kind.</summary>
    public static bool Fits(ProductType product, ShelfType shelf) =>
        product <= LastOwnProduct || Of(product) is { } facts && facts.ShelfKind == shelf;
}
