/*
 * Traces a customer's way through the step numbers 0 to 9. On even steps it walks to a place or
 * waits there: 0 is the shelf, 2, 4 and 6 are queue spots 3, 2 and 1, and 8 is the counter spot 0.
 * It moves on once it has arrived and the spot ahead is free, marking that spot with isOccupied
 * and giving up the one behind. The tests steer the queue by setting isOccupied by hand and read
 * the outcome from the step numbers and the spots.
 */
using System.Numerics;

namespace Store.Tests;

/// <summary>A customer's walk from the entrance over its shelf and the four queue spots to the counter.</summary>
public class CustomerWalkTests
{
    private readonly CustomerFloor _floor = new();

    [Fact]
    public void TheStepsFollowInOrderAndEachMoveOnWaitsForArrival()
    {
        _floor.StockShelf(6);
        var customer = _floor.Customer("Customer", CustomerFloor.EntranceAt);
        customer.SetTarget(_floor.Shelf.Transform, _floor.Shelf);
        var seen = new List<int> { customer.TaragetNumber };
        var standingWhenMovingOn = true;

        // The condition also records: it is evaluated as the world runs and notes each new step
        // number. A number skipped between two evaluations would be missing from the list and fail
        // the comparison below.
        Assert.True(_floor.World.RunUntil(() =>
        {
            var before = seen[^1];
            if (customer.TaragetNumber != before)
            {
                seen.Add(customer.TaragetNumber);
                // An even step is left only from where the customer walked to.
                if (before % 2 == 0 && customer.agent.Velocity != Vector3.Zero) standingWhenMovingOn = false;
            }
            return customer.TaragetNumber == 9;
        }, 40f));

        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], seen);
        Assert.True(standingWhenMovingOn);
        // The agent halts within its stopping distance of a spot, not exactly on it, so that
        // distance is the tolerance.
        Assert.True(Vector3.Distance(_floor.Spot(0)._TransformPostion.Position, customer.Transform.Position) <= customer.agent.StoppingDistance + 1e-3f);
        // Nothing but the counter spot is still held, so the customer gave up the three queue
        // spots as it passed them.
        Assert.Equal([true, false, false, false], _floor.Director.CashCounterPos.Select(s => s.isOccupied));
        Assert.Equal(Enumerable.Range(1, 4).Select(k => $"Destination reached! {k} Customer"),
            _floor.World.Logs.Messages.Where(m => m.StartsWith("Destination reached!", StringComparison.Ordinal)));
    }

    [Fact]
    public void ACustomerWaitsAtItsShelfWhileTheRearSpotIsHeldWithItsProductsInSight()
    {
        _floor.StockShelf(2);
        // Holding the rear spot by hand stands for a full queue and keeps the customer at step 0
        // even after it has arrived.
        _floor.Spot(3).isOccupied = true;
        var customer = _floor.Customer("Customer", CustomerFloor.EntranceAt);
        customer.SetTarget(_floor.Shelf.Transform, _floor.Shelf);

        _floor.World.RunFor(20f);

        Assert.Equal(0, customer.TaragetNumber);
        Assert.False(customer.agent.HasPath);
        Assert.Equal(AFPC_CustomerMovement.Idle, customer.animator.State);
        Assert.NotEmpty(customer.boughtObj);
        Assert.All(customer.boughtObj, p => Assert.True(p.ActiveInHierarchy));

        _floor.Spot(3).isOccupied = false;
        _floor.World.Step();

        // In a single frame the customer takes the freed spot, moves on and hides its products.
        // Claiming the spot later would leave it open to another customer.
        Assert.Equal(1, customer.TaragetNumber);
        Assert.True(_floor.Spot(3).isOccupied);
        Assert.All(customer.boughtObj, p => Assert.False(p.ActiveInHierarchy));
    }

    [Fact]
    public void PickingUpAtTheShelfLastsThreeSecondsAndPlaysTake()
    {
        _floor.StockShelf(2);
        // Starting at the shelf keeps the walk short, so step 1 is reached soon.
        var customer = _floor.Customer("Customer", _floor.Shelf.Transform.Position);
        customer.SetTarget(_floor.Shelf.Transform, _floor.Shelf);
        Assert.True(_floor.World.RunUntil(() => customer.TaragetNumber == 1, 10f));
        var started = _floor.Engine.Time.Time;
        var states = new HashSet<string>();

        Assert.True(_floor.World.RunUntil(() =>
        {
            // The frame in which step 1 began is left out, since the animation of the step before
            // may still be showing in it.
            if (customer.TaragetNumber == 1 && _floor.Engine.Time.Time > started) states.Add(customer.animator.State);
            return customer.TaragetNumber != 1;
        }, 5f));

        // The pause is noticed at frame ends, so the measured time may be off by up to one and a
        // half frames.
        Assert.Equal(AFPC_CustomerMovement.PickUpPause, _floor.Engine.Time.Time - started, 1.5 / 60);
        Assert.Equal([AFPC_CustomerMovement.Take], states);
    }

    [Fact]
    public void OfTwoCustomersArrivingInTheSameFrameTheFirstTakesTheRearSpotAndTheOtherWaits()
    {
        _floor.StockShelf(4);
        var first = _floor.Customer("First", _floor.Shelf.Transform.Position);
        var second = _floor.Customer("Second", _floor.Shelf.Transform.Position + new Vector3(1, 0, 0));
        // Each customer is its own target and so has already arrived, which makes both want the
        // rear spot in the same frame.
        first.SetTarget(first.Transform, _floor.Shelf);
        second.SetTarget(second.Transform, _floor.Shelf);

        _floor.World.Step(2);

        Assert.Equal((1, 0), (first.TaragetNumber, second.TaragetNumber));
        Assert.True(_floor.Spot(3).isOccupied);
    }

    [Fact]
    public void AQueueOfFourMovesUpOneSpotEachTimeTheCounterIsFreed()
    {
        // Customer 0 starts on spot 0 at step 9; the others get 8 - 2i, so 6, 4 and 2 on spots 1,
        // 2 and 3.
        var customers = Enumerable.Range(0, 4).Select(i => _floor.CustomerOnSpot($"C{i}", i, i == 0 ? 9 : 8 - 2 * i, products: 1)).ToArray();
        // The customer at step 9 moves on when the director's list is empty, so the list is filled
        // to keep it waiting.
        _floor.Director.boughtObj = customers[0].boughtObj;
        _floor.World.Step(5);
        Assert.Equal([9, 6, 4, 2], customers.Select(c => c.TaragetNumber));

        // Imitates a customer that has paid: step 12 is the way out, and the spot is freed
        // separately because no sale runs here.
        customers[0].TaragetNumber = 12;
        _floor.Spot(0).isOccupied = false;
        Assert.True(_floor.World.RunUntil(() => customers[1].TaragetNumber == 9, 10f));

        Assert.Equal([9, 6, 4], customers.Skip(1).Select(c => c.TaragetNumber));
        // Everyone has moved up one, so the gap has travelled from the counter to the rear spot.
        Assert.Equal([true, true, true, false], _floor.Director.CashCounterPos.Select(s => s.isOccupied));
    }
}
