
/*
 * Checks how GetGrocery moves products from a shelf to a customer, adds the tag price to the bill
 * and saves the shelf. A shelf is cleared at once only if the customer got all it wanted and
 * nothing is left; one that ran out too early waits for the director's next ShouldSendCustomer.
 * The number wanted is random, so tests that depend on it call DrawNextWant before GetGrocery.
 */
namespace Store.Tests;

/// <summary>Taking products from the shelf when the spawner sends a customer in.</summary>
public class CustomerShelfTests
{
    private readonly CustomerFloor _floor = new();

    [Theory]
    [InlineData(1, 2, 1, false, ProductType.Orange_1, "2.5")]
    [InlineData(2, 2, 2, true, ProductType.None, "")]
    [InlineData(3, 2, 2, false, ProductType.Orange_1, "2.5")]
    [InlineData(1, 1, 1, true, ProductType.None, "")]
    [InlineData(3, 1, 1, false, ProductType.Orange_1, "2.5")]
    public void ACustomerTakesWhatItWantsFromTheFirstSlotsAndTheShelfIsClearedOnlyWhenItsWantIsMet(
        int stocked, int wanted, int taken, bool cleared, ProductType productAfter, string tagAfter)
    {
        _floor.StockShelf(stocked);
        // ToList copies the products now; a lazy query would look into the slots only after the
        // customer had emptied them.
        var products = _floor.Shelf.Shelf.Take(stocked).Select(s => s.currentObj!).ToList();
        var customer = _floor.Customer("Customer", CustomerFloor.EntranceAt);
        DrawNextWant(wanted);

        customer.GetGrocery(_floor.Shelf);

        // BoughtItemsCount holds the number wanted, even when fewer were taken. The bill below
        // counts only the products taken: one of two wanted costs 2.5.
        Assert.Equal(wanted, customer.BoughtItemsCount);
        Assert.Equal(products.Take(taken), customer.boughtObj);
        Assert.Equal(2.5f * taken, customer.BoughtItemprice, 4);
        Assert.Equal(stocked - taken, _floor.Shelf.Shelf.Count(s => s.isOccupied));
        Assert.Equal((cleared, productAfter, tagAfter), (_floor.Shelf.IsShelfEmpty, _floor.Shelf.ProductType, _floor.Shelf.ShelfPrice.Text));
        Assert.All(customer.boughtObj, p => Assert.True(p.ActiveInHierarchy));
        // The save already reflects the sale. In the first row it holds quantity 0 but still the
        // product and the 2.5 tag, as that shelf is not cleared yet.
        Assert.Equal($$"""{"productType":{{(int)productAfter}},"productQuantity":{{stocked - taken}},"Price":"{{tagAfter}}"}""", _floor.World.Prefs.GetString("ShelfSave1"));
    }

    [Fact]
    public void AShelfThatRanOutBeforeTheWantWasMetIsClearedAtTheNextSpawnCycle()
    {
        _floor.StockShelf(1);
        DrawNextWant(2);
        _floor.Customer("Customer", CustomerFloor.EntranceAt).GetGrocery(_floor.Shelf);

        Assert.Null(_floor.Director.ShouldSendCustomer());

        Assert.Equal((true, ProductType.None, ""), (_floor.Shelf.IsShelfEmpty, _floor.Shelf.ProductType, _floor.Shelf.ShelfPrice.Text));
    }

    [Theory]
    [InlineData("not a price", 0f)]
    [InlineData("1.25", 1.25f)]
    public void ATagThatDoesNotReadAsANumberAddsNothingToTheBill(string tag, float bill)
    {
        // With a single product on the shelf the bill is one tag at most, so the random want needs
        // no seed.
        _floor.StockShelf(1, tag);

        var customer = _floor.Customer("Customer", CustomerFloor.EntranceAt);
        customer.GetGrocery(_floor.Shelf);

        Assert.Equal(bill, customer.BoughtItemprice);
    }

    /// <summary>Seeds the engine so that the customer's next draw of how many it wants comes out as <paramref name="wanted"/>.</summary>
    private void DrawNextWant(int wanted)
    {
        // Seeds are tried on a throwaway source with the draw the customer is expected to make. If
        // the customer's range changes, this call must change with it; First throws when none of
        // the 100 seeds fits.
        var seed = Enumerable.Range(1, 100).First(s => new RandomSource(s).Range(1, 3) == wanted);
        _floor.Engine.Random.Reseed(seed);
    }
}
