using System.Numerics;
using Store;

namespace GroceryStore.Scenes.Room;

/// <summary>
/// Builds the three kinds of shelf, front facing −Z: a low fruit rack of three trays, its fruit banked in rows that
/// step up towards the back, a tall breakfast shelf with three boards of jars, and a drinks fridge behind glass with
/// three boards of bottles. Slot anchors are listed front row first (every tier's, left to right), then the rows
/// behind: a crate fills the front of a shelf, as a store faces its goods, and a stocked shelf looks full.
/// </summary>
public static class ShelfBuilder
{
    /// <summary>A fruit rack's fruit: four across each of its three trays, in three rows stepping up to the back.</summary>
    public static readonly SlotGrid FruitSlots = new(Facings: 12, FacingPitch: 0.16f, TierHeights: [0.80f],
        RowDepths: [-0.28f, -0.06f, 0.16f], RowRise: 0.045f);

    /// <summary>A breakfast shelf's jars: eight facings on each of three boards, two deep.</summary>
    public static readonly SlotGrid BreakfastSlots = new(Facings: 8, FacingPitch: 0.23f, TierHeights: [0.10f, 0.64f, 1.18f],
        RowDepths: [-0.14f, 0.06f], RowRise: 0f);

    /// <summary>A fridge's drinks: eight facings on each of its three boards, two deep.</summary>
    public static readonly SlotGrid FridgeSlots = new(Facings: 8, FacingPitch: 0.26f, TierHeights: [0.42f, 0.92f, 1.42f],
        RowDepths: [-0.22f, -0.08f], RowRise: 0f);

    // Trays are a third of the rack wide, split by dividers; a gap is left where each divider stands.
    private const float TrayWidth = 2f / 3f;
    private static readonly Vector3 BackBoard = new(2.0f, 0.35f, 0.06f);
    private static readonly Vector3 RackSize = new(2.0f, 0.95f, 0.9f);
    private static readonly Vector3 ShelfSize = new(2.0f, 1.8f, 0.6f);
    private static readonly Vector3 FridgeSize = new(2.4f, 2.0f, 0.8f);

    public static BuiltShelf FruitRack(Engine engine, string name, Vector3 position)
    {
        var root = Root(engine, name, position, RackSize);
        var t = root.Transform;
        Props.Box(engine, "Rack base", new Vector3(0, 0.35f, 0), new Vector3(2.0f, 0.7f, 0.9f), Palette.Wood, t).Made(Surface.Wood);
        Props.Box(engine, "Rack tray", new Vector3(0, 0.74f, 0), new Vector3(2.04f, 0.08f, 0.94f), Palette.DarkWood, t).Made(Surface.Wood);
        var back = Props.Box(engine, "Rack back", new Vector3(0, 0.95f, 0.42f), BackBoard, Palette.DarkWood, t).Made(Surface.Wood);
        RackRoof.Ridge(engine, t, RackSize, back.Transform.LocalPosition.Y + BackBoard.Y / 2);
        // It stands above the rack's own box: a collider of its own lets the aim find the rack there too.
        back.AddComponent<BoxCollider>().Size = BackBoard;
        for (var x = -1f; x <= 1f; x += 2f / 3f)
            Props.Box(engine, "Tray divider", new Vector3(x, 0.82f, 0), new Vector3(0.03f, 0.08f, 0.9f), Palette.Wood, t).Made(Surface.Wood);
        // A green cloth on each tray, as greengrocers bed their fruit, banked up under the rows behind.
        Props.Box(engine, "Tray cloth", new Vector3(0, 0.785f, 0), new Vector3(1.98f, 0.01f, 0.88f), Palette.TrayCloth, t).Made(Surface.Fabric);
        for (var row = 1; row < FruitSlots.RowDepths.Length; row++)
        {
            var rise = row * FruitSlots.RowRise;
            var front = (FruitSlots.RowDepths[row - 1] + FruitSlots.RowDepths[row]) / 2f;
            Props.Box(engine, "Tray bank", new Vector3(0, 0.79f + rise / 2f, (front + 0.42f) / 2f), new Vector3(1.98f, rise, 0.42f - front), Palette.TrayCloth, t)
                .Made(Surface.Fabric);
        }
        Props.Shadow(root, new Vector2(2.3f, 1.2f), strength: 0.5f);
        Props.CastShadow(root, new Vector2(3.0f, 1.9f));
        var slots = Slots(engine, t, FruitSlots, TrayWidth);
        var (tag, tagName) = PriceTag(engine, t, new Vector3(0, 0.55f, -0.5f));
        return new BuiltShelf(root, ShelfType.Fruits_1, slots, tag, tagName, ArrowMarker.Build(engine, "Arrow", new Vector3(0, 1.9f, -0.2f), t));
    }

    public static BuiltShelf BreakfastShelf(Engine engine, string name, Vector3 position)
    {
        var root = Root(engine, name, position, ShelfSize);
        var t = root.Transform;
        RackRoof.TowardsFront(engine, t, ShelfSize);
        Props.Box(engine, "Shelf back", new Vector3(0, 0.9f, 0.27f), new Vector3(2.0f, 1.8f, 0.05f), Palette.ShelfWhite, t).Made(Surface.Metal);
        foreach (var x in new[] { -0.98f, 0.98f })
            Props.Box(engine, "Shelf side", new Vector3(x, 0.9f, 0), new Vector3(0.05f, 1.8f, 0.6f), Palette.Metal, t).Made(Surface.Metal);
        foreach (var y in new[] { 0.08f, 0.62f, 1.16f, 1.76f })
        {
            Props.Box(engine, "Shelf board", new Vector3(0, y, 0), new Vector3(1.96f, 0.04f, 0.58f), Palette.ShelfWhite, t).Made(Surface.Metal);
            // The board's lip, where a store clips its price strips.
            Props.Box(engine, "Shelf lip", new Vector3(0, y - 0.01f, -0.295f), new Vector3(1.96f, 0.06f, 0.012f), Palette.ShelfLip, t).Made(Surface.Metal);
        }
        Props.Box(engine, "Shelf header", new Vector3(0, 1.68f, -0.3f), new Vector3(2.0f, 0.14f, 0.03f), Palette.WallBand, t).Made(Surface.Paint);
        Props.Shadow(root, new Vector2(2.3f, 0.95f), strength: 0.5f);
        Props.CastShadow(root, new Vector2(3.0f, 1.7f));
        var slots = Slots(engine, t, BreakfastSlots, 0f);
        var (tag, tagName) = PriceTag(engine, t, new Vector3(0, 0.55f, -0.34f));
        return new BuiltShelf(root, ShelfType.BreakFast_2, slots, tag, tagName, ArrowMarker.Build(engine, "Arrow", new Vector3(0, 2.3f, -0.2f), t));
    }

    /// <summary>A fridge open at the front: drinks on boards behind a pane of glass, in a frame, under its lit header.</summary>
    public static BuiltShelf Fridge(Engine engine, string name, Vector3 position)
    {
        var root = Root(engine, name, position, FridgeSize);
        var t = root.Transform;
        RackRoof.TowardsFront(engine, t, FridgeSize);
        Props.Box(engine, "Fridge back", new Vector3(0, 1.0f, 0.2f), new Vector3(2.4f, 2.0f, 0.4f), Palette.ShelfWhite, t).Made(Surface.Metal);
        foreach (var y in new[] { 0.05f, 1.95f })
            Props.Box(engine, "Fridge frame", new Vector3(0, y, -0.2f), new Vector3(2.4f, 0.1f, 0.4f), Palette.ShelfWhite, t).Made(Surface.Metal);
        foreach (var x in new[] { -1.15f, 1.15f })
            Props.Box(engine, "Fridge frame", new Vector3(x, 1.0f, -0.2f), new Vector3(0.1f, 2.0f, 0.4f), Palette.ShelfWhite, t).Made(Surface.Metal);
        Props.Box(engine, "Fridge light", new Vector3(0, 1.88f, -0.3f), new Vector3(2.1f, 0.03f, 0.05f), new Rgba(235, 245, 255), t).Made(Surface.Glow);
        foreach (var y in new[] { 0.42f, 0.92f, 1.42f })
            Props.Box(engine, "Fridge board", new Vector3(0, y - 0.02f, -0.15f), new Vector3(2.2f, 0.03f, 0.3f), Palette.Metal, t).Made(Surface.Metal);
        Props.Box(engine, "Fridge glass", new Vector3(0, 1.0f, -0.38f), new Vector3(2.2f, 1.8f, 0.02f), new Rgba(170, 210, 235, 60), t);
        Props.Text(engine, "Fridge label", new Vector3(0, 2.14f, -0.45f), "COLD DRINKS", 0.15f, Rgba.White, new Rgba(40, 110, 190), t);
        Props.Shadow(root, new Vector2(2.7f, 1.0f), strength: 0.5f);
        Props.CastShadow(root, new Vector2(3.4f, 1.8f));
        var slots = Slots(engine, t, FridgeSlots, 0f);
        var (tag, tagName) = PriceTag(engine, t, new Vector3(0, 0.2f, -0.42f));
        return new BuiltShelf(root, ShelfType.Fridge_3, slots, tag, tagName, ArrowMarker.Build(engine, "Arrow", new Vector3(0, 2.5f, -0.3f), t));
    }

    private static SceneObject Root(Engine engine, string name, Vector3 position, Vector3 size)
    {
        var root = Props.Point(engine, name, position);
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = size;
        // Raised by half its height so that the collider stands on the root's floor point: 1.8
        // tall gives a centre at 0.9.
        collider.Center = new Vector3(0, size.Y / 2, 0);
        return root;
    }

    /// <summary>
    /// The grid's anchors, front row first. Facings are spread evenly across the shelf; where <paramref name="groupWidth"/>
    /// is given, they are gathered into groups of that width (a rack's trays), centred in each.
    /// </summary>
    private static List<Transform> Slots(Engine engine, Transform parent, SlotGrid grid, float groupWidth)
    {
        var slots = new List<Transform>();
        for (var row = 0; row < grid.RowDepths.Length; row++)
            foreach (var tierY in grid.TierHeights)
                for (var i = 0; i < grid.Facings; i++)
                {
                    var at = new Vector3(grid.FacingX(i, groupWidth), tierY + row * grid.RowRise, grid.RowDepths[row]);
                    slots.Add(Props.Point(engine, $"Slot {slots.Count}", at, parent).Transform);
                }
        return slots;
    }

    /// <summary>The price, with its currency sign, over the product's name: both read from 3 m.</summary>
    private static (WorldText Price, WorldText Name) PriceTag(Engine engine, Transform parent, Vector3 at)
    {
        var tag = Props.Text(engine, "Price tag", at, "", 0.15f, Palette.Ink, Palette.TagPaper, parent);
        tag.ShowsMoney = true;
        tag.MoneySign = "$";
        // The selling price of one product; the order panel's crate cost is another number.
        tag.MoneySuffix = " each";
        // Printed on the shelf's front rather than turned to the eye: a turned card cuts into the shelf beside it and,
        // drawn towards the eye, over a crate lying in front of it. The product's name goes under it, printed alike.
        tag.Flat = true;
        var name = Props.Text(engine, "Price tag name", at + new Vector3(0, -0.14f, 0), "", 0.1f, Palette.TagPaper, Palette.TagBand, parent);
        name.Flat = true;
        return (tag, name);
    }
}
