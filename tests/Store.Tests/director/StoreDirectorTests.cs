/*
 * Exercises the store director through a simulated world: its displays, the player's placement,
 * its start with or without the SDK, and its choice of shelf for a customer. Tests add a director,
 * set any state it should find, and step the world so that its start-up runs. Store values go
 * through the static GameConstant rather than the director, so the displays are checked as
 * listeners to that shared state. Shelves are stocked after the step, then the director is asked
 * for a destination.
 */
using System.Numerics;
using Sdk;

namespace Store.Tests;

public class StoreDirectorTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so cash, level and shelves set
    /// up in one case start afresh in the next.
    /// </summary>
    private readonly ComponentWorld _world = new();

    [Fact]
    public void AFreshInstallShowsTheStartingCashEnergyAndLevelWithAnEmptyBar()
    {
        var director = _world.AddDirector();

        _world.Step();

        Assert.Equal("50", director.Doller.Text);
        Assert.Equal("50", director.energy.Text);
        Assert.Equal("1", director.StoreLevel.Text);
        Assert.Equal(0f, director.StoreFillamount.FillAmount);
    }

    /// <summary>
    /// The stored level counts from 0 and is shown plus one. Level 1 with 5 served reads the second
    /// quota: 5 / 20 = 0.25. Level 6 lies past the table, so its last entry still applies. A quota
    /// of 0 with one served gives a full bar, and an empty table gives an empty bar instead of an
    /// index error.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20 }, 0, 3, 0.3f, "1")]
    [InlineData(new[] { 10, 20 }, 1, 5, 0.25f, "2")]
    [InlineData(new[] { 10, 20 }, 6, 5, 0.25f, "7")]
    [InlineData(new[] { 4, 0 }, 1, 1, 1f, "2")]
    [InlineData(new int[0], 0, 0, 0f, "1")]
    public void TheBarShowsTheShareOfTheLevelsQuotaServed(int[] table, int level, int served, float fill, string levelText)
    {
        var director = _world.AddDirector();
        director.CustomerCounteEveryLevel = table;
        GameConstant.CurrentStoreLevel = level;
        GameConstant.CustomerServed = served;

        // Level and served count were written before this first step, so the director must read
        // the stored values as it starts and not wait for a change.
        _world.Step();

        Assert.Equal(fill, director.StoreFillamount.FillAmount, 5);
        Assert.Equal(levelText, director.StoreLevel.Text);
    }

    [Fact]
    public void TheDisplaysFollowEveryLaterWriteAndADestroyedDirectorStopsListening()
    {
        var director = _world.AddDirector();
        director.CustomerCounteEveryLevel = [10, 20];
        _world.Step();

        // No step separates the writes from the checks, so each write must refresh the display
        // itself: 5 of 10 gives 0.5, then level 1 keeps the 5 served but divides by 20.
        GameConstant.CustomerServed = 5;
        Assert.Equal(0.5f, director.StoreFillamount.FillAmount, 5);
        GameConstant.CurrentStoreLevel = 1;
        Assert.Equal(("2", 0.25f), (director.StoreLevel.Text, director.StoreFillamount.FillAmount));

        director.Object.Destroy();
        _world.Step();
        // A director still subscribed would now show 7. The text staying at 50 proves that it
        // dropped its listener when destroyed.
        GameConstant.Currency1Doller = 7f;
        Assert.Equal("50", director.Doller.Text);
    }

    [Fact]
    public void ThePlayerStartsAtTheSpawnPointFacingItsWay()
    {
        var director = _world.AddDirector();
        director.SPAWNPOSTION.Position = new Vector3(2, 0, -3);
        director.SPAWNPOSTION.Forward = Vector3.UnitX;

        _world.Step();

        Assert.Equal(new Vector3(2, 0, -3), director.PLAYER.Transform.Position);
        // The facing is compared within a small distance because a direction can carry rounding,
        // while the position must match exactly.
        Assert.True(Vector3.Distance(Vector3.UnitX, director.PLAYER.Transform.Forward) < 1e-5f);
    }

    [Fact]
    public void StartingTheStoreFinishesTheSdksInitialisation()
    {
        _world.AddDirector();

        _world.Step();

        Assert.True(Kestrova.Instance!.AdsSDKInitialized);
        Assert.Contains("SDK VERSION: Kestrovas_3.3", _world.Logs.Messages);
    }

    [Fact]
    public void WithoutTheSdkTheStoreStillStartsAndSaysWhy()
    {
        // The field's world comes with an SDK, so this case builds its own without one.
        var world = new ComponentWorld(withSdk: false);
        var director = world.AddDirector();

        world.Step();

        Assert.Equal("50", director.Doller.Text);
        Assert.Contains(world.Logs.Lines, l => l is { Level: LogLevel.Warning, Message: "No Kestrova SDK is loaded; the store starts without it" });
    }

    [Fact]
    public void ACustomerIsSentToTheFirstStockedShelfAndTakenShelvesAreClearedOnTheWay()
    {
        var taken = _world.AddShelf("1");
        var empty = _world.AddShelf("2");
        var stocked = _world.AddShelf("3");
        var director = _world.AddDirector(taken, empty, stocked);
        _world.Step();
        // Stocked with a product and a price but no slot numbers, this shelf has a label and
        // nothing on it, which is how a sold-out shelf looks. The kiwi shelf gets slots 0 and 1
        // filled.
        ComponentWorld.Stock(taken, ProductType.Orange_1, "2");
        ComponentWorld.Stock(stocked, ProductType.Kiwi_2, "1.5", 0, 1);

        Assert.Same(stocked, director.ShouldSendCustomer());
        // The target agrees with the shelf just chosen; customers are given both, so the two must
        // not drift apart.
        Assert.Same(stocked.Transform, director.getTarget());
        AssertCleared(taken);
        Assert.Equal((ProductType.Kiwi_2, "1.5", false), (stocked.ProductType, stocked.ShelfPrice.Text, stocked.IsShelfEmpty));
    }

    [Fact]
    public void WhenEveryShelfHasBeenEmptiedNoCustomerIsSentAndEveryShelfIsCleared()
    {
        var shelves = new[] { _world.AddShelf("1"), _world.AddShelf("2") };
        var director = _world.AddDirector(shelves);
        _world.Step();
        // No slots are filled, so each shelf carries a product and price without goods.
        foreach (var shelf in shelves) ComponentWorld.Stock(shelf, ProductType.Guava_3, "3");

        Assert.Null(director.ShouldSendCustomer());
        Assert.Null(director.getTarget());
        foreach (var shelf in shelves) AssertCleared(shelf);
    }

    [Fact]
    public void ASecondDirectorRemovesItselfAndTheFirstStaysInCharge()
    {
        var first = _world.AddDirector();
        var second = _world.AddDirector();
        second.SPAWNPOSTION.Position = new Vector3(5, 0, 5);

        _world.Step();

        Assert.Same(first, GameManger.Instance);
        Assert.Null(second.Object.GetComponent<GameManger>());
        // The second director's spawn point is at (5, 0, 5), yet its player is still at the
        // origin, so it withdrew without placing the player.
        Assert.Equal(Vector3.Zero, second.PLAYER.Transform.Position);
    }

    /// <summary>
    /// Product, price text and empty flag must change together; a shelf with just one of them reset
    /// would still look partly stocked.
    /// </summary>
    private static void AssertCleared(AFPC_ShelfScript shelf) =>
        Assert.Equal((ProductType.None, "", true), (shelf.ProductType, shelf.ShelfPrice.Text, shelf.IsShelfEmpty));
}
