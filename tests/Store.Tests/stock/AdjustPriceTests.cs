
/*
 * Checks how a product's price is changed at a shelf: the button at the tag opens a panel, its
 * slider saves the price at once, and confirming writes it on the tags. Two values are kept apart,
 * the price saved per product and the text on each shelf's tag, which changes on confirming.
 * PricedShelf sets up a shelf with its hotspot; tests then either aim and press through Hands, or
 * step the world once and call ShowPanel directly. The slider's range maps onto prices from 0 to
 * 5, so price is value / maximum * 5.
 */
namespace Store.Tests;

public class AdjustPriceTests
{
    /// <summary>
    /// The key ends in the product's enum name, so renaming an enum member would lose the price
    /// saved under it.
    /// </summary>
    private const string OrangePriceKey = "ProductPriceOrange_1";

    private readonly ComponentWorld _world = new(withSdk: false);
    private readonly Hands _hands;

    /// <summary>
    /// Hands needs the world, and a field initializer cannot use another instance field, so it is
    /// built here.
    /// </summary>
    public AdjustPriceTests() => _hands = new Hands(_world);

    /// <summary>
    /// The text in aimedAt steers the set-up through its ending and its beginning, so rewording a
    /// case can change what it tests.
    /// </summary>
    [Theory]
    [InlineData("a stocked shelf", 1.5f, true)]
    [InlineData("a stocked shelf", 2.5f, false)]
    [InlineData("an empty shelf", 1.5f, false)]
    [InlineData("a stocked shelf, holding a crate", 1.5f, false)]
    public void ThePriceButtonShowsWithEmptyHandsAtTheTagOfAStockedShelfWithinReach(string aimedAt, float distance, bool shown)
    {
        if (aimedAt.EndsWith("crate")) _hands.PickUp(Crates.Of(ProductType.Kiwi_2, 2));
        var (_, hotspot) = PricedShelf(new PricePanel(_world), "1", distance, stocked: !aimedAt.StartsWith("an empty"));

        _hands.LookAt(hotspot.Transform.Position);

        Assert.Equal(shown, _hands.PriceButton.IsShown);
    }

    [Fact]
    public void ThePriceButtonOpensThePanelForTheShelfsProductScalingItInOverASecond()
    {
        var panel = new PricePanel(_world);
        var (_, hotspot) = PricedShelf(panel, "1");
        _hands.LookAt(hotspot.Transform.Position);

        _hands.Press(_hands.PriceButton);
        _world.RunFor(0.2f);
        var early = panel.Panel.Transform.LocalScale.X;
        // Together with the 0.2 seconds above this passes the full second, so the scale must have
        // arrived at exactly 1.
        _world.RunFor(0.9f);

        // The panel shows the saved price, by default 0.15, and not the 0.6 that PricedShelf wrote
        // on the tag. On a slider up to 1 that stands at 0.15 / 5 = 0.03.
        Assert.Equal(("Orange", "0.15", 0.03f), (panel.Popup.NameOfProduct.Text, panel.Popup.CurrentPrice.Text, MathF.Round(panel.Slider.Value, 4)));
        Assert.InRange(early, 0.3f, 0.9f);
        Assert.Equal((true, 1f), (panel.Panel.IsShown, panel.Panel.Transform.LocalScale.X));
        // Standing at the saved price is no change: nothing is saved or logged until the player moves the slider.
        Assert.DoesNotContain(_world.Logs.Messages, m => m.StartsWith("Slider value changed", StringComparison.Ordinal));
        Assert.False(_world.Prefs.HasKey(OrangePriceKey));
    }

    /// <summary>
    /// Opening moves the slider from code, which must not pass for the player's change and complete
    /// the step. The cases cover a price never saved, the default saved explicitly, and 1.37, where
    /// a rounding on the way to the slider and back could look like a change.
    /// </summary>
    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0.15f, 1f)]
    [InlineData(2.5f, 5f)]
    [InlineData(1.37f, 5f)]
    public void OpeningThePanelLeavesThePriceStepToThePlayersOwnChange(float? saved, float sliderMax)
    {
        if (saved is { } price) GameConstant.SetProductPrice(ProductType.Orange_1, price);
        var tutorial = _world.AddTutorial();
        var panel = new PricePanel(_world, sliderMax);
        var (shelf, _) = PricedShelf(panel, "1");
        _world.Step();
        tutorial.currentTutorialStep = TUTORIAL_STEP.ADJUST_PRICE;

        panel.Popup.ShowPanel(shelf);
        _world.RunFor(1.1f);
        var opened = tutorial.currentTutorialStep;
        panel.Popup.Plus();

        Assert.Equal((TUTORIAL_STEP.ADJUST_PRICE, TUTORIAL_STEP.OPEN_SHOP), (opened, tutorial.currentTutorialStep));
    }

    /// <summary>
    /// The position is saved / 5 * sliderMax: 3 on a slider up to 10 stands at 6. A saved 7 lies
    /// above the range, so the slider stops at its end and the panel shows 5.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 1f, 0.03f, "0.15")]
    [InlineData(2.5f, 5f, 2.5f, "2.5")]
    [InlineData(7f, 1f, 1f, "5")]
    [InlineData(3f, 10f, 6f, "3")]
    public void OpeningPutsTheSliderWhereTheSavedPriceStands(float saved, float sliderMax, float sliderAt, string shown)
    {
        GameConstant.SetProductPrice(ProductType.Orange_1, saved);
        var panel = new PricePanel(_world, sliderMax);
        var (shelf, _) = PricedShelf(panel, "1");
        _world.Step();

        panel.Popup.ShowPanel(shelf);

        Assert.Equal(sliderAt, panel.Slider.Value, 4);
        Assert.Equal(shown, panel.Popup.CurrentPrice.Text);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(10f)]
    public void WhateverTheSlidersRangeThePriceRunsFromZeroToFive(float sliderMax)
    {
        var panel = new PricePanel(_world, sliderMax);
        var (shelf, _) = PricedShelf(panel, "1");
        _world.Step();
        panel.Popup.ShowPanel(shelf);

        panel.Slider.Value = sliderMax;
        // Read before the slider moves on, since each move overwrites the saved price.
        var top = GameConstant.GetProductPrice(ProductType.Orange_1);
        panel.Slider.Value = 0f;

        Assert.Equal((5f, 0f), (top, GameConstant.GetProductPrice(ProductType.Orange_1)));
    }

    [Fact]
    public void PlusAtTheTopChangesAndSavesNothingWhileMinusStepsDown()
    {
        GameConstant.SetProductPrice(ProductType.Orange_1, 5f);
        var panel = new PricePanel(_world);
        var (shelf, _) = PricedShelf(panel, "1");
        _world.Step();
        panel.Popup.ShowPanel(shelf);
        // A marker put in behind the panel's back: if plus saved at the top, 5 would replace the
        // 4.2.
        _world.Prefs.SetFloat(OrangePriceKey, 4.2f);

        panel.Popup.Plus();
        var afterPlus = (panel.Slider.Value, _world.Prefs.GetFloat(OrangePriceKey), panel.Popup.CurrentPrice.Text);
        panel.Popup.minus();

        Assert.Equal((1f, 4.2f, "5"), afterPlus);
        // Minus steps by 0.5 from the slider's 5, not from the saved 4.2, which would have given
        // 3.7.
        Assert.Equal((4.5f, "4.5"), (_world.Prefs.GetFloat(OrangePriceKey), panel.Popup.CurrentPrice.Text));
    }

    [Theory]
    [InlineData(TUTORIAL_STEP.ADJUST_PRICE, TUTORIAL_STEP.OPEN_SHOP)]
    [InlineData(TUTORIAL_STEP.THROW_CRATE, TUTORIAL_STEP.THROW_CRATE)]
    [InlineData(TUTORIAL_STEP.OPEN_SHOP, TUTORIAL_STEP.OPEN_SHOP)]
    public void MovingTheSliderCompletesOnlyThePriceStep(TUTORIAL_STEP step, TUTORIAL_STEP after)
    {
        var tutorial = _world.AddTutorial();
        var panel = new PricePanel(_world);
        var (shelf, _) = PricedShelf(panel, "1");
        _world.Step();
        panel.Popup.ShowPanel(shelf);
        // Set after the panel has opened, so that only the slider move below can advance it. The
        // price of 0.4 * 5 = 2 is saved at whichever step the tutorial stands.
        tutorial.currentTutorialStep = step;

        panel.Slider.Value = 0.4f;

        Assert.Equal(after, tutorial.currentTutorialStep);
        Assert.Equal(2f, GameConstant.GetProductPrice(ProductType.Orange_1));
    }

    [Fact]
    public void ConfirmingWritesThePriceOnEveryListedShelfOfThatProductAndScalesThePanelOut()
    {
        var panel = new PricePanel(_world);
        var (aimed, _) = PricedShelf(panel, "1");
        var (otherOranges, _) = PricedShelf(panel, "2", x: 2f);
        var (kiwis, _) = PricedShelf(panel, "3", x: -2f, product: ProductType.Kiwi_2);
        _world.Step();
        panel.Popup.ShowPanel(aimed);
        _world.RunFor(1.1f);
        panel.Slider.Value = 0.3f;

        panel.Popup.NewPriceImplement();
        // The panel counts as hidden at once, but its object has to stay active until it has
        // scaled out; switching it off here would cut the animation short.
        var hiding = (panel.Panel.IsShown, panel.Panel.Object.ActiveSelf);
        _world.RunFor(1.1f);

        Assert.Equal(["1.5", "1.5", "0.6"], new[] { aimed, otherOranges, kiwis }.Select(s => s.ShelfPrice.Text));
        Assert.Equal((false, true), hiding);
        Assert.False(panel.Panel.Object.ActiveSelf);
    }

    [Fact]
    public void ConfirmingSavesEveryShelfItWroteThePriceOnInOneStepSoARestartShowsIt()
    {
        _world.FinishTutorial();
        var panel = new PricePanel(_world);
        var (aimed, _) = PricedShelf(panel, "1");
        PricedShelf(panel, "2", x: 2f);
        PricedShelf(panel, "3", x: -2f, product: ProductType.Kiwi_2);
        _world.Step();
        panel.Popup.ShowPanel(aimed);
        panel.Slider.Value = 0.13f;
        var steps = new List<string[]>();
        // Subscribed after the slider move, so the price's own save is not among the steps. The
        // keys are sorted because their order within a step does not matter.
        _world.Prefs.StepSaved += keys => steps.Add([.. keys.Order(StringComparer.Ordinal)]);

        panel.Popup.NewPriceImplement();

        Assert.Equal([["ShelfSave1", "ShelfSave2"]], steps);
        Assert.False(_world.Prefs.HasKey("ShelfSave3"));
        // A second world on the same Prefs plays the restart. Shelf 2 was not the one aimed at,
        // yet it comes back with 0.13 * 5 = 0.65.
        var next = new ComponentWorld(_world.Prefs, withSdk: false);
        var restored = next.AddShelf("2");
        next.Step();
        Assert.Equal(("0.65", ProductType.Orange_1), (restored.ShelfPrice.Text, restored.ProductType));
    }

    /// <summary>
    /// 0.123 * 5 is 0.615 and shows as 0.6, while 0.15 keeps both decimals, which fits rounding to
    /// steps of 0.05.
    /// </summary>
    [Theory]
    [InlineData(0.03f, "0.15")]
    [InlineData(0.3f, "1.5")]
    [InlineData(0.4f, "2")]
    [InlineData(0.123f, "0.6")]
    public void TagsShowThePriceInTheGeneralNumberFormat(float sliderAt, string tag)
    {
        var panel = new PricePanel(_world);
        var (shelf, _) = PricedShelf(panel, "1");
        _world.Step();
        panel.Popup.ShowPanel(shelf);
        // Moves the slider away first: it opens at 0.03, so setting 0.03 straight away would be no
        // change.
        panel.Slider.Value = 0.9f;

        panel.Slider.Value = sliderAt;
        panel.Popup.NewPriceImplement();

        Assert.Equal(tag, shelf.ShelfPrice.Text);
        Assert.Equal(float.Parse(tag, System.Globalization.CultureInfo.InvariantCulture), GameConstant.ConvertTextToFloat(shelf.ShelfPrice.Text));
    }

    /// <summary>
    /// The panel remembers the product it was opened for. Reading it from the shelf at the time of
    /// the change would save the price under None.
    /// </summary>
    [Fact]
    public void AShelfThatRunsEmptyWhileThePanelIsOpenStillHasItsPriceSavedForTheProductItWasOpenedFor()
    {
        var panel = new PricePanel(_world);
        var (shelf, _) = PricedShelf(panel, "1");
        _world.Step();
        panel.Popup.ShowPanel(shelf);
        (shelf.ProductType, shelf.IsShelfEmpty) = (ProductType.None, true);

        panel.Slider.Value = 0.5f;

        Assert.Equal(2.5f, GameConstant.GetProductPrice(ProductType.Orange_1));
        Assert.False(_world.Prefs.HasKey("ProductPriceNone"));
    }

    [Fact]
    public void APressThatArrivesAsTheAimLeavesTheTagOpensNothing()
    {
        var panel = new PricePanel(_world);
        var (_, hotspot) = PricedShelf(panel, "1");
        _hands.LookAt(hotspot.Transform.Position);
        Assert.True(_hands.PriceButton.IsShown);

        // The click is only queued here; it is handled while the aim is already off the tag.
        _world.Engine.Input.Click(_hands.PriceButton.Button);
        _hands.LookAt(hotspot.Transform.Position + new System.Numerics.Vector3(0, 3, 0));
        // Aiming back shows the button again, which would bring out a press that had been kept
        // instead of dropped.
        _hands.LookAt(hotspot.Transform.Position);

        Assert.False(panel.Panel.Object.ActiveSelf);
        Assert.False(_hands.PriceButton.Pressed);
    }

    /// <summary>
    /// Puts a shelf ahead of the player and hangs the panel's hotspot on it. The tag text of 0.6
    /// differs from the default price of 0.15, so a test can tell which of the two was used.
    /// Without stock the shelf has no product to price.
    /// </summary>
    private (AFPC_ShelfScript Shelf, AdjustPrice Hotspot) PricedShelf(PricePanel panel, string id, float distance = 1.5f, bool stocked = true,
        float x = 0f, ProductType product = ProductType.Orange_1)
    {
        var shelf = _hands.ShelfAhead(id, distance, x: x);
        if (stocked) ComponentWorld.Stock(shelf, product, "0.6", 0);
        return (shelf, panel.HotspotOn(shelf));
    }
}
