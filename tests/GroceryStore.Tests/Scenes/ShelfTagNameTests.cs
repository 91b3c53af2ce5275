/*
 * Checks that a shelf's name tag follows the product and the empty flag of its shelf. TaggedShelf
 * wires a shelf, its price tag and a label to a ShelfTagName in a bare world; each test then sets
 * the shelf's state and steps once before reading the label.
 */
using GroceryStore.Scenes.Stock;
using Store;
using TestKit;

namespace GroceryStore.Tests.Scenes;

public class ShelfTagNameTests
{
    private readonly HeadlessWorld _world = new();

    [Theory]
    [InlineData(ProductType.Orange_1, false, "Orange")]
    [InlineData(ProductType.WalnutButter_4, false, "Walnut butter")]
    // An emptied shelf keeps its last product's type, but its tag names nothing, as its price shows nothing.
    [InlineData(ProductType.Kiwi_2, true, "")]
    [InlineData(ProductType.None, true, "")]
    public void ATagNamesWhatItsShelfHoldsAndNothingOnceItIsEmpty(ProductType product, bool empty, string named)
    {
        var (shelf, label) = TaggedShelf();

        (shelf.ProductType, shelf.IsShelfEmpty) = (product, empty);
        _world.Step();

        Assert.Equal(named, label.Text);
    }

    [Fact]
    public void TheNameFollowsTheShelfFromOneProductToTheNextAndBackToEmpty()
    {
        var (shelf, label) = TaggedShelf();
        var seen = new List<string>();

        // Kiwi appears twice in a row with only the flag changed, so the blank third name must
        // come from the flag. Oranges afterwards show that a blanked tag recovers.
        foreach (var (product, empty) in new[] { (ProductType.Guava_3, false), (ProductType.Kiwi_2, false), (ProductType.Kiwi_2, true), (ProductType.Orange_1, false) })
        {
            (shelf.ProductType, shelf.IsShelfEmpty) = (product, empty);
            _world.Step();
            seen.Add(label.Text);
        }

        Assert.Equal(["Guava", "Kiwi", "", "Orange"], seen);
    }

    private (AFPC_ShelfScript Shelf, WorldText Label) TaggedShelf()
    {
        var root = _world.Create("Shelf");
        var shelf = root.AddComponent<AFPC_ShelfScript>();
        shelf.ShelfPrice = _world.Create("Price tag").AddComponent<WorldText>();
        var label = _world.Create("Price tag name").AddComponent<WorldText>();
        var name = root.AddComponent<ShelfTagName>();
        (name.Shelf, name.Label) = (shelf, label);
        // Steps once with the shelf still in its initial state, so later changes reach a component
        // that is already running.
        _world.Step();
        return (shelf, label);
    }
}
