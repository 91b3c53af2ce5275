using Store;

namespace GroceryStore.Scenes.Stock;

/// <summary>
/// The board by the entrance that lists each product with the price on the tag of the shelf that holds it, or no
/// price while none does. A line takes the tag's own text, so it is written again only when a price changes.
/// </summary>
public sealed class PriceBoard : Component
{
    private readonly List<Line> _lines = new();

    public IReadOnlyList<AFPC_ShelfScript> Shelves { get; set; } = [];

    public void Add(ProductType product, WorldText price) => _lines.Add(new Line(product, price));

    protected override void OnFrame()
    {
        foreach (var line in _lines)
        {
            var price = PriceOf(line.Product);
            if (!ReferenceEquals(price, line.Price.Text)) line.Price.Text = price;
        }
    }

    private string PriceOf(ProductType product)
    {
        foreach (var shelf in Shelves)
            if (!shelf.IsShelfEmpty && shelf.ProductType == product) return shelf.ShelfPrice.Text;
        return "";
    }

    private sealed record Line(ProductType Product, WorldText Price);
}
