using System.Numerics;

namespace Store.Tests;

/// <summary>
/// Deliveries onto a floor under the drop point, while the player takes crates away from the pile, or crates that were
/// never delivered (the tutorial's own) stand there.
/// </summary>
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

    [Theory]
    // The tutorial's crate, in no saved list, left where the scene put it when the tutorial's purchase is made.
    [InlineData(1, 1)]
    [InlineData(1, 4)]
    // And an emptied crate thrown down beside it, on the first place of the next stack.
    [InlineData(2, 3)]
    [InlineData(2, 6)]
    public void ADeliveredCrateGoesIntoNoCrateStandingAtTheDropPointOutsideTheList(int standing, int delivered)
    {
        var spots = new[] { Restocking.DropPoint, Restocking.DropPoint - new Vector3(Crates.Size.X * 1.05f, 0, 0) };
        var outside = spots.Take(standing)
            .Select(spot => Crates.Place(_world.Engine, _restock.CrateManager.FruitsCrateprefab[1]!, spot, useGravity: true)).ToList();
        _world.RunFor(1f);
        var rest = outside.Select(c => c.Transform.Position).ToList();

        _restock.Add(ProductType.Kiwi_2, delivered);
        _restock.Cart.buy();
        Assert.True(_restock.StepUntilDelivery(31f));
        var placed = _restock.Delivered.Concat(outside).Select(c => c.Transform.Position).ToList();
        _world.RunFor(2f);

        Assert.Equal(delivered, _restock.Delivered.Count);
        Crates.AssertApart(placed);
        Assert.All(outside.Zip(rest), c => Assert.True(Vector3.Distance(c.First.Transform.Position, c.Second) < 0.05f,
            $"a crate standing at {c.Second} was pushed to {c.First.Transform.Position}"));
    }
}
