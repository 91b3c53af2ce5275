/*
 * Checks that a price board's lines follow the tags of its shelves. Shelf and Line build real
 * components in a bare HeadlessWorld, and the test then changes shelf state and calls Step before
 * reading Shown, since the board refreshes its lines while the world steps.
 */
using GroceryStore.Scenes.Stock;
using Store;
using TestKit;

namespace GroceryStore.Tests.Scenes;

public class PriceBoardTests
{
    private readonly HeadlessWorld _world = new();

    [Fact]
    public void ALineShowsThePriceOnTheTagOfTheShelfHoldingItsProductAndNothingWhileNoShelfDoes()
    {
        var kiwis = Shelf(ProductType.Kiwi_2, "0.4");
        var jars = Shelf(ProductType.WalnutButter_4, "1.2");
        var board = _world.Add<PriceBoard>("Price board");
        board.Shelves = [kiwis, jars];
        // No shelf holds oranges yet, so that line must stay blank until the jar shelf is
        // restocked with them.
        var (kiwi, orange, jar) = (Line(board, ProductType.Kiwi_2), Line(board, ProductType.Orange_1), Line(board, ProductType.WalnutButter_4));

        _world.Step();
        Assert.Equal(("$0.40", "", "$1.20"), (kiwi.Shown, orange.Shown, jar.Shown));

        kiwis.ShelfPrice.Text = "0.55";
        jars.IsShelfEmpty = true;
        _world.Step();
        Assert.Equal(("$0.55", ""), (kiwi.Shown, jar.Shown));

        // Restocked with another product, the shelf's price moves to that product's line.
        (jars.ProductType, jars.IsShelfEmpty, jars.ShelfPrice.Text) = (ProductType.Orange_1, false, "0.5");
        _world.Step();
        Assert.Equal(("$0.50", ""), (orange.Shown, jar.Shown));
    }

    private AFPC_ShelfScript Shelf(ProductType product, string price)
    {
        var shelf = _world.Add<AFPC_ShelfScript>($"{product} shelf");
        shelf.ShelfPrice = _world.Add<WorldText>("Price tag");
        (shelf.ProductType, shelf.IsShelfEmpty, shelf.ShelfPrice.Text) = (product, false, price);
        return shelf;
    }

    private WorldText Line(PriceBoard board, ProductType product)
    {
        // With ShowsMoney and the sign set, a tag text of "0.4" reads "$0.40" in Shown; a blank
        // line shows no sign either.
        var line = _world.Add<WorldText>($"{product} line");
        (line.ShowsMoney, line.MoneySign) = (true, "$");
        board.Add(product, line);
        return line;
    }
}
