/*
 * Checks how the crates in the store are written to a single Prefs record and brought back from
 * it. Save turns the manager's spawnedCrates into JSON once the tutorial is over, and the
 * manager's first step reads the record and creates the crates at the director's drop point.
 * Records to restore must therefore be in Prefs before the world steps. A record is restored whole
 * or not at all.
 */
using System.Numerics;

namespace Store.Tests;

public class CrateSaveTests
{
    /// <summary>
    /// Spelled out here, so a changed key in CrateSaveManager, which would leave existing saves
    /// unread, fails these tests.
    /// </summary>
    private const string Key = "CrateSpawnSaveDataKey";
    private static readonly Vector3 Drop = new(2, 0.5f, 3);

    private readonly ComponentWorld _world = new(withSdk: false);

    /// <summary>
    /// Products are stored by enum number, so renumbering the enum would change what existing saves
    /// mean. An empty list is still written, which replaces an older record once the last crate is
    /// gone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, new[] { 12, 5 }, """{"cratesSaveData":[{"type":1,"numberOfFruit":12},{"type":2,"numberOfFruit":5}]}""")]
    [InlineData(new int[0], new int[0], """{"cratesSaveData":[]}""")]
    public void TheCrateListIsSavedInItsExactForm(int[] types, int[] left, string saved)
    {
        _world.FinishTutorial();
        var manager = AddManager();
        _world.Step();
        for (var i = 0; i < types.Length; i++)
            manager.spawnedCrates.Add(Crates.Place(_world.Engine, Crates.Of((ProductType)types[i], left[i]), Vector3.Zero));

        manager.Save();

        Assert.Equal(saved, _world.Prefs.GetString(Key));
    }

    [Fact]
    public void NothingIsSavedWhileTheTutorialRuns()
    {
        var manager = AddManager();
        _world.Step();
        manager.spawnedCrates.Add(Crates.Place(_world.Engine, Crates.Of(ProductType.Kiwi_2, 3), Vector3.Zero));

        manager.Save();

        Assert.False(_world.Prefs.HasKey(Key));
    }

    /// <summary>
    /// A crate loses its products from the front, so 5 of 12 leaves indexes 7 to 11. The first
    /// seven stay as inactive children but are out of Fruits, which therefore holds just what is
    /// left.
    /// </summary>
    [Fact]
    public void ACrateSavedWithFiveOfTwelveLeftComesBackAtTheDropPointShowingItsLastFive()
    {
        _world.Prefs.SetString(Key, """{"cratesSaveData":[{"type":1,"numberOfFruit":5}]}""");
        // The prefab must hold at least the saved number, so the usual 6 would do for 5 but not
        // give the indexes checked below.
        var manager = AddManager(products: 12);

        _world.Step();

        var crate = Assert.Single(manager.spawnedCrates);
        Assert.Equal((ProductType.Orange_1, Drop), (crate.CrateType, crate.Transform.Position));
        Assert.Equal(["Orange_1 7", "Orange_1 8", "Orange_1 9", "Orange_1 10", "Orange_1 11"], crate.Fruits.Select(f => f.Name));
        Assert.All(crate.Fruits, f => Assert.True(f.ActiveSelf));
        var outOfTheList = crate.Transform.Children.Select(c => c.Owner).Except(crate.Fruits).ToList();
        Assert.Equal(7, outOfTheList.Count);
        Assert.All(outOfTheList, f => Assert.False(f.ActiveSelf));
        Assert.True(crate.IsStarted);
        _world.RunFor(1f);
        Assert.True(crate.Transform.Position.Y < Drop.Y - 1f, $"the restored crate does not fall: {crate.Transform.Position}");
    }

    /// <summary>
    /// Types 4 and then 3 show that the order comes from the record and not from sorting by
    /// product.
    /// </summary>
    [Fact]
    public void TwoSavedCratesComeBackInTheirSavedOrder()
    {
        _world.Prefs.SetString(Key, """{"cratesSaveData":[{"type":4,"numberOfFruit":2},{"type":3,"numberOfFruit":6}]}""");
        var manager = AddManager();

        _world.Step();

        Assert.Equal([(ProductType.WalnutButter_4, 2), (ProductType.Guava_3, 6)], manager.spawnedCrates.Select(c => (c.CrateType, c.Fruits.Count)));
        // The first at the drop point and the second on top of it, not inside it.
        var (first, second) = (manager.spawnedCrates[0].Transform.Position, manager.spawnedCrates[1].Transform.Position);
        Assert.InRange(Vector3.Distance(Drop, first), 0f, 0.1f);
        Assert.Equal((Drop.X, Drop.Z), (second.X, second.Z));
        Assert.True(second.Y > first.Y, $"the second crate is not above the first: {first} {second}");
    }

    [Fact]
    public void WithNoSavedListNothingIsCreated()
    {
        var manager = AddManager();

        _world.Step();

        Assert.Empty(manager.spawnedCrates);
        Assert.Null(_world.Engine.FindComponent<AFPC_Grab>());
    }

    /// <summary>
    /// Covers broken JSON, nulls, a wrong value type, products without a crate and counts outside
    /// what the prefab of 6 holds. Where a good entry comes before a bad one, it is not restored
    /// either, so the entries must be checked before any crate is created.
    /// </summary>
    [Theory]
    [InlineData("not a record")]
    [InlineData("""{"cratesSaveData":[{"type":1,"numberOfFruit":2}""")]
    [InlineData("null")]
    [InlineData("""{"cratesSaveData":null}""")]
    [InlineData("""{"cratesSaveData":[null]}""")]
    [InlineData("""{"cratesSaveData":[{"type":1,"numberOfFruit":"two"}]}""")]
    [InlineData("""{"cratesSaveData":[{"type":1,"numberOfFruit":2},{"type":99,"numberOfFruit":1}]}""")]
    [InlineData("""{"cratesSaveData":[{"type":1,"numberOfFruit":2},{"type":0,"numberOfFruit":1}]}""")]
    [InlineData("""{"cratesSaveData":[{"type":1,"numberOfFruit":2},{"type":2,"numberOfFruit":7}]}""")]
    [InlineData("""{"cratesSaveData":[{"type":1,"numberOfFruit":-1}]}""")]
    public void ADamagedListIsReportedOnceLeftAloneAndRestoresNothing(string damaged)
    {
        _world.Prefs.SetString(Key, damaged);
        var manager = AddManager();

        // Two steps, so that an error repeated on each step would show up twice.
        _world.Step(2);

        Assert.Equal(["Crate list record CrateSpawnSaveDataKey could not be read; no crates were restored"],
            _world.Logs.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
        // The record stays untouched; overwriting it with an empty list would destroy what might
        // still be recovered.
        Assert.Equal(damaged, _world.Prefs.GetString(Key));
        Assert.Empty(manager.spawnedCrates);
        // Searches the whole engine, which also finds a crate that was created but left off the
        // list.
        Assert.Null(_world.Engine.FindComponent<AFPC_Grab>());
    }

    [Fact]
    public void TheFirstManagerToWakeIsTheOneOfTheScene()
    {
        var first = AddManager();
        var second = _world.Add<CrateSaveManager>("Second crate manager");

        _world.Step();

        Assert.Same(first, CrateSaveManager._CrateSaveManager);
        Assert.NotSame(second, CrateSaveManager._CrateSaveManager);
    }

    /// <summary>
    /// Gives the manager its drop point and prefabs before the first step, because that step
    /// already restores the record.
    /// </summary>
    private CrateSaveManager AddManager(int products = 6)
    {
        _world.AddDirector().ProductBuyDropPosition.Position = Drop;
        var manager = _world.Add<CrateSaveManager>("Crate manager");
        manager.FruitsCrateprefab = Crates.ForEveryProduct(products);
        return manager;
    }
}
