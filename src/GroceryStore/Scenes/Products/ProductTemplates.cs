using System.Numerics;
using GroceryStore.Scenes.Room;

using Store;

namespace GroceryStore.Scenes.Products;

/// <summary>
/// The product templates, indexed by product value (index 0, no product, has none). Each model stands on
/// its origin so it sits on a slot anchor, and carries a trigger collider: taps reach it at the counter, while aims at
/// the shelf or price tag behind it pass through, and it never pushes against the crate it rides in.
/// </summary>
public static class ProductTemplates
{
    public static IReadOnlyList<Template?> All { get; } = new Template?[]
    {
        null,
        // Life size: an orange 8 cm across, a kiwi 5.5 by 7, a guava 7 by 8, a 350 g jar 7.5 by 10.
        new("Orange", e => Fruit(e, "Orange", new Vector3(0.08f, 0.076f, 0.08f), new Rgba(250, 140, 20), new Rgba(60, 140, 40), 0.085f)),
        new("Kiwi", e => Fruit(e, "Kiwi", new Vector3(0.055f, 0.055f, 0.07f), new Rgba(125, 92, 48), new Rgba(95, 70, 35), 0.07f)),
        new("Guava", e => Fruit(e, "Guava", new Vector3(0.07f, 0.08f, 0.07f), new Rgba(175, 212, 96), new Rgba(110, 80, 40), 0.07f)),
        new("Walnut butter", e => Jar(e, "Walnut butter", new Rgba(150, 100, 55), new Rgba(245, 235, 205), new Rgba(170, 35, 35))),
        // A 375 g box 19 by 27 by 7, a 340 g jar, a 450 g jar, a 33 cl bottle, a litre carton, a hand of bananas, a mango.
        new("Cereal", PackagedGoods.Cereal),
        new("Jam", e => Jar(e, "Jam", new Rgba(150, 20, 45), new Rgba(250, 245, 235), new Rgba(235, 235, 240))),
        new("Honey", e => Jar(e, "Honey", new Rgba(230, 150, 20), new Rgba(40, 40, 45), new Rgba(250, 200, 40))),
        new("Cola", PackagedGoods.Cola),
        new("Orange juice", PackagedGoods.JuiceCarton),
        new("Banana", PackagedGoods.Bananas),
        new("Mango", e => Fruit(e, "Mango", new Vector3(0.09f, 0.08f, 0.12f), new Rgba(240, 150, 40), new Rgba(70, 120, 40), 0.085f)),
    };

    private static SceneObject Fruit(Engine engine, string name, Vector3 size, Rgba skin, Rgba stem, float tapRadius)
    {
        var root = Root(engine, name, size.Y / 2, tapRadius, size);
        Props.Shape(engine, name + " body", ShapeKind.Sphere, new Vector3(0, size.Y / 2, 0), size, skin, root.Transform).Made(Surface.FruitPeel);
        Props.Shape(engine, name + " stem", ShapeKind.Cylinder, new Vector3(0, size.Y, 0), new Vector3(0.008f, 0.012f, 0.008f), stem, root.Transform);
        return root;
    }

    /// <summary>A glass jar of a spread: its filling showing above and below a printed label, under a metal lid.</summary>
    private static SceneObject Jar(Engine engine, string name, Rgba filling, Rgba label, Rgba lid)
    {
        var size = new Vector3(0.075f, 0.1f, 0.075f);
        var root = Root(engine, name, 0.05f, 0.07f, size);
        var t = root.Transform;
        Props.Shape(engine, "Jar", ShapeKind.Cylinder, new Vector3(0, 0.045f, 0), new Vector3(0.075f, 0.09f, 0.075f), filling, t);
        Props.Shape(engine, "Jar label", ShapeKind.Cylinder, new Vector3(0, 0.043f, 0), new Vector3(0.078f, 0.055f, 0.078f), label, t)
            .Made(Surface.PrintedLabel);
        Props.Shape(engine, "Jar lid", ShapeKind.Cylinder, new Vector3(0, 0.093f, 0), new Vector3(0.078f, 0.016f, 0.078f), lid, t)
            .Made(Surface.Metal);
        return root;
    }

    /// <summary>
    /// The product's root, standing on its origin. Its tap collider keeps the reach products always had, wider than a
    /// life-size fruit, so a tap at the counter still finds it.
    /// </summary>
    internal static SceneObject Root(Engine engine, string name, float centerHeight, float radius, Vector3 size)
    {
        var root = new SceneObject(engine, name) { Layer = GameLayers.Product };
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = radius;
        collider.Center = new Vector3(0, centerHeight, 0);
        collider.IsTrigger = true;
        root.AddComponent<ProductsMove>();
        Props.Shadow(root, new Vector2(size.X, size.Z) * 1.5f, round: true, strength: 0.55f);
        return root;
    }
}
