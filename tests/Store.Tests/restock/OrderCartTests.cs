
/*
 * Follows an order from a product line through the cart to a paid delivery, and checks where it is
 * refused. The tests build a Restocking on the world, count products on its lines, add them to
 * Cart, call buy and step the world until the Timer delivers. Cash and the start time live in the
 * world's Prefs, and the static GameConstant reads the cash from there. xUnit constructs the class
 * anew for each case, so no world is carried over.
 */
namespace Store.Tests;

public class OrderCartTests
{
    private readonly ComponentWorld _world = new(withSdk: false);

    /// <summary>
    /// Adding and buying compare differently with the cash. A line must cost strictly less: 10 at 5
    /// is 50 against 50 and is refused, 9 at 5 is 45 and goes in. Buying allows equality: two lines
    /// of 25 leave 0. Lines are checked singly on adding, so two of 40 both go in and buy then
    /// refuses the 80.
    /// </summary>
    [Theory]
    [InlineData(50f, 5f, new[] { 10 }, 0, 50f)]
    [InlineData(50f, 5f, new[] { 9 }, 9, 5f)]
    [InlineData(50f, 4f, new[] { 10, 10 }, 20, 50f)]
    [InlineData(50f, 5f, new[] { 5, 5 }, 10, 0f)]
    [InlineData(0f, 0f, new[] { 3 }, 0, 0f)]
    public void AddToCartHoldsOnlyThatLinesCostAgainstTheCashAndBuyingChargesACartTheCashCovers(
        float cash, float price, int[] counts, int cartCount, float cashAfterBuy)
    {
        _world.FinishTutorial();
        GameConstant.SetProductPrice(ProductType.Orange_1, price);
        _world.Prefs.SetFloat("Currency1", cash);
        var restock = new Restocking(_world);

        foreach (var count in counts) restock.Add(ProductType.Orange_1, count);
        var shown = (restock.Cart.CartCount, restock.Cart.cartCountTxt.Text);
        restock.Cart.buy();

        Assert.Equal((cartCount, cartCount == 0 ? "" : cartCount.ToString()), shown);
        Assert.Equal(cashAfterBuy, GameConstant.Currency1Doller, 4);
        Assert.Equal(GameConstant.FormatNumber(cashAfterBuy), restock.Director.Doller.Text);
    }

    [Fact]
    public void MinusAtZeroKeepsTheCountAtZeroAndStillRefreshesTheTexts()
    {
        var line = new Restocking(_world).Lines[ProductType.Kiwi_2];

        line.Minus();

        Assert.Equal((0, "0", "0"), (line.ProductCount, line.ItemsCount.Text, line.totalAmount.Text));
    }

    [Fact]
    public void PlusAndMinusShowTheCountAndTheLineTotal()
    {
        GameConstant.SetProductPrice(ProductType.Guava_3, 1.5f);
        var line = new Restocking(_world).Lines[ProductType.Guava_3];

        line.plus();
        line.plus();
        line.plus();
        line.Minus();

        Assert.Equal(("Guava", "1.5", "2", "3"), (line.Title.Text, line.unitPrice.Text, line.ItemsCount.Text, line.totalAmount.Text));
    }

    /// <summary>
    /// A line reads its price once, when Restocking starts it: 3 at the old 2 comes to 6, where the
    /// later price of 4 would make 12.
    /// </summary>
    [Fact]
    public void TheUnitPriceIsTheSellingPriceSavedWhenTheLineStartedNotOneSetLater()
    {
        GameConstant.SetProductPrice(ProductType.Orange_1, 2f);
        var restock = new Restocking(_world);
        GameConstant.SetProductPrice(ProductType.Orange_1, 4f);

        restock.Add(ProductType.Orange_1, 3);

        Assert.Equal((2f, "2", 6f), (restock.Lines[ProductType.Orange_1].Purchaseprice, restock.Lines[ProductType.Orange_1].unitPrice.Text, restock.Cart.RequireCash));
    }

    /// <summary>
    /// AddToCart appends a separate entry even for a product already in the cart. The line keeps
    /// its count of 2 after the first add and plus takes it to 3; entries sharing the line object
    /// would both read 3.
    /// </summary>
    [Fact]
    public void TheCartKeepsACopySoALineChangedLaterLeavesItAlone()
    {
        var restock = new Restocking(_world);
        restock.Add(ProductType.Kiwi_2, 2);

        restock.Lines[ProductType.Kiwi_2].plus();
        restock.Lines[ProductType.Kiwi_2].AddToCart();

        Assert.Equal(new[] { 2, 3 }, restock.Cart.ItemToBuy.Select(l => l.ProductCount));
        Assert.Equal(5, restock.Cart.CartCount);
    }

    /// <summary>
    /// The add that stays at INCREASE_COUNT also shows that Restocking.Add sets the count without
    /// the tutorial advance that plus makes.
    /// </summary>
    [Theory]
    [InlineData(TUTORIAL_STEP.INCREASE_COUNT, "plus", TUTORIAL_STEP.ADD_TO_CART)]
    [InlineData(TUTORIAL_STEP.ADD_TO_CART, "add", TUTORIAL_STEP.BUY)]
    [InlineData(TUTORIAL_STEP.ADD_TO_CART, "add nothing", TUTORIAL_STEP.ADD_TO_CART)]
    [InlineData(TUTORIAL_STEP.ADD_TO_CART, "plus", TUTORIAL_STEP.ADD_TO_CART)]
    [InlineData(TUTORIAL_STEP.INCREASE_COUNT, "add", TUTORIAL_STEP.INCREASE_COUNT)]
    public void AnOrderLineAdvancesTheTutorialOnlyAtItsOwnStep(TUTORIAL_STEP step, string action, TUTORIAL_STEP after)
    {
        var tutorial = _world.AddTutorial();
        var restock = new Restocking(_world);
        tutorial.currentTutorialStep = step;
        var line = restock.Lines[ProductType.Orange_1];

        switch (action)
        {
            case "plus": line.plus(); break;
            case "add": restock.Add(ProductType.Orange_1, 2); break;
            default: line.AddToCart(); break;
        }

        Assert.Equal(after, tutorial.currentTutorialStep);
        Assert.Equal(action == "add" ? 1 : 0, restock.Cart.ItemToBuy.Count);
    }

    [Fact]
    public void BuyingAtTheLastStepFinishesTheTutorial()
    {
        var tutorial = _world.AddTutorial();
        var restock = new Restocking(_world);
        tutorial.currentTutorialStep = TUTORIAL_STEP.BUY;
        restock.Add(ProductType.Orange_1, 1);

        restock.Cart.buy();

        Assert.False(TutorialController.IsTutorial);
        // The default of 1 is what a missing key would give, so reading 0 proves that the finish
        // was saved.
        Assert.Equal(0, _world.Prefs.GetInt("IsTutorial", 1));
    }

    [Fact]
    public void ASecondBuyChargesOnlyTheLinesAddedSinceTheFirstAndLeavesThePendingWaitRunning()
    {
        _world.FinishTutorial();
        var restock = new Restocking(_world);
        restock.Add(ProductType.Orange_1, 2);
        restock.Cart.buy();
        // Kept to show that the second buy does not overwrite the start of a running wait, which
        // would push back the order already paid for.
        var savedStart = _world.Prefs.GetString("StartTime");
        _world.RunFor(10f);

        restock.Add(ProductType.Kiwi_2, 3);
        restock.Cart.buy();

        // At the default price of 0.15 the two purchases cost 0.30 and 0.45, leaving 49.25.
        Assert.Equal(50f - 2 * 0.15f - 3 * 0.15f, GameConstant.Currency1Doller, 4);
        Assert.Equal(savedStart, _world.Prefs.GetString("StartTime"));
        Assert.Equal(new[] { ProductType.Orange_1, ProductType.Kiwi_2 }, restock.Timer.PendingLines.Select(l => l.type));
        // The 10 seconds already run count towards the wait, so 21 more are enough. The two crates
        // found then equal the first line's units, against five for both lines.
        Assert.True(restock.StepUntilDelivery(21f));
        Assert.Equal(2, restock.Delivered.Count);
    }

    /// <summary>
    /// Lines of 40 and 15 each pass the check made on adding, but their sum of 55 exceeds 50. The
    /// refusal is all or nothing: cash, queue, saves and cart stay as they were.
    /// </summary>
    [Fact]
    public void BuyingACartOfLinesThatTogetherCostMoreThanTheCashChargesAndQueuesNothingAndSaysWhy()
    {
        _world.FinishTutorial();
        GameConstant.SetProductPrice(ProductType.Orange_1, 4f);
        GameConstant.SetProductPrice(ProductType.Kiwi_2, 3f);
        var restock = new Restocking(_world);
        restock.Add(ProductType.Orange_1, 10);
        restock.Add(ProductType.Kiwi_2, 5);
        var written = new List<string>();
        // Subscribed after the set-up, so the list catches just the saves made by buy and in the
        // second that follows.
        _world.Prefs.StepSaved += keys => written.AddRange(keys);

        restock.Cart.buy();
        _world.RunFor(1f);

        Assert.Equal(50f, GameConstant.Currency1Doller);
        Assert.Empty(restock.Timer.PendingLines);
        Assert.Empty(written);
        Assert.False(restock.PopupPanel.IsShown);
        Assert.Equal((2, 15, "15", "55"), (restock.Cart.ItemToBuy.Count, restock.Cart.CartCount, restock.Cart.cartCountTxt.Text, restock.Cart.RequireCashTxt.Text));
        const string line = "Not enough cash: the cart costs $55, you have $50";
        Assert.Equal(line, restock.Cart.RefusalText.Text);
        Assert.Contains(line, _world.Logs.Messages);

        restock.Cart.Clear();
        Assert.Equal("", restock.Cart.RefusalText.Text);
    }

    // Counted and added, counted and not added, or never touched: after the buy every line counts from nothing.
    [Fact]
    public void AfterABuyEveryLinesCountStartsAgainFromNothing()
    {
        _world.FinishTutorial();
        var restock = new Restocking(_world);
        restock.Add(ProductType.Orange_1, 2);
        restock.Lines[ProductType.Kiwi_2].plus();

        restock.Cart.buy();

        Assert.All(restock.Lines.Values, line => Assert.Equal((0, "0", ""), (line.ProductCount, line.ItemsCount.Text, line.totalAmount.Text)));
        // Counting from nothing gives 1 and 0.15; a leftover count of 2 would show 3 and 0.45.
        restock.Lines[ProductType.Orange_1].plus();
        Assert.Equal(("1", "0.15"), (restock.Lines[ProductType.Orange_1].ItemsCount.Text, restock.Lines[ProductType.Orange_1].totalAmount.Text));
    }

    [Fact]
    public void ClearingTheCartDropsOnlyTheLinesNotYetBought()
    {
        _world.FinishTutorial();
        var restock = new Restocking(_world);
        restock.Add(ProductType.Orange_1, 2);
        restock.Cart.buy();
        restock.Add(ProductType.Kiwi_2, 3);

        restock.Cart.Clear();

        Assert.Empty(restock.Cart.ItemToBuy);
        Assert.Equal((0, 0f, "0", "0"), (restock.Cart.CartCount, restock.Cart.RequireCash, restock.Cart.cartCountTxt.Text, restock.Cart.RequireCashTxt.Text));
        Assert.True(restock.StepUntilDelivery(31f));
        Assert.All(restock.Delivered, crate => Assert.Equal(ProductType.Orange_1, crate.CrateType));
        Assert.Equal(2, restock.Delivered.Count);
        // A further minute without a delivery shows that the cleared kiwi line was never queued.
        Assert.False(restock.StepUntilDelivery(60f));
    }

    /// <summary>
    /// An empty cart is not refused: buy still writes the start time, taken at the call and not a
    /// second later, but charges nothing.
    /// </summary>
    [Fact]
    public void BuyingAnEmptyCartSavesAStartTimeAndShowsNothing()
    {
        var restock = new Restocking(_world);

        restock.Cart.buy();
        _world.RunFor(1f);

        Assert.Equal("2026-06-01T12:00:00.0000000+02:00", _world.Prefs.GetString("StartTime"));
        Assert.False(restock.PopupPanel.IsShown);
        Assert.Equal(50f, GameConstant.Currency1Doller);
        Assert.Empty(restock.Delivered);
    }

    /// <summary>
    /// Crates lying about, ordered, in the cart and on the new line count together, and exactly
    /// 1000 is allowed. 3, 600, 300 and 97 make 1000; with 98 they make 1001 and the whole line is
    /// refused, not cut down.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new int[0], 1001, false)]
    [InlineData(0, 0, new int[0], 1000, true)]
    [InlineData(3, 0, new[] { 990 }, 7, true)]
    [InlineData(3, 0, new[] { 990 }, 8, false)]
    [InlineData(3, 600, new[] { 300 }, 97, true)]
    [InlineData(3, 600, new[] { 300 }, 98, false)]
    public void TheCartNeverTakesMoreCratesThanTheStoreKeepsCountingThoseLyingAboutAndOnTheirWay(
        int lying, int onTheirWay, int[] inCart, int line, bool taken)
    {
        // Free stock, so the cash never refuses: the crates alone decide.
        _world.FinishTutorial();
        GameConstant.SetProductPrice(ProductType.Orange_1, 0f);
        var restock = new Restocking(_world);
        // A delivery time of 0 brings these crates in the single step below. With lying at 0 no
        // line is added and buy meets an empty cart.
        restock.Add(ProductType.Kiwi_2, lying, deliveryTime: 0);
        restock.Cart.buy();
        _world.Step();
        // Queued straight on the timer, past the cart and its checks; the long delivery time keeps
        // the line pending throughout the test.
        restock.Timer.PendingLines.Add(new BuyProduct { type = ProductType.Guava_3, ProductCount = onTheirWay, DeliveryTime = 3600, PrefabRef = restock.Lines[ProductType.Guava_3].PrefabRef });
        foreach (var count in inCart) restock.Add(ProductType.Orange_1, count);
        var before = restock.Cart.CartCount;

        restock.Add(ProductType.Orange_1, line);

        Assert.Equal(lying, restock.Delivered.Count);
        Assert.Equal(taken ? before + line : before, restock.Cart.CartCount);
        Assert.Equal(taken ? inCart.Length + 1 : inCart.Length, restock.Cart.ItemToBuy.Count);
        Assert.Equal(taken ? "" : $"Too many crates: the store keeps at most 1000, and this line would make {lying + onTheirWay + inCart.Sum() + line}",
            restock.Cart.RefusalText.Text);
    }
}
