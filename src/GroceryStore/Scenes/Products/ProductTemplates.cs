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
        new("Orange", e => Fruit(e, "Orange", new Vector3(0.17f, 0.16f, 0.17f), new Rgba(250, 140, 20), new Rgba(60, 140, 40))),
        new("Kiwi", e => Fruit(e, "Kiwi", new Vector3(0.10f, 0.10f, 0.14f), new Rgba(125, 92, 48), new Rgba(95, 70, 35))),
        new("Guava", e => Fruit(e, "Guava", new Vector3(0.14f, 0.17f, 0.14f), new Rgba(175, 212, 96), new Rgba(110, 80, 40))),
        new("Walnut butter", Jar),
    };

    private static SceneObject Fruit(Engine engine, string name, Vector3 size, Rgba skin, Rgba stem)
    {
        var root = Root(engine, name, size.Y / 2, MathF.Max(size.X, size.Z) / 2);
        Props.Shape(engine, name + " body", ShapeKind.Sphere, new Vector3(0, size.Y / 2, 0), size, skin, root.Transform);
        Props.Shape(engine, name + " stem", ShapeKind.Cylinder, new Vector3(0, size.Y, 0), new Vector3(0.015f, 0.025f, 0.015f), stem, root.Transform);
        return root;
    }

    private static SceneObject Jar(Engine engine)
    {
        var root = Root(engine, "Walnut butter", 0.08f, 0.07f);
        var t = root.Transform;
        Props.Shape(engine, "Jar", ShapeKind.Cylinder, new Vector3(0, 0.07f, 0), new Vector3(0.12f, 0.14f, 0.12f), new Rgba(150, 100, 55), t);
        Props.Shape(engine, "Jar label", ShapeKind.Cylinder, new Vector3(0, 0.065f, 0), new Vector3(0.125f, 0.06f, 0.125f), new Rgba(240, 225, 180), t);
        Props.Shape(engine, "Jar lid", ShapeKind.Cylinder, new Vector3(0, 0.155f, 0), new Vector3(0.125f, 0.03f, 0.125f), new Rgba(170, 35, 35), t);
        return root;
    }

    private static SceneObject Root(Engine engine, string name, float centerHeight, float radius)
    {
        var root = new SceneObject(engine, name) { Layer = GameLayers.Product };
        var collider = root.AddComponent<SphereCollider>();
        collider.Radius = radius;
        collider.Center = new Vector3(0, centerHeight, 0);
        collider.IsTrigger = true;
        root.AddComponent<ProductsMove>();
        return root;
    }
}
