namespace Store.Tests;

/// <summary>Which shelf the director sends a customer to: the first stocked one, until the store has grown.</summary>
public class ShopperChoiceTests
{
    private const int Draws = 600;
    private readonly ComponentWorld _world = new();
    private readonly AFPC_ShelfScript[] _shelves;
    private readonly GameManger _director;

    public ShopperChoiceTests()
    {
        _world.FinishTutorial();
        _shelves = [_world.AddShelf("1"), _world.AddShelf("2"), _world.AddShelf("3")];
        _director = _world.AddDirector(_shelves);
    }

    public static TheoryData<(ProductType Product, int Held)[], bool, double[]> Stockings => new()
    {
        // One stocked shelf in a grown store: the first-shelf rule, whatever is held.
        { [(ProductType.None, 0), (ProductType.None, 0), (ProductType.Kiwi_2, 2)], true, [0, 0, 1] },
        // No licence held: the first stocked shelf every time, however many products and shelves.
        { [(ProductType.None, 0), (ProductType.Orange_1, 1), (ProductType.Kiwi_2, 4)], false, [0, 1, 0] },
        // A licence held: drawn by what each shelf holds, one to three.
        { [(ProductType.Orange_1, 1), (ProductType.None, 0), (ProductType.Kiwi_2, 3)], true, [0.25, 0, 0.75] },
        // A licence held, one product on two shelves: drawn by holdings too.
        { [(ProductType.Orange_1, 2), (ProductType.Orange_1, 2), (ProductType.None, 0)], true, [0.5, 0.5, 0] },
    };

    [Theory]
    [MemberData(nameof(Stockings))]
    public void TheCustomerGoesToTheFirstStockedShelfUntilALicenceIsHeldThenToOneDrawnByWhatEachHolds(
        (ProductType Product, int Held)[] stocking, bool licenceHeld, double[] shares)
    {
        if (licenceHeld) _world.Prefs.SetInt(LicenceBook.Breakfast.SaveKey, 1);
        for (var i = 0; i < _shelves.Length; i++)
            if (stocking[i].Held > 0) ComponentWorld.Stock(_shelves[i], stocking[i].Product, "1", [.. Enumerable.Range(0, stocking[i].Held)]);
        var chosen = new int[_shelves.Length];

        for (var draw = 0; draw < Draws; draw++)
        {
            var shelf = _director.ShouldSendCustomer();
            Assert.Same(shelf!.Transform, _director.getTarget());
            chosen[Array.IndexOf(_shelves, shelf)]++;
        }

        for (var i = 0; i < _shelves.Length; i++) Assert.InRange(chosen[i] / (double)Draws, shares[i] - 0.06, shares[i] + 0.06);
    }

    [Fact]
    public void WhileTheTutorialRunsTheFirstStockedShelfIsChosenEvenWithALicenceAndTwoProducts()
    {
        TutorialController.IsTutorial = true;
        _world.Prefs.SetInt(LicenceBook.Breakfast.SaveKey, 1);
        ComponentWorld.Stock(_shelves[1], ProductType.Orange_1, "1", 0);
        ComponentWorld.Stock(_shelves[2], ProductType.Cereal_5, "3", 0, 1, 2);

        Assert.All(Enumerable.Range(0, 50), _ => Assert.Same(_shelves[1], _director.ShouldSendCustomer()));
    }

    [Fact]
    public void AShelfEmptiedSinceTheDrawIsNotNamedAsTheTarget()
    {
        ComponentWorld.Stock(_shelves[0], ProductType.Orange_1, "1", 0);
        ComponentWorld.Stock(_shelves[2], ProductType.Kiwi_2, "1", 0, 1, 2, 3);
        for (var draw = 0; draw < 100 && _director.ShouldSendCustomer() != _shelves[2]; draw++) { }

        _shelves[2].ShowEmpty();

        Assert.Same(_shelves[0].Transform, _director.getTarget());
    }
}
