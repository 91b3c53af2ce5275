/*
 * Checks how a shelf writes its record and reads it back on the first frame after it is added. A
 * record holds the product type, a count and the price text, but not which slots were filled.
 * Tests of loading therefore put the record in the store before stepping, while tests of saving
 * step first and stock the shelf afterwards. A later run is played by a second world on the same
 * preference store.
 */
using System.Numerics;

namespace Store.Tests;

public class ShelfSaveTests
{
    /// <summary>
    /// Ends in the id given to AddShelf, so each shelf here is added as "3".
    /// </summary>
    private const string Key = "ShelfSave3";
    private readonly ComponentWorld _world = new(withSdk: false);

    [Fact]
    public void ASavedShelfComesBackInItsFirstSlotsWhereverItsProductsStood()
    {
        _world.FinishTutorial();
        var shelf = _world.AddShelf("3", slots: 5);
        _world.Step();
        // Slots 2 and 4 are filled with gaps before them. Only the count of 2 is saved, so the
        // restored products stand in slots 0 and 1.
        ComponentWorld.Stock(shelf, ProductType.Orange_1, "2.5", 2, 4);

        shelf.Save();

        Assert.Equal("""{"productType":1,"productQuantity":2,"Price":"2.5"}""", _world.Prefs.GetString(Key));
        var next = new ComponentWorld(_world.Prefs, withSdk: false);
        var restored = next.AddShelf("3", slots: 5);
        next.Step();
        Assert.Equal([true, true, false, false, false], restored.Shelf.Select(s => s.isOccupied));
        foreach (var slot in restored.Shelf.Take(2)) AssertHoldsACopy(slot, ProductType.Orange_1);
        Assert.Equal((ProductType.Orange_1, false, "2.5"), (restored.ProductType, restored.IsShelfEmpty, restored.ShelfPrice.Text));
    }

    [Fact]
    public void AFullShelfComesBackFull()
    {
        // The count equals the number of slots, the largest that still fits and must load without
        // a complaint in the log.
        _world.Prefs.SetString(Key, """{"productType":4,"productQuantity":4,"Price":"3"}""");
        var shelf = _world.AddShelf("3", slots: 4);

        _world.Step();

        Assert.All(shelf.Shelf, slot => AssertHoldsACopy(slot, ProductType.WalnutButter_4));
        Assert.Equal((ProductType.WalnutButter_4, false, "3"), (shelf.ProductType, shelf.IsShelfEmpty, shelf.ShelfPrice.Text));
        Assert.Empty(_world.Logs.Messages);
    }

    [Fact]
    public void ARecordWithoutProductsRestoresNoneAndShowsNoPriceButKeepsItsProductType()
    {
        _world.Prefs.SetString(Key, """{"productType":2,"productQuantity":0,"Price":"1.5"}""");
        var shelf = _world.AddShelf("3");

        _world.Step();

        Assert.DoesNotContain(shelf.Shelf, s => s.isOccupied || s.currentObj is not null);
        // The type comes from the record, but its price of "1.5" is not shown, as there is nothing
        // on the shelf to sell.
        Assert.Equal((ProductType.Kiwi_2, true, ""), (shelf.ProductType, shelf.IsShelfEmpty, shelf.ShelfPrice.Text));
    }

    [Fact]
    public void ANeverSavedShelfKeepsWhatTheSceneSet()
    {
        var shelf = _world.AddShelf("3");
        // Set before the first frame, so the check shows that loading leaves the label alone when
        // there is no record.
        shelf.ShelfPrice.Text = "4";

        _world.Step();

        Assert.DoesNotContain(shelf.Shelf, s => s.isOccupied);
        Assert.Equal((ProductType.None, true, "4"), (shelf.ProductType, shelf.IsShelfEmpty, shelf.ShelfPrice.Text));
    }

    /// <summary>
    /// Covers both ways a save could show: a key that appears where none was, and an older record
    /// that is overwritten.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NothingIsSavedWhileTheTutorialRuns(bool savedBefore)
    {
        const string before = """{"productType":1,"productQuantity":1,"Price":"1"}""";
        if (savedBefore) _world.Prefs.SetString(Key, before);
        var shelf = _world.AddShelf("3");
        _world.Step();
        // Differs from the old record in type, count and price, so a save that went through could
        // not pass unnoticed.
        ComponentWorld.Stock(shelf, ProductType.Guava_3, "3", 0, 1, 2);

        shelf.Save();

        Assert.Equal(savedBefore, _world.Prefs.HasKey(Key));
        if (savedBefore) Assert.Equal(before, _world.Prefs.GetString(Key));
    }

    /// <summary>
    /// The first four records fail as JSON or as the expected shape: cut off, plain text, a bare
    /// null, a word for the count. The others parse but hold values that a shelf cannot take: too
    /// many products, an unknown type, type 0 with a product, no price.
    /// </summary>
    [Theory]
    [InlineData("""{"productType":1,"productQuantity":3""")]
    [InlineData("not a record")]
    [InlineData("null")]
    [InlineData("""{"productType":1,"productQuantity":"three","Price":"2"}""")]
    [InlineData("""{"productType":1,"productQuantity":5,"Price":"2"}""")]
    [InlineData("""{"productType":99,"productQuantity":1,"Price":"2"}""")]
    [InlineData("""{"productType":0,"productQuantity":1,"Price":"2"}""")]
    [InlineData("""{"productType":1,"productQuantity":1,"Price":null}""")]
    public void ADamagedRecordIsReportedOnceAndLeftAloneWhileTheShelfKeepsItsSceneState(string damaged)
    {
        _world.Prefs.SetString(Key, damaged);
        var shelf = _world.AddShelf("3");
        shelf.ShelfPrice.Text = "scene price";

        _world.Step();

        // The whole log is compared, so a second report or any other message fails the test.
        Assert.Equal(["Shelf record ShelfSave3 could not be read; keeping the shelf as the scene set it"], _world.Logs.Messages);
        Assert.Equal(damaged, _world.Prefs.GetString(Key));
        // Nothing may be half restored: a record has to be checked in full before the first slot,
        // type or label is changed.
        Assert.DoesNotContain(shelf.Shelf, s => s.isOccupied || s.currentObj is not null);
        Assert.Equal((ProductType.None, true, "scene price"), (shelf.ProductType, shelf.IsShelfEmpty, shelf.ShelfPrice.Text));
    }

    /// <summary>
    /// A restored product must be named exactly as its enum member and sit on its slot without
    /// offset or turn. IsType also fails on null, so an empty slot is caught first.
    /// </summary>
    private static void AssertHoldsACopy(ShelfSpace slot, ProductType product)
    {
        var copy = Assert.IsType<SceneObject>(slot.currentObj);
        Assert.Equal(product.ToString(), copy.Name);
        Assert.Same(slot._TransformPostion, copy.Transform.Parent);
        Assert.Equal(Vector3.Zero, copy.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, copy.Transform.LocalRotation);
    }
}
