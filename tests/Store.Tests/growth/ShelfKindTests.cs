/*
 * Places goods from a carried crate on a shelf through the same buttons the player uses, and
 * checks whether the shelf's kind lets them in. The constructor sets up the hands, a director and
 * a crate manager and ends the tutorial; each case then picks up a crate, aims at a shelf and
 * presses place.
 */
namespace Store.Tests;

/// <summary>Goods a licence opens go only on their kind of shelf; the store's own products go on any, as they always did.</summary>
public class ShelfKindTests
{
    private readonly ComponentWorld _world = new(withSdk: false);
    private readonly Hands _hands;

    public ShelfKindTests()
    {
        _hands = new Hands(_world);
        _world.AddDirector();
        _world.Add<CrateSaveManager>("Crate manager");
        _world.FinishTutorial();
    }

    [Theory]
    [InlineData(ProductType.Cola_8, ShelfType.Fridge_3, "")]
    [InlineData(ProductType.Cola_8, ShelfType.Fruits_1, "Cola goes on a fridge, not here")]
    [InlineData(ProductType.Cereal_5, ShelfType.Fridge_3, "Cereal goes on a breakfast shelf, not here")]
    [InlineData(ProductType.Cereal_5, ShelfType.BreakFast_2, "")]
    [InlineData(ProductType.Mango_11, ShelfType.BreakFast_2, "Mango goes on a fruit rack, not here")]
    [InlineData(ProductType.Orange_1, ShelfType.Fridge_3, "")]
    [InlineData(ProductType.WalnutButter_4, ShelfType.Fruits_1, "")]
    public void AProductGoesOnAShelfOfItsKindOrIsRefusedWithALineSayingWhere(ProductType product, ShelfType kind, string refusal)
    {
        var crate = _hands.PickUp(Crates.Of(product, 2, defaultPrice: 1.5f));
        var shelf = _hands.ShelfAhead("1");
        // The kind is set before the press, since placing is when product and shelf are matched.
        shelf.ShelfType = kind;
        _hands.LookAt(shelf.Transform.Position);

        _hands.Press(_hands.PlaceButton);

        var stocked = refusal == "";
        // An accepted press moves one of the crate's two items; a refused one leaves both in the
        // crate and the shelf without a product.
        Assert.Equal((stocked ? 1 : 2, stocked ? product : ProductType.None), (crate.Fruits.Count, shelf.ProductType));
        Assert.Equal(stocked ? [] : [refusal], ToastBoard.Of(_world.Engine).Active.Select(t => t.Message));
    }
}
