using GroceryStore.Scenes.Products;
using Store;

namespace GroceryStore.Scenes.Stock;

/// <summary>
/// Names on a shelf's price tag what the shelf holds, as its price shows what it costs: the product's name while the
/// shelf has products, nothing once it is empty. The name is looked up only when the shelf's product changes.
/// </summary>
public sealed class ShelfTagName : Component
{
    private ProductType _shown = ProductType.None;

    public AFPC_ShelfScript Shelf { get; set; } = null!;
    public WorldText Label { get; set; } = null!;

    protected override void OnFrame()
    {
        var product = Shelf.IsShelfEmpty ? ProductType.None : Shelf.ProductType;
        if (product == _shown) return;
        _shown = product;
        Label.Text = NameOf(product);
    }

    /// <summary>The name a tag shows for <paramref name="product"/>: its template's, or none for no product.</summary>
    public static string NameOf(ProductType product) =>
        (int)product > 0 && (int)product < ProductTemplates.All.Count && ProductTemplates.All[(int)product] is { } template ? template.Name : "";
}
