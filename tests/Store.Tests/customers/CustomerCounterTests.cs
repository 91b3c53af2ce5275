/*
 * Follows a customer at the counter through its step number, TaragetNumber: 8 on the spot, 9 with
 * the products laid down, 10 once they are checked out, 11 when the cash is taken and 12 on the
 * way out. CustomerOnSpot starts a customer at a chosen step, so a test need not play the earlier
 * ones. The till side is imitated by clearing the director's product list or by setting the static
 * flags GameConstant.IsGivingCash and FreeingSpace, which the customer answers at its next frame.
 */
using System.Globalization;
using System.Numerics;

namespace Store.Tests;

/// <summary>A customer at the counter spot: its products, its bill and cash, turning to pay, and leaving.</summary>
public class CustomerCounterTests
{
    private readonly CustomerFloor _floor = new();

    /// <summary>
    /// The rows fit a lowest cash of the bill's whole part plus 2 and a highest of ten times the
    /// whole part minus 1, with the whole part taken as at least 1 for the highest. So 7.4 gives 7
    /// + 2 = 9 and 70 - 1 = 69, while 0.99 gives 2 and 9.
    /// </summary>
    [Theory]
    [InlineData(12f, 14, 119)]
    [InlineData(7.4f, 9, 69)]
    [InlineData(1f, 3, 9)]
    [InlineData(0.99f, 2, 9)]
    [InlineData(0.15f, 2, 9)]
    [InlineData(0f, 2, 9)]
    public void TheCashIsAWholeAmountDrawnOverTheWholeRangeForTheBill(float bill, int lowest, int highest)
    {
        var random = new RandomSource(3);

        // The widest row, 14 to 119, has 106 values, so 3000 draws from one source are plenty for
        // both ends to turn up.
        var draws = Enumerable.Range(0, 3000).Select(_ => AFPC_CustomerMovement.DrawCash(bill, random)).ToArray();

        Assert.Equal(lowest, draws.Min());
        Assert.Equal(highest, draws.Max());
        Assert.All(draws, cash => Assert.True(cash >= bill));
    }

    [Fact]
    public void ABillOf12ShowsTheCashTheBillAndTheCashMinus12OnTheDisplays()
    {
        var customer = _floor.CustomerOnSpot("Customer", 0, 8, bill: 12f, products: 2);

        _floor.World.Step();

        Assert.Equal(9, customer.TaragetNumber);
        Assert.InRange(customer.CustomerCash, 14f, 119f);
        // Exact equality works on floats here because the expected value comes from the same
        // subtraction.
        Assert.Equal(customer.CustomerCash - 12f, customer.RequireChangeCash);
        // The displays are compared as text, so the numbers are formatted without regard to the
        // machine's culture. Cash of 20 would give "20", "12" and "8".
        var cash = customer.CustomerCash.ToString(CultureInfo.InvariantCulture);
        var change = (customer.CustomerCash - 12f).ToString(CultureInfo.InvariantCulture);
        Assert.Equal((cash, "12", change), (_floor.Director.RecievedMoney.Text, _floor.Director.TotalMoney.Text, _floor.Director.ChangeMoney.Text));
        Assert.Contains($"Customer_Cash{cash}  ItemsPrice 12 Require Change {change}", _floor.World.Logs.Messages);
    }

    [Fact]
    public void TheProductsFlyFromTheHandsOntoTheCounterWithinATenthOfItsPointAtItsHeight()
    {
        var customer = _floor.CustomerOnSpot("Customer", 0, 8, bill: 5f, products: 2);
        // Read before the step, as the point where the flight has to begin.
        var hands = customer.PlacingStartPosition.Transform.Position;

        _floor.World.Step();
        Assert.All(customer.boughtObj, p => Assert.True(p.ActiveInHierarchy && p.Transform.Parent is null));
        // One frame into the flight the products are loose in the scene but still near the hands,
        // so they may not appear on the counter at once.
        Assert.All(customer.boughtObj, p => Assert.True(Vector3.Distance(hands, p.Transform.Position) < 0.2f));
        _floor.World.RunFor(0.6f);

        // The director holds the customer's own list, not a copy. Products removed on the
        // director's side are therefore gone for the customer too.
        Assert.Same(customer.boughtObj, _floor.Director.boughtObj);
        foreach (var product in customer.boughtObj)
        {
            var at = product.Transform.Position;
            // X and Z may scatter by a tenth around the drop point, but the height has to match it
            // to four decimals.
            Assert.InRange(at.X, CustomerFloor.DropAt.X - 0.1f, CustomerFloor.DropAt.X + 0.1f);
            Assert.InRange(at.Z, CustomerFloor.DropAt.Z - 0.1f, CustomerFloor.DropAt.Z + 0.1f);
            Assert.Equal(CustomerFloor.DropAt.Y, at.Y, 4);
        }
    }

    [Fact]
    public void TheCustomerTurnsAtItsFirstUpdateAfterTheLastProductIsCheckedOutAndShowsItsCashATenthOfASecondLater()
    {
        var customer = _floor.CustomerOnSpot("Customer", 0, 8, bill: 5f, products: 1);
        // Facing sideways at first makes the later check against +Z prove a real quarter turn.
        customer.Transform.Forward = -Vector3.UnitX;
        _floor.World.Step(2);
        // An empty list is what tells the waiting customer that its last product has been checked
        // out.
        _floor.Director.boughtObj.Clear();

        _floor.World.Step();
        Assert.Equal(10, customer.TaragetNumber);
        // Counted from the clearing, the first frame moves to step 10, the cash is still hidden
        // after the fifth and shows on the sixth, which is 0.1 s at sixty frames a second.
        _floor.World.Step(4);
        Assert.False(customer.cash.ActiveSelf);
        _floor.World.Step();

        Assert.True(customer.cash.ActiveSelf);
        var facing = customer.Transform.Forward;
        Assert.True(Vector3.Distance(Vector3.UnitZ, facing) < 1e-3f, $"the customer faces {facing}");
        Assert.Equal(AFPC_CustomerMovement.Money, customer.animator.State);
    }

    [Fact]
    public void TakingTheCashMakesItTheBillingCustomerAndTheClosedSaleSendsItOutFreeingTheCounterAtOnce()
    {
        var customer = _floor.CustomerOnSpot("Customer", 0, 10, bill: 5f);
        _floor.World.Step();
        // Without the cash flag the customer stays at step 10, however many products are left.
        Assert.Equal(10, customer.TaragetNumber);

        GameConstant.IsGivingCash = true;
        _floor.World.Step();
        Assert.Equal(11, customer.TaragetNumber);
        Assert.Same(customer, _floor.Director.CurrentBillingCustomer);

        var exit = _floor.World.Create("Exit").Transform;
        exit.Position = CustomerFloor.ExitAt;
        // The exit has to be the target before the flag is raised, because the customer sets off
        // in the very next frame.
        customer.SetTarget(exit);
        GameConstant.FreeingSpace = true;
        _floor.World.Step();

        Assert.Equal(12, customer.TaragetNumber);
        // The customer resets the flag itself, so one closed sale does not send out the next
        // customer as well.
        Assert.False(GameConstant.FreeingSpace);
        Assert.False(_floor.Spot(0).isOccupied);
        Assert.DoesNotContain(customer.Object, _floor.Director.Customer);
        Assert.Contains("yuppsss", _floor.World.Logs.Messages);
        Assert.True(customer.agent.HasPath);

        Assert.True(_floor.World.RunUntil(() => customer.Object.IsDestroyed, 20f));
        // The transform can still be read after the object is destroyed and tells where the
        // customer was removed.
        Assert.True(Vector3.Distance(CustomerFloor.ExitAt, customer.Transform.Position) < 0.1f);
    }

    [Fact]
    public void AWalkingCustomerPlaysWalkAndAStandingOneIdle()
    {
        // With the rear spot held it stands where it walked to.
        _floor.Spot(3).isOccupied = true;
        var customer = _floor.Customer("Customer", CustomerFloor.EntranceAt);
        customer.SetTarget(_floor.Shelf.Transform);

        _floor.World.Step(10);
        Assert.Equal(AFPC_CustomerMovement.Walk, customer.animator.State);
        Assert.True(_floor.World.RunUntil(() => !customer.agent.HasPath, 20f));
        // One more frame after the path ends lets the animation catch up with the standstill.
        _floor.World.Step();

        Assert.Equal(AFPC_CustomerMovement.Idle, customer.animator.State);
        // A line for each change of pace: standing, walking, standing again.
        Assert.Equal(["Speed 0", "Speed 2", "Speed 0"], _floor.World.Logs.Messages.Where(m => m.StartsWith("Speed", StringComparison.Ordinal)));
    }
}
