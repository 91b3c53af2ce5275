/*
 * Runs the spawner against a floor with one shelf and one customer template. It works in cycles of
 * 8 to 16 seconds, and at the end of a cycle it sends a customer if the store is open, a shelf is
 * stocked and fewer than MostInside are in the director's list. Tests set those conditions, let
 * the world run for longer than the longest cycle and count the list. Cycles go on while nobody
 * can be sent, so a change takes effect at the next one.
 */
using System.Numerics;

namespace Store.Tests;

/// <summary>The spawner at the entrance, with one kind of customer, sending customers to the shelf.</summary>
public class CustomersManagerTests
{
    private readonly CustomerFloor _floor = new();
    private readonly CustomersManager _spawner;

    /// <summary>
    /// Runs before each test and wires the spawner before the world takes its first step.
    /// </summary>
    public CustomersManagerTests()
    {
        _spawner = _floor.World.Add<CustomersManager>("CustomersManager");
        _spawner.gameManger = _floor.Director;
        _spawner.CustomerSpawnPosition = Point("Entrance", CustomerFloor.EntranceAt);
        _spawner.CustomerExitPostion = Point("Exit", CustomerFloor.ExitAt);
        _spawner.CustomerRef.Add(_floor.Template("Shopper"));
    }

    /// <summary>
    /// This is the director's own list, so adding to it or removing from it changes the number the
    /// spawner goes by.
    /// </summary>
    private List<SceneObject> Inside => _floor.Director.Customer;

    [Fact]
    public void WithTheStoreClosedNobodyComesButShelvesCustomersEmptiedAreStillCleared()
    {
        _floor.StockShelf(1);
        // Marks the one stocked place as empty, as if a customer had taken the product, while the
        // shelf still has its product type and price.
        _floor.Shelf.Shelf[0].isOccupied = false;

        // One second more than the longest cycle, so at least one cycle has ended.
        _floor.World.RunFor(17f);

        Assert.Empty(Inside);
        Assert.Equal((true, ProductType.None, ""), (_floor.Shelf.IsShelfEmpty, _floor.Shelf.ProductType, _floor.Shelf.ShelfPrice.Text));
    }

    [Fact]
    public void TheFirstCustomerComes8To16SecondsAfterTheStartAndEachCycleSendsOneAtMost()
    {
        GameConstant.ShopStatus = 1;
        _floor.StockShelf(6);
        var arrivals = new List<double>();

        for (var frame = 0; frame < 60 * 60 && Inside.Count < CustomersManager.MostInside; frame++)
        {
            var before = Inside.Count;
            _floor.World.Step();
            // Checked on every frame, so two customers sent together would be caught even if the
            // total came out right.
            Assert.InRange(Inside.Count - before, 0, 1);
            if (Inside.Count > before) arrivals.Add(_floor.Engine.Time.Time);
        }

        Assert.Equal(4, arrivals.Count);
        Assert.InRange(arrivals[0], 8.0, 16.0 + 1.0 / 60);
        // Pairs each arrival with the next one, so times of 10, 21 and 35 would give gaps of 11
        // and 14. The extra frame at both ends is there because arrivals are seen only on whole
        // frames.
        Assert.All(arrivals.Zip(arrivals.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 8.0 - 1.0 / 60, 16.0 + 1.0 / 60));
    }

    [Fact]
    public void ASentCustomerAppearsAtTheEntranceWithItsAgentOnAndHeadsForTheShelfWithItsProducts()
    {
        GameConstant.ShopStatus = 1;
        _floor.StockShelf(6);

        Assert.True(_floor.World.RunUntil(() => Inside.Count == 1, 17f));

        var customer = Inside[0].GetComponent<AFPC_CustomerMovement>()!;
        Assert.True(customer.agent.Enabled);
        Assert.True(Vector3.Distance(CustomerFloor.EntranceAt, customer.Transform.Position) < 0.1f);
        Assert.NotEmpty(customer.boughtObj);
        Assert.True(customer.agent.HasPath);
        // The destination may lie beside the shelf's centre, hence the wide tolerance of one unit.
        Assert.True(Vector3.Distance(CustomerFloor.ShelfAt, customer.agent.Destination) < 1f);
    }

    [Fact]
    public void WithFourInsideNobodyMoreComesUntilOneOfThemHasBeenPaid()
    {
        GameConstant.ShopStatus = 1;
        _floor.StockShelf(6);
        // Plain objects without a customer component are enough, as the number of entries is what
        // holds the spawner back.
        for (var i = 0; i < CustomersManager.MostInside; i++) Inside.Add(_floor.World.Create($"Inside {i}"));

        // Covers at least two full cycles, since two of the longest take 32 s.
        _floor.World.RunFor(40f);
        Assert.Equal(4, Inside.Count);

        // Stands for a closed sale, which takes the paid customer off this list.
        Inside.RemoveAt(0);
        Assert.True(_floor.World.RunUntil(() => Inside.Count == CustomersManager.MostInside, 17f));
    }

    [Fact]
    public void WithNoStockedShelfNobodyComesAndTheFirstCycleAfterStockingSendsOne()
    {
        GameConstant.ShopStatus = 1;

        _floor.World.RunFor(40f);
        Assert.Empty(Inside);

        _floor.StockShelf(2);
        // The cycle under way may have just begun, so the wait is the longest cycle plus one
        // frame.
        Assert.True(_floor.World.RunUntil(() => Inside.Count == 1, 16f + 1f / 60));
    }

    [Fact]
    public void OpeningTheStoreSendsTheFirstCustomerAtTheNextCycleNotAtOnce()
    {
        _floor.StockShelf(6);
        _floor.World.RunFor(20f);

        GameConstant.ShopStatus = 1;
        _floor.World.Step();
        // The store has been closed for 20 s, yet opening it must not release a customer saved up
        // from the cycles that passed.
        Assert.Empty(Inside);

        Assert.True(_floor.World.RunUntil(() => Inside.Count == 1, 16f + 1f / 60));
    }

    private Transform Point(string name, Vector3 at)
    {
        var point = _floor.World.Create(name).Transform;
        point.Position = at;
        return point;
    }
}
