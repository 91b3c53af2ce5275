using System.Numerics;
using GroceryStore.Tests.Support;
using Store;

namespace GroceryStore.Tests.Scenes;

/// <summary>Crates that land on a fixture's top in the real store scene, past its tutorial.</summary>
public class ThrownCrateTests
{
    // Lower than a crate's middle stands on any fixture's top: whichever face it lies on, it is on the floor.
    private const float OnTheFloor = 0.4f;

    private readonly StoreSceneWorld _world = new();

    /// <summary>Racks, shelves and the fridge on the shop floor, a point over its top (sideways, front to back) and the crate's flight as it lands.</summary>
    public static TheoryData<int, float, float, float> Landings() => new()
    {
        { 0, 0f, 0f, 0f },
        { 0, -0.6f, -0.2f, 0f },
        { 0, 0.5f, 0.3f, 0f },
        { 0, 0f, 0.05f, 2f },
        { 1, 0.3f, -0.1f, 0f },
        { 2, 0f, 0f, 0f },
        { 2, -0.5f, 0.15f, 0f },
        { 3, 0.4f, -0.1f, 3f },
        { 4, 0f, 0f, 0f },
        { 4, 0.8f, 0.3f, 1f },
        { 5, -0.2f, 0.1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void ACrateThatLandsOnAFixturesTopEndsOnTheFloor(int shelf, float across, float depth, float towardsBack)
    {
        OpenStore.Seed(_world.Prefs);
        var engine = _world.Open();
        var fixture = GameManger.Instance!.AllShelfsRef[shelf];
        var top = fixture.Object.GetComponent<BoxCollider>()!.Size.Y;
        var crate = CrateSaveManager._CrateSaveManager!.FruitsCrateprefab[1]!
            .Instantiate(engine, fixture.Transform.TransformPoint(new Vector3(across, top + 0.5f, depth)), Quaternion.Identity);
        var body = crate.GetComponent<RigidBody>()!;
        var products = fixture.Shelf.Where(s => s.currentObj is not null).Select(s => (s.currentObj!, s.currentObj!.Transform.Position)).ToList();
        body.Velocity = new Vector3(0, 0, towardsBack);

        Assert.True(_world.RunUntil(() => crate.Transform.Position.Y < OnTheFloor && body.Velocity.Length() < 0.01f, 20f),
            $"the crate stays at {crate.Transform.Position}, {body.Velocity.Length()} m/s");
        Assert.All(products, p => Assert.Equal(p.Position, p.Item1.Transform.Position));
    }
}
