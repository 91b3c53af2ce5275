using System.Numerics;
using GroceryStore.Tests.Support;
using Store;

namespace GroceryStore.Tests.Scenes;

/// <summary>The player walking into the store's racks and shelves, through the walk input, as a player pushes against one.</summary>
public class WalkingIntoFixturesTests
{
    private readonly StoreSceneWorld _world = new();

    /// <summary>A fixture (the two fruit racks, then the two breakfast shelves) and the heading walked into it from its front, in degrees off straight on.</summary>
    public static TheoryData<int, float> Pushes() => new()
    {
        { 0, 0f }, { 0, 30f }, { 0, -50f },
        { 1, 20f },
        { 2, 0f }, { 2, -30f },
        { 3, 50f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void WalkingIntoARackOrShelfNeverLiftsThePlayerNorLetsThemIntoIt(int shelf, float heading)
    {
        OpenStore.Seed(_world.Prefs);
        var engine = _world.Open();
        var fixture = GameManger.Instance!.AllShelfsRef[shelf];
        var player = GameManger.Instance.PLAYER.Transform;
        var controller = player.Owner.GetComponent<FirstPersonController>()!;
        var size = fixture.Object.GetComponent<BoxCollider>()!.Size;
        player.Position = fixture.Transform.TransformPoint(new Vector3(0, 0, -size.Z / 2 - 0.6f));
        // Facing the fixture's front (+Z), turned by the heading.
        controller.SetLook(heading, 0);
        engine.Input.SetMove(new Vector2(0, 1));
        var highest = 0f;
        var deepest = float.MaxValue;

        for (var frame = 0; frame < 60 * 3; frame++)
        {
            _world.Step();
            highest = MathF.Max(highest, MathF.Abs(player.Position.Y));
            var local = fixture.Transform.InverseTransformPoint(player.Position);
            // How far the player's outline stays off the fixture's front face, while level with it.
            if (MathF.Abs(local.X) < size.X / 2) deepest = MathF.Min(deepest, -size.Z / 2 - local.Z - controller.Radius);
        }

        Assert.Equal(0f, highest);
        // Pushed against the front, the outline comes up to it (or to the price tag standing out of it) and no further in.
        Assert.InRange(deepest, -0.01f, 0.1f);
    }
}
