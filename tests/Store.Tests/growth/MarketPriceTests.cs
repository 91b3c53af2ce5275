using System.Numerics;

namespace Store.Tests;

/// <summary>Prices against the market: a shopper in a grown store passes over goods priced well above it.</summary>
public class MarketPriceTests
{
    private readonly CustomerFloor _floor = new();
    private readonly CustomersManager _spawner;

    public MarketPriceTests()
    {
        _spawner = _floor.World.Add<CustomersManager>("Spawner");
        _spawner.gameManger = _floor.Director;
        _spawner.CustomerSpawnPosition = _floor.World.Create("Entrance").Transform;
        _spawner.CustomerExitPostion = _floor.World.Create("Exit").Transform;
        _spawner.CustomerExitPostion.Position = CustomerFloor.ExitAt;
    }

    [Theory]
    // Oranges sell at a market price of 1: up to 1.3 they sell, above it a grown store's shoppers pass them over.
    [InlineData("1.3", true, false)]
    [InlineData("1.31", true, true)]
    [InlineData("5", true, true)]
    [InlineData("0.2", true, false)]
    // One product and no licence: the tag is paid whatever it says.
    [InlineData("5", false, false)]
    public void AShopperPassesOverAProductPricedWellAboveTheMarketAndSaysSo(string price, bool licenceHeld, bool passes)
    {
        if (licenceHeld) _floor.World.Prefs.SetInt(LicenceBook.Breakfast.SaveKey, 1);
        _floor.StockShelf(4, price);
        var customer = SpeakingCustomer();
        _floor.Director.Customer.Add(customer.Object);

        customer.SetTarget(_floor.Shelf.Transform, _floor.Shelf);

        Assert.Equal(passes ? 0 : customer.BoughtItemsCount, customer.boughtObj.Count);
        Assert.Equal(passes ? 4 : 4 - customer.BoughtItemsCount, _floor.Shelf.Shelf.Count(slot => slot.isOccupied));
        Assert.True(_floor.World.RunUntil(() => customer.TaragetNumber > 0 || !_floor.Director.Customer.Contains(customer.Object), 20f));
        // It says so at the shelf, having walked up to it.
        Assert.InRange(Vector3.Distance(customer.Transform.Position, CustomerFloor.ShelfAt), 0f, 0.5f);
        var remark = customer.GetComponent<CustomerRemark>()!.bubble;
        Assert.Equal((passes, passes ? StoreMarket.TooExpensive : ""), (remark.Object.ActiveSelf, remark.Text));
        Assert.Equal(passes, !_floor.Director.Customer.Contains(customer.Object));
        Assert.Equal(passes ? 12 : 1, customer.TaragetNumber);
        Assert.Equal(passes, _floor.World.Logs.Messages.Contains("Too expensive: Orange at " + price + " Shopper"));
        if (passes) Assert.Equal(CustomerFloor.ExitAt.X, customer.agent.Destination.X, 3);
    }

    [Theory]
    [InlineData("1", 0.5f)]
    [InlineData("2", 0.5f)]
    [InlineData("0.8", 0.7f)]
    [InlineData("0.5", 1f)]
    [InlineData("0.1", 1f)]
    public void GoodsPricedBelowTheMarketAreWantedTwoAtATimeMoreOften(string price, float share)
    {
        _floor.StockShelf(4, price);

        Assert.Equal(share, StoreMarket.TwoProductShare(_floor.Shelf), 4);
    }

    [Theory]
    [InlineData("0.5", true, 1.0, 1.0)]
    [InlineData("1", true, 0.35, 0.65)]
    // No licence held: one or two, evenly, whatever the price.
    [InlineData("0.5", false, 0.35, 0.65)]
    public void ShoppersAtAShelfPricedAtHalfTheMarketEachTakeTwo(string price, bool licenceHeld, double least, double most)
    {
        if (licenceHeld) _floor.World.Prefs.SetInt(LicenceBook.Breakfast.SaveKey, 1);
        const int shoppers = 60;
        var two = 0;
        for (var i = 0; i < shoppers; i++)
        {
            _floor.StockShelf(4, price);
            var customer = _floor.Customer("Shopper " + i, CustomerFloor.EntranceAt, agentEnabled: false);
            _floor.World.Step();
            customer.SetTarget(_floor.Shelf.Transform, _floor.Shelf);
            if (customer.boughtObj.Count == 2) two++;
            customer.Object.Destroy();
        }

        Assert.InRange(two / (double)shoppers, least, most);
    }

    private AFPC_CustomerMovement SpeakingCustomer()
    {
        // Its agent off until it is sent, as the spawner leaves a new one.
        var customer = _floor.Customer("Shopper", CustomerFloor.EntranceAt, agentEnabled: false);
        var bubble = _floor.World.Create("Bubble", customer.Transform).AddComponent<WorldText>();
        customer.Object.AddComponent<CustomerRemark>().bubble = bubble;
        _floor.World.Step();
        customer.agent.Enabled = true;
        return customer;
    }
}
