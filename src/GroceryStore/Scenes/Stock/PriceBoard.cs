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
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var price = PriceOf(line.Product);
            if (!ReferenceEquals(price, line.Price.Text)) line.Price.Text = price;
        }
    }

    private string PriceOf(ProductType product)
    {
        // By index: a foreach over the list's interface would allocate its enumerator every frame.
        for (var i = 0; i < Shelves.Count; i++)
            if (!Shelves[i].IsShelfEmpty && Shelves[i].ProductType == product) return Shelves[i].ShelfPrice.Text;
        return "";
    }

    private sealed record Line(ProductType Product, WorldText Price);
}
