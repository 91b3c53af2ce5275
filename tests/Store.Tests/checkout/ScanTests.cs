/*
 * Taps products on the counter and the customer's cash. A tap on a product counts while
 * GameConstant.IsAtCashier is set and the product is in the director's boughtObj; the product then
 * leaves the list at once and slides to the end of the counter, where it is destroyed. The tap
 * that empties the list completes the tutorial's tap step. ProductsOnCounter fills the list, Tap
 * sends a tap and runs a frame, and the tests read the list, the scene and the tutorial step.
 */
using System.Numerics;

namespace Store.Tests;

/// <summary>Tapping the products on the counter and the customer's cash.</summary>
public class ScanTests
{
    private readonly CheckoutDesk _desk = new();

    private List<SceneObject> ProductsOnCounter(int count)
    {
        var products = Enumerable.Range(0, count).Select(i =>
        {
            var product = _desk.World.Create($"Product {i}");
            product.AddComponent<ProductsMove>();
            product.Transform.Position = CustomerFloor.DropAt + new Vector3(0.1f * i, 0, 0);
            return product;
        }).ToList();
        // The director gets its own copy of the list, so products struck from it stay in the list
        // returned to the test.
        _desk.Director.boughtObj = [.. products];
        _desk.World.Step();
        return products;
    }

    private SceneObject Cash()
    {
        var cash = _desk.World.Create("Cash");
        cash.AddComponent<oncashtake>();
        _desk.World.Step();
        return cash;
    }

    private void Tap(SceneObject target)
    {
        _desk.World.Engine.Tap(target);
        _desk.World.Step();
    }

    [Fact]
    public void ATapAwayFromTheCounterMovesNothingAndStrikesNothing()
    {
        var products = ProductsOnCounter(2);
        var at = products[0].Transform.Position;

        // IsAtCashier is left unset, so the tap reaches the product, as the log shows, and changes
        // nothing.
        Tap(products[0]);
        _desk.World.RunFor(1.2f);

        Assert.Equal(2, _desk.Director.boughtObj.Count);
        Assert.Equal(at, products[0].Transform.Position);
        Assert.False(products[0].IsDestroyed);
        Assert.Contains("Clicked on this object!", _desk.World.Logs.Messages);
    }

    [Fact]
    public void TappingAProductAgainWhileItSlidesStrikesNothingMoreSoNoneIsLeftOnTheCounter()
    {
        GameConstant.IsAtCashier = true;
        var products = ProductsOnCounter(3);

        for (var i = 0; i < 3; i++) Tap(products[0]);
        // Copied here, after three taps on the first product: if a repeated tap struck the head of
        // the list, the other two would be gone already.
        var listed = _desk.Director.boughtObj.ToList();
        Tap(products[1]);
        Tap(products[2]);
        _desk.World.RunFor(1.1f);

        Assert.Equal(products.Skip(1), listed);
        Assert.Equal(5, _desk.World.Logs.Messages.Count(m => m == "Clicked on this object!"));
        Assert.Empty(_desk.Director.boughtObj);
        Assert.All(products, p => Assert.True(p.IsDestroyed));
    }

    [Fact]
    public void AProductOfAnEarlierSaleStrikesNothingOfTheNextCustomersList()
    {
        GameConstant.IsAtCashier = true;
        var earlier = ProductsOnCounter(1)[0];
        // This second call replaces boughtObj, so the earlier product is still in the scene but no
        // longer in the current sale.
        var next = ProductsOnCounter(2);

        Tap(earlier);

        Assert.Equal(next, _desk.Director.boughtObj);
    }

    [Fact]
    public void ACheckedOutProductSlidesToTheEndOfTheCounterAndIsDestroyedOnlyOnceThere()
    {
        GameConstant.IsAtCashier = true;
        var end = new Vector3(2.5f, 1f, 0);
        _desk.Director.ProductEndingPosition.Position = end;
        var product = ProductsOnCounter(1)[0];

        Tap(product);
        // The slide takes about a second: 0.9 s is short of it and 1.1 s past it, so destroying
        // the product at the start or midway would fail.
        _desk.World.RunFor(0.9f);
        Assert.True(product.ActiveSelf && !product.IsDestroyed);
        _desk.World.RunFor(0.2f);

        Assert.True(product.IsDestroyed);
        Assert.Equal(end, product.Transform.Position);
    }

    [Fact]
    public void AProductStillInASlotIsNotCheckedOutFromTheCounter()
    {
        GameConstant.IsAtCashier = true;
        ProductsOnCounter(1);
        _desk.Floor.StockShelf(1);
        var onShelf = _desk.Floor.Shelf.Shelf[0].currentObj!;
        // The shelf product gets the same component as those on the counter, so its slot and its
        // absence from the list are what keep the tap from checking it out.
        onShelf.AddComponent<ProductsMove>();
        _desk.World.Step();

        Tap(onShelf);
        _desk.World.RunFor(1.1f);

        Assert.Single(_desk.Director.boughtObj);
        Assert.False(onShelf.IsDestroyed);
    }

    /// <summary>
    /// Three listed products need three taps; the last case taps with nothing listed, which must
    /// not pass for emptying the list.
    /// </summary>
    [Theory]
    [InlineData(3, 1, TUTORIAL_STEP.TAP_ON_ORANGES)]
    [InlineData(3, 2, TUTORIAL_STEP.TAP_ON_ORANGES)]
    [InlineData(3, 3, TUTORIAL_STEP.COLLECT_CASH)]
    [InlineData(0, 1, TUTORIAL_STEP.TAP_ON_ORANGES)]
    public void TapOnOrangesCompletesOnTheTapThatEmptiesTheList(int listed, int taps, TUTORIAL_STEP after)
    {
        GameConstant.IsAtCashier = true;
        TutorialController.IsTutorial = true;
        var tutorial = _desk.World.AddTutorial();
        tutorial.currentTutorialStep = TUTORIAL_STEP.TAP_ON_ORANGES;
        var products = ProductsOnCounter(Math.Max(listed, 1));
        if (listed == 0) _desk.Director.boughtObj.Clear();

        for (var i = 0; i < taps; i++) Tap(products[i]);

        Assert.Equal(after, tutorial.currentTutorialStep);
    }

    [Theory]
    [InlineData(TUTORIAL_STEP.COLLECT_CASH, TUTORIAL_STEP.GIVE_CHANGE)]
    [InlineData(TUTORIAL_STEP.TAP_ON_ORANGES, TUTORIAL_STEP.TAP_ON_ORANGES)]
    public void TakingTheCashHidesItRaisesGivingCashOpensThePopupAndCompletesOnlyCollectCash(TUTORIAL_STEP step, TUTORIAL_STEP after)
    {
        TutorialController.IsTutorial = true;
        var tutorial = _desk.World.AddTutorial();
        tutorial.currentTutorialStep = step;
        var cash = Cash();

        Tap(cash);

        Assert.False(cash.ActiveSelf);
        Assert.True(GameConstant.IsGivingCash);
        Assert.True(_desk.Director.GiveChangePopup.ActiveSelf);
        Assert.Equal(after, tutorial.currentTutorialStep);
    }

    [Fact]
    public void TakingTheCashOpensThePopupFromNothingEvenWhenItIsAlreadyOpen()
    {
        var cash = Cash();
        var popup = _desk.Director.GiveChangePopup.Transform;
        Tap(cash);
        _desk.World.RunFor(0.3f);
        Assert.Equal(1f, popup.LocalScale.X, 3);

        cash.Show();
        // Tapped without running a frame, so the popup is caught at its collapsed scale before the
        // opening animation moves it.
        _desk.World.Engine.Tap(cash);

        Assert.Equal(UiPanel.CollapsedScale, popup.LocalScale.X);
        _desk.World.RunFor(0.3f);
        Assert.Equal(1f, popup.LocalScale.X, 3);
    }
}
