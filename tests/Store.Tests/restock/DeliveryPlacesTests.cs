using System.Numerics;

namespace Store.Tests;

/// <summary>Deliveries onto a floor under the drop point, while the player takes crates away from the pile.</summary>
public class DeliveryPlacesTests
{
    private readonly ComponentWorld _world = new(withSdk: false);
    private readonly Restocking _restock;

    public DeliveryPlacesTests()
    {
        _restock = new Restocking(_world);
        var floor = _world.Create("Floor");
        floor.Transform.Position = new Vector3(0, Restocking.DropPoint.Y - Crates.Size.Y / 2 - 0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(30, 1, 30);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void ACrateDeliveredAfterOneWasCarriedOffTakesAFreePlaceAndGoesIntoNoOther(int carriedOff)
    {
        _restock.Add(ProductType.Orange_1, 4);
        _restock.Cart.buy();
        Assert.True(_restock.StepUntilDelivery(31f));
        var taken = _restock.Delivered[carriedOff];
        // Carried off and emptied onto a shelf: out of the list, and away from the pile.
        _restock.Delivered.Remove(taken);
        taken.Transform.Position = new Vector3(8, 1, 8);
        _world.RunFor(2f);

        _restock.Add(ProductType.Kiwi_2, 2);
        _restock.Cart.buy();
        Assert.True(_restock.StepUntilDelivery(31f));

        Assert.Equal(5, _restock.Delivered.Count);
        Crates.AssertApart([.. _restock.Delivered.Select(c => c.Transform.Position)]);
    }
}
