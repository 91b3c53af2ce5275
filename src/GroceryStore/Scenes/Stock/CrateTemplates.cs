using System.Numerics;
using GroceryStore.Scenes.Products;
using GroceryStore.Scenes.Room;
using Store;

namespace GroceryStore.Scenes.Stock;

/// <summary>
/// The crate templates, indexed by product value (index 0, no product, has none): an open wooden crate with a
/// rigid body, a solid box, a trigger sphere around it, and two rows of products, each product with its own
/// default price. A crate of fruit fills a fruit rack, a crate of jars a breakfast shelf.
/// </summary>
public static class CrateTemplates
{
    public static readonly Vector3 Size = new(0.64f, 0.24f, 0.46f);

    private const float Wall = 0.03f;
    private const float LabelThickness = 0.004f;
    private const float Mass = 2f;

    private static readonly Rgba Slat = Palette.Crate;
    private static readonly Rgba Rim = Palette.Wood;

    // Made in code: a rising blip when the crate is lifted, a falling swish when it is thrown.
    private static readonly AudioClip GrabSound = AudioClip.Tone("Crate grab", 220f, 440f, 0.12f);
    private static readonly AudioClip ThrowSound = AudioClip.Tone("Crate throw", 520f, 140f, 0.28f);

    public static IReadOnlyList<Template?> All { get; } =
        [null, .. ProductCatalog.All.Select(facts => Crate(facts.Type, facts.CrateSize, facts.DefaultPrice))];

    private static Template Crate(ProductType type, int products, float defaultPrice) =>
        new($"{type} crate", engine => Build(engine, type, products, defaultPrice));

    private static SceneObject Build(Engine engine, ProductType type, int products, float defaultPrice)
    {
        var root = new SceneObject(engine, $"Crate of {GameConstant.EnumToString(type).Trim()}");
        root.AddComponent<RigidBody>().Mass = Mass;
        root.AddComponent<BoxCollider>().Size = Size;
        var reach = root.AddComponent<SphereCollider>();
        reach.Radius = Size.X * 0.6f;
        reach.IsTrigger = true;
        // The floor's paths know only the fixtures: customers walk round a crate, wherever it lies, as round the player.
        root.AddComponent<NavObstacle>().Radius = new Vector2(Size.X, Size.Z).Length() / 2f;
        var crate = root.AddComponent(new AFPC_Grab(defaultPrice) { CrateType = type, grabSound = GrabSound, throwSound = ThrowSound });
        BuildBox(engine, root.Transform);
        var product = ProductTemplates.All[(int)type]!;
        Label(engine, root.Transform, product.Name);
        Fill(crate, product, products);
        return root;
    }

    private static void BuildBox(Engine engine, Transform crate)
    {
        var (x, y, z) = (Size.X / 2, Size.Y / 2, Size.Z / 2);
        Props.Box(engine, "Crate bottom", new Vector3(0, -y + Wall / 2, 0), new Vector3(Size.X, Wall, Size.Z), Rim, crate).Made(Surface.Wood);
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Box(engine, "Crate side", new Vector3(side * (x - Wall / 2), 0, 0), new Vector3(Wall, Size.Y, Size.Z), Slat, crate).Made(Surface.Wood);
            Props.Box(engine, "Crate end", new Vector3(0, -Wall, side * (z - Wall / 2)), new Vector3(Size.X, Size.Y - 2 * Wall, Wall), Slat, crate).Made(Surface.Wood);
            Props.Box(engine, "Crate rim", new Vector3(0, y - Wall, side * (z - Wall / 2)), new Vector3(Size.X, Wall, Wall * 1.2f), Rim, crate).Made(Surface.Wood);
        }
        Props.Shadow(crate.Owner, new Vector2(Size.X, Size.Z) * 1.2f, -y, strength: 0.55f);
    }

    /// <summary>
    /// A printed label on the crate's front end naming what it holds, readable as it lies by the drop or is carried. One
    /// end only: every world text is set up on the drawing thread each frame it is in view, and the drop holds ten crates.
    /// </summary>
    private static void Label(Engine engine, Transform crate, string product)
    {
        var label = Props.Box(engine, "Crate label", new Vector3(0, -0.035f, -(Size.Z / 2 + LabelThickness / 2)),
            new Vector3(0.34f, 0.1f, LabelThickness), Palette.TagPaper, crate).Made(Surface.PrintedLabel);
        // Printed on the label's outer face; a flat text reads the right way round from either side.
        Props.Text(engine, "Crate label text", new Vector3(0, 0, -LabelThickness / 2), product.ToUpperInvariant(), 0.045f,
            Palette.Ink, Rgba.Clear, label.Transform).Flat = true;
    }

    /// <summary>Two rows, front row first, each left to right; stocking takes them in this order.</summary>
    private static void Fill(AFPC_Grab crate, Template product, int count)
    {
        var perRow = (count + 1) / 2;
        var pitchX = (Size.X - 2 * Wall) / perRow;
        var pitchZ = (Size.Z - 2 * Wall) / 2;
        for (var i = 0; i < count; i++)
        {
            var (row, column) = (i / perRow, i % perRow);
            var copy = product.InstantiateUnder(crate.Transform);
            copy.Transform.LocalPosition = new Vector3(
                (column - (perRow - 1) / 2f) * pitchX, -Size.Y / 2 + Wall, (row - 0.5f) * pitchZ);
            crate.Fruits.Add(copy);
        }
    }
}
