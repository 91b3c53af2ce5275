using System.Numerics;

namespace Store.Tests;

/// <summary>
/// Saved crates brought back at the start of a run, onto a floor under the drop point: each gets a place of its own,
/// so none starts inside another and the physics flings none of them away.
/// </summary>
public class CrateRestorePlacesTests
{
    private static readonly Vector3 Drop = new(-1, 0.5f, 3);
    private static readonly float FloorTop = Drop.Y - Crates.Size.Y / 2;

    private readonly ComponentWorld _world = new(withSdk: false);

    [Theory]
    [InlineData(2, 0)]
    [InlineData(4, 0)]
    [InlineData(7, 0)]
    [InlineData(12, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 3)]
    public void EachRestoredCrateGetsAPlaceOfItsOwnBesideTheCratesAlreadyThere(int saved, int alreadyThere)
    {
        var floor = _world.Create("Floor");
        floor.Transform.Position = new Vector3(0, FloorTop - 0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(30, 1, 30);
        _world.AddDirector().ProductBuyDropPosition.Position = Drop;
        var manager = _world.Add<CrateSaveManager>("Crate manager");
        manager.FruitsCrateprefab = Crates.ForEveryProduct(6);
        // Crates the scene itself put into the list, stacked on the drop point.
        for (var i = 0; i < alreadyThere; i++)
            manager.spawnedCrates.Add(Crates.Place(_world.Engine, manager.FruitsCrateprefab[1]!, Drop + new Vector3(0, i * Crates.Size.Y * 1.05f, 0), useGravity: true));
        var records = Enumerable.Range(0, saved).Select(i => $"{{\"type\":{1 + i % 4},\"numberOfFruit\":{1 + i % 6}}}");
        _world.Prefs.SetString(CrateSaveManager.SaveKey, "{\"cratesSaveData\":[" + string.Join(",", records) + "]}");

        _world.Step();
        var placed = manager.spawnedCrates.Select(c => c.Transform.Position).ToList();
        _world.RunFor(3f);

        Assert.Equal(alreadyThere + saved, manager.spawnedCrates.Count);
        Crates.AssertApart(placed);
        var settled = manager.spawnedCrates.Select(c => c.Transform.Position).ToList();
        Assert.All(settled, p => Assert.True(p.Y > FloorTop, $"a crate fell through the floor to {p}"));
        Assert.All(settled.Zip(placed), p => Assert.True(Vector3.Distance(p.First, p.Second) < 0.1f, $"a crate was flung from {p.Second} to {p.First}"));
    }
}
