using System.Numerics;
using GroceryStore.Scenes.Products;
using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Stock;

/// <summary>A chalk price board on the left wall by the entrance, a line for each product the store sells.</summary>
public static class PriceBoardSetup
{
    private static readonly Vector3 Place = new(-StoreShell.HalfWidth + 0.12f, 1.75f, -3.4f);
    private static readonly Rgba Chalkboard = new(34, 52, 44);
    private static readonly Rgba Chalk = new(240, 240, 228);
    private static readonly Rgba ChalkYellow = new(250, 220, 110);
    private const float LinePitch = 0.13f;

    public static void Build(Engine engine, IReadOnlyList<AFPC_ShelfScript> shelves)
    {
        var products = Enumerable.Range(1, ProductTemplates.All.Count - 1).Where(p => ProductTemplates.All[p] is not null).ToList();
        var height = 0.34f + products.Count * LinePitch;
        // Facing into the store (+X), so its flat lines read from the shop floor.
        var root = Props.Point(engine, "Price board", Place);
        root.Transform.Forward = Vector3.UnitX;
        var t = root.Transform;
        Props.Box(engine, "Price board frame", Vector3.Zero, new Vector3(1.0f, height + 0.06f, 0.04f), Palette.Wood, t).Made(Surface.Wood);
        var face = Props.Box(engine, "Price board face", new Vector3(0, 0, 0.012f), new Vector3(0.92f, height, 0.02f), Chalkboard, t).Made(Surface.Paint);
        var top = height / 2f - 0.12f;
        Line(engine, face.Transform, "TODAY'S PRICES", 0f, top, 0.075f, ChalkYellow);
        var board = root.AddComponent<PriceBoard>();
        board.Shelves = shelves;
        for (var i = 0; i < products.Count; i++)
        {
            var y = top - 0.15f - i * LinePitch;
            // Seen from the front, the board's own right is the reader's left: names there, prices on the reader's right.
            Line(engine, face.Transform, ProductTemplates.All[products[i]]!.Name, 0.2f, y, 0.06f, Chalk);
            var price = Line(engine, face.Transform, "", -0.3f, y, 0.065f, ChalkYellow);
            price.ShowsMoney = true;
            price.MoneySign = "$";
            board.Add((ProductType)products[i], price);
        }
    }

    private static WorldText Line(Engine engine, Transform face, string text, float x, float y, float height, Rgba color)
    {
        var line = Props.Text(engine, "Price board line", new Vector3(x, y, 0.011f), text, height, color, Rgba.Clear, face);
        line.Flat = true;
        return line;
    }
}
