/*
 * Checks the opened store's measurements against fixed numbers: where its fixtures stand, how high
 * the eye, counter and shelves are, and how tall products and customers are. The scene tests open
 * the world first and only then read GameManger.Instance, while the product and customer tests
 * instantiate templates at the origin of the world's engine. Ground and Single serve the position
 * checks. Top gives a world Y, which equals a height only because what it measures stands at Y 0.
 */
using System.Numerics;
using GroceryStore.Scenes.Customers;
using GroceryStore.Scenes.Products;
using GroceryStore.Tests.Support;
using Platform;
using Platform.Rendering;
using Store;

namespace GroceryStore.Tests.Scenes;

/// <summary>The store at life size, with its fixtures where the game has always had them.</summary>
public class StoreProportionsTests
{
    private readonly StoreSceneWorld _world = new();

    [Fact]
    public void TheFixturesStayWhereTheStoreHasThem()
    {
        var engine = _world.Open();
        var director = GameManger.Instance!;

        // Compared in list order as well as by place: other tests pick fixtures from AllShelfsRef
        // by index, so a reordered list fails here too.
        Assert.Equal(new[]
            {
                new Vector3(-3.7f, 0, 1.4f), new Vector3(-2.2f, 0, 4.8f), new Vector3(1.2f, 0, 5.4f), new Vector3(-5.2f, 0, 4.8f),
                new Vector3(-7.5f, 0, 2.6f), new Vector3(1.2f, 0, 2.4f), new Vector3(2.4f, 0, 10.4f), new Vector3(6.2f, 0, 10.5f),
            },
            director.AllShelfsRef.Select(s => s.Transform.Position));
        Assert.Equal((4.0f, -1.0f), Ground(director.CashCounter.Position));
        Assert.Equal(new Vector3(-2.5f, 0.4f, -4.2f), director.ProductBuyDropPosition.Position);
        Assert.Equal((-7.4f, -1.5f), Ground(Single<OrderFromShop>(engine).Transform.Position));
        Assert.Equal((-3.6f, -5.3f), Ground(Single<openClose>(engine).Transform.Position));
    }

    [Fact]
    public void TheFrontOfTheQueueIsOnFreeFloorWithinReachOfTheCounterFace()
    {
        var engine = _world.Open();
        var director = GameManger.Instance!;
        var counter = director.CashCounter;
        var front = director.CashCounterPos[0]._TransformPostion.Position;
        // Customers queue on the counter's -Z side, so the face is the centre minus half the box's
        // depth. With the centre at Z -1.0, a box 0.8 deep would put the face at -1.4 and the
        // front spot between -1.85 and -1.7.
        var face = counter.Position.Z - counter.Owner.GetComponent<BoxCollider>()!.Size.Z / 2;

        Assert.True(engine.Navigation.IsWalkable(front), $"the front spot {front} is not free floor");
        // Its body's half depth and a forearm: a customer standing there reaches over the counter's edge.
        Assert.InRange(face - front.Z, 0.3f, 0.45f);
        Assert.InRange(front.X, counter.Position.X - 0.5f, counter.Position.X + 0.5f);
    }

    [Fact]
    public void TheStoreIsLifeSize()
    {
        var engine = _world.Open();
        var director = GameManger.Instance!;

        Assert.InRange(engine.MainCamera!.Transform.Position.Y, 1.62f, 1.7f);
        // The counter's top, where the customers put their products down.
        Assert.InRange(director.PlaecObjectAtCounter.Transform.Position.Y, 0.85f, 0.95f);
        Assert.InRange(Top(director.AllShelfsRef[2].Object), 1.75f, 1.85f);
        Assert.InRange(Top(director.AllShelfsRef[0].Object), 0.85f, 1.2f);
    }

    [Theory]
    [InlineData(ProductType.Orange_1, 0.07f, 0.09f)]
    [InlineData(ProductType.Kiwi_2, 0.05f, 0.08f)]
    [InlineData(ProductType.Guava_3, 0.06f, 0.09f)]
    [InlineData(ProductType.WalnutButter_4, 0.09f, 0.12f)]
    [InlineData(ProductType.Cereal_5, 0.25f, 0.3f)]
    [InlineData(ProductType.Cola_8, 0.22f, 0.26f)]
    [InlineData(ProductType.OrangeJuice_9, 0.22f, 0.26f)]
    [InlineData(ProductType.Mango_11, 0.07f, 0.1f)]
    public void EachProductIsAsTallAsTheRealOne(ProductType type, float least, float most)
    {
        // The enum's number is the index into All, so the templates must keep the enum's order.
        var product = ProductTemplates.All[(int)type]!.Instantiate(_world.Engine, Vector3.Zero, Quaternion.Identity);

        Assert.InRange(Top(product), least, most);
    }

    [Fact]
    public void EveryKindOfCustomerStandsAtAnAdultsHeight()
    {
        var heights = CustomerTemplates.All.Select(t => Top(t.Instantiate(_world.Engine, Vector3.Zero, Quaternion.Identity))).ToArray();

        Assert.All(heights, h => Assert.InRange(h, 1.5f, 1.9f));
    }

    /// <summary>
    /// Leaves Y out, so the height of an object's origin does not count.
    /// </summary>
    private static (float X, float Z) Ground(Vector3 p) => (p.X, p.Z);

    /// <summary>
    /// Throws unless exactly one object yields a T; the nulls from objects without one drop out in
    /// OfType.
    /// </summary>
    private static T Single<T>(Engine engine) where T : Component =>
        engine.Objects.Select(o => o.GetComponent<T>()).OfType<T>().Single();

    /// <summary>The highest point of what the object and its children show, upright and unrotated as these are.</summary>
    private static float Top(SceneObject obj)
    {
        var shapes = new List<ShapeRenderer>();
        obj.GetComponentsInChildren(shapes);
        // Each shape's centre goes to world space, then half its scaled height is added: offset Y
        // 0.5, size 1 and scale 2 at the floor give 1.0 + 1.0 = 2.0. Hidden shapes are left out,
        // and an object with no active shape makes Max throw.
        return shapes.Where(s => s.Object.ActiveInHierarchy).Max(s => Vector3.Transform(s.Offset, s.Transform.LocalToWorld).Y + s.Size.Y * s.Transform.LossyScale.Y / 2f);
    }
}
