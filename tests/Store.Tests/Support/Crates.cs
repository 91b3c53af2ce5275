using System.Numerics;

namespace Store.Tests;

/// <summary>Crate templates the way the scene builds them: a body, a solid box, a trigger sphere, and a row of products.</summary>
public static class Crates
{
    public static readonly Vector3 Size = new(0.6f, 0.25f, 0.4f);

    /// <summary>A crate of <paramref name="products"/> products, each a trigger with a drawn part below it.</summary>
    public static Template Of(ProductType type, int products, float defaultPrice = 0.5f) =>
        new($"{type} crate", engine => Build(engine, type, products, defaultPrice));

    /// <summary>A copy of a crate standing on nothing, its gravity off unless asked, at <paramref name="position"/>.</summary>
    public static AFPC_Grab Place(Engine engine, Template template, Vector3 position, bool useGravity = false)
    {
        var crate = template.Instantiate(engine, position, Quaternion.Identity);
        crate.GetComponent<RigidBody>()!.UseGravity = useGravity;
        return crate.GetComponent<AFPC_Grab>()!;
    }

    /// <summary>One template per product value, entry 0 empty.</summary>
    public static List<Template?> ForEveryProduct(int products) =>
        [null, .. Enum.GetValues<ProductType>().Skip(1).Select(type => Of(type, products))];

    /// <summary>
    /// Fails when any two crates of <see cref="Size"/> at these centres are inside one another, deeper than the
    /// centimetre that resting crates sink into what they stand on.
    /// </summary>
    public static void AssertApart(IReadOnlyList<Vector3> centres)
    {
        var inside = Size - new Vector3(0.03f);
        for (var a = 0; a < centres.Count; a++)
            for (var b = a + 1; b < centres.Count; b++)
            {
                var apart = Vector3.Abs(centres[a] - centres[b]);
                Assert.False(apart.X < inside.X && apart.Y < inside.Y && apart.Z < inside.Z,
                    $"crates {a} and {b} are inside one another at {centres[a]} and {centres[b]}");
            }
    }

    private static SceneObject Build(Engine engine, ProductType type, int products, float defaultPrice)
    {
        var root = new SceneObject(engine, $"{type} crate");
        root.AddComponent<RigidBody>();
        root.AddComponent<BoxCollider>().Size = Size;
        var reach = root.AddComponent<SphereCollider>();
        reach.Radius = 0.4f;
        reach.IsTrigger = true;
        var crate = root.AddComponent(new AFPC_Grab(defaultPrice) { CrateType = type });
        for (var i = 0; i < products; i++) crate.Fruits.Add(Product(engine, type, i, root.Transform));
        return root;
    }

    private static SceneObject Product(Engine engine, ProductType type, int index, Transform crate)
    {
        var product = new SceneObject(engine, $"{type} {index}", crate);
        product.Transform.LocalPosition = new Vector3(-0.25f + 0.1f * (index % 6), 0.05f, -0.1f + 0.2f * (index / 6));
        var collider = product.AddComponent<SphereCollider>();
        collider.Radius = 0.05f;
        collider.IsTrigger = true;
        new SceneObject(engine, $"{type} {index} body", product.Transform).AddComponent<ShapeRenderer>();
        return product;
    }
}
