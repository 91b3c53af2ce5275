/*
 * Runs two engines side by side and checks that state reached through statics belongs to one
 * engine at a time. GameConstant and the Instance properties answer for the current engine:
 * creating a second world makes its engine current, and stepping the first makes that one current
 * again.
 */
using GroceryStore.Tests.Support;
using Sdk;
using Store;

namespace GroceryStore.Tests.Scenes;

/// <summary>Two runs in one process, as a test run, the bench or a reload has them, must not see each other.</summary>
public class EngineIsolationTests
{
    [Fact]
    public void ASecondEngineWithAStoreSceneStartsFromNothingAndTheFirstKeepsItsOwn()
    {
        var first = new StoreSceneWorld();
        first.Open();
        var firstDirector = GameManger.Instance!;
        var firstSdk = Kestrova.Instance!;
        // Set while the first engine is current, so the second must still read the defaults.
        GameConstant.IsAtCashier = true;
        GameConstant.IsGivingCash = true;
        GameConstant.FreeingSpace = true;

        var second = new StoreSceneWorld();
        second.Open();

        Assert.Equal((false, false, false), (GameConstant.IsAtCashier, GameConstant.IsGivingCash, GameConstant.FreeingSpace));
        Assert.NotSame(firstDirector, GameManger.Instance);
        Assert.NotSame(firstSdk, Kestrova.Instance);
        Assert.Same(second.Engine, TutorialController.instance!.Engine);
        Assert.Same(second.Engine, second.Engine.MainCamera!.Engine);
        GameConstant.Currency1Doller = 99f;
        // The write made under the second engine shows on its own label, while the first
        // director's label keeps 50.
        Assert.Equal(("99", "50"), (GameManger.Instance!.Doller.Text, firstDirector.Doller.Text));

        // One step is enough to bring the first engine's director and flags back.
        first.Step();
        Assert.Same(firstDirector, GameManger.Instance);
        Assert.True(GameConstant.IsAtCashier);
        Assert.Same(first.Engine, first.Engine.MainCamera!.Engine);
    }

    [Fact]
    public void ACopyOfATemplateBelongsToItsParentsEngine()
    {
        var first = new StoreSceneWorld();
        var parent = first.Create("shelf slot");
        var second = new StoreSceneWorld();
        var template = new Template("product", engine => new SceneObject(engine, "product"));

        var copy = template.InstantiateUnder(parent.Transform);

        // The parent decides the engine, although the second one is current; copying must not
        // change which is current either.
        Assert.Same(first.Engine, copy.Engine);
        Assert.Same(second.Engine, Engine.Current);
    }
}
