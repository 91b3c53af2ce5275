/*
 * Exercises the cash drawer from counting change to handing it over. CustomerPaying sets up a bill
 * and the cash paid, the drawer's Give methods add pieces to the pile and to a running total, and
 * _SendCustomerToExit closes the sale when that total matches the change due. Results are read
 * from static GameConstant values, the director's texts, saved preference steps and log lines,
 * with GameConstant.FreeingSpace as the sign that a sale closed. xUnit creates the class anew for
 * each test case, so each one has its own desk, on which the constructor runs a frame first.
 */
using System.Numerics;
using Sdk;

namespace Store.Tests;

/// <summary>Giving change at the drawer and closing the sale.</summary>
public class BillingTests
{
    private static readonly Rgba Red = new(255, 0, 0);
    private static readonly Rgba Green = new(0, 255, 0);

    private readonly CheckoutDesk _desk = new();

    private AFPC_Billing Drawer => _desk.Drawer;
    private GameManger Director => _desk.Director;

    public BillingTests() => _desk.World.Step();

    [Fact]
    public void ChangeDue1235GivenAs10And1And1And25And10CentsShows1235AndClosesTheSale()
    {
        var customer = _desk.CustomerPaying(7.65f, 20f);
        Assert.Equal("12.35", Director.ChangeMoney.Text);

        // 10 + 1 + 1 + 0.25 + 0.10 = 12.35, the change due on 20 for a bill of 7.65.
        Drawer.Give10D();
        Drawer.Give1D();
        Drawer.Give1D();
        Drawer.Give25C();
        Drawer.Give10C();
        Assert.Equal("12.35", Director.GivingMoney.Text);
        Drawer._SendCustomerToExit();

        Assert.True(GameConstant.FreeingSpace);
        Assert.True(customer.agent.Enabled);
        Assert.Equal(CustomerFloor.ExitAt.X, customer.agent.Destination.X, 3);
        Assert.Equal(("", "", ""), (Director.ChangeMoney.Text, Director.RecievedMoney.Text, Director.TotalMoney.Text));
        Assert.Equal(("0", Green), (Director.GivingMoney.Text, Director.GivingMoney.Color));
        Assert.Equal(0f, Director.currentGivingChange);
        Assert.Contains("__customer Money 12.35    |||  12.35", _desk.World.Logs.Messages);
        // The texts and total are checked right after the hand-over, but the pile is given two
        // frames to empty.
        _desk.World.Step(2);
        Assert.Empty(Drawer.PileOfCash);
    }

    [Fact]
    public void TheSaleIsCountedAndPaidInOneSavedStep()
    {
        _desk.CustomerPaying(2.5f, 5f);
        _desk.Give(2.5f);
        var steps = new List<string[]>();
        // Subscribed after the change is given, so steps[0] is the first save made by the
        // hand-over itself. The keys are sorted because the comparison below depends on order.
        _desk.World.Prefs.StepSaved += keys => steps.Add([.. keys.Order(StringComparer.Ordinal)]);

        Drawer._SendCustomerToExit();

        Assert.Equal(["Currency1", "CustomerServed"], steps[0]);
        // Neither key may turn up in a later step, so a sale can't be stored as counted but
        // unpaid, or have either value written twice.
        Assert.DoesNotContain(steps.Skip(1), step => step.Contains("Currency1") || step.Contains("CustomerServed"));
    }

    [Fact]
    public void ACustomerPaidWithoutItsCashTappedLeavesWithoutHoldingItOut()
    {
        var customer = _desk.CustomerPaying(2.5f, 5f);
        // Shows the cash by hand to stand for a customer still holding it out, since the test
        // never taps it.
        customer.cash.Show();

        _desk.Give(2.5f);
        Drawer._SendCustomerToExit();

        Assert.False(customer.cash.ActiveSelf);
    }

    /// <summary>
    /// Adding 0.1f ten times gives slightly more than 1 in single precision, so the raw total
    /// differs from 1 while the display reads "1". The sale must still close, which rules out an
    /// exact comparison of the raw total with the change due.
    /// </summary>
    [Fact]
    public void TenTenCentTapsReadAs1AndMatchAChangeDueOf1()
    {
        _desk.CustomerPaying(4f, 5f);

        for (var i = 0; i < 10; i++) Drawer.Give10C();

        Assert.NotEqual(1f, Director.currentGivingChange);
        Assert.Equal("1", Director.GivingMoney.Text);
        Drawer._SendCustomerToExit();
        Assert.True(GameConstant.FreeingSpace);
    }

    [Fact]
    public void AnOverPaymentTurnsTheDisplayRedIsIgnoredAndClearingBringsBackAGreenZero()
    {
        _desk.CustomerPaying(7.65f, 20f);
        _desk.Give(12.35f);
        Assert.NotEqual(Red, Director.GivingMoney.Color);

        Drawer.Give5C();
        Assert.Equal(("12.4", Red), (Director.GivingMoney.Text, Director.GivingMoney.Color));
        Assert.Contains("money 12.4 12.35", _desk.World.Logs.Messages);
        Drawer._SendCustomerToExit();
        Assert.False(GameConstant.FreeingSpace);
        // Five pieces make up 12.35 and the extra 5 cents is the sixth; the refused hand-over
        // leaves them all on the pile.
        Assert.Equal(6, Drawer.PileOfCash.Count);

        // The total and display reset at once, while the pieces go after the 0.3 s passed in,
        // hence the 0.4 s run before the pile is checked.
        Drawer.RemoveCashPile(0.3f);
        Assert.Equal(("0", Green, 0f), (Director.GivingMoney.Text, Director.GivingMoney.Color, Director.currentGivingChange));
        _desk.World.RunFor(0.4f);
        Assert.Empty(Drawer.PileOfCash);
        // Looks in the scene as well, because emptying the list alone would leave the piece's
        // object behind.
        Assert.Null(_desk.World.Engine.Find("5c"));
    }

    [Fact]
    public void TheHandOverIsIgnoredWithNothingGivenAndAfterAClosedSale()
    {
        _desk.CustomerPaying(7.65f, 20f);
        Drawer._SendCustomerToExit();
        Assert.False(GameConstant.FreeingSpace);

        _desk.Give(12.35f);
        Drawer._SendCustomerToExit();
        // Lowered by hand so that a second closing would show by raising it again.
        GameConstant.FreeingSpace = false;
        var cash = GameConstant.Currency1Doller;
        Drawer._SendCustomerToExit();

        Assert.False(GameConstant.FreeingSpace);
        Assert.Equal(cash, GameConstant.Currency1Doller);
        Assert.Equal(1, GameConstant.CustomerServed);
    }

    [Fact]
    public void TheRightChangeForACustomerAlreadyPaidAndLeavingClosesNoSecondSale()
    {
        var customer = _desk.CustomerPaying(7.65f, 20f);
        _desk.Give(12.35f);
        Drawer._SendCustomerToExit();
        _desk.World.Step(2);
        // Step 12 is where the paid customer stands once it is on its way out.
        Assert.Equal(12, customer.TaragetNumber);
        var cash = GameConstant.Currency1Doller;

        // Makes 1 the change due again, so the dollar given next matches it. With the amounts in
        // agreement, the refusal has to come from the customer having already paid.
        Director.ChangeMoney.Text = "1";
        Drawer.Give1D();
        Drawer._SendCustomerToExit();

        Assert.Equal((cash, 1), (GameConstant.Currency1Doller, GameConstant.CustomerServed));
    }

    /// <summary>
    /// The limit applies to the total before a tap, so one tap may carry it past 100. Row one
    /// reaches 100 with three pieces and refuses the rest. Row two stands at 99.5 after nine, takes
    /// 1 more to 100.5, then refuses. Row three stands at 99.99 after sixteen, takes 50 to reach
    /// 149.99, then refuses the last cent.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50f, 25f, 25f, 0.01f, 50f }, "100", 3)]
    [InlineData(new[] { 50f, 25f, 10f, 10f, 1f, 1f, 1f, 1f, 0.5f, 1f, 50f, 0.5f }, "100.5", 10)]
    [InlineData(new[] { 50f, 25f, 10f, 10f, 1f, 1f, 1f, 1f, 0.5f, 0.25f, 0.1f, 0.1f, 0.01f, 0.01f, 0.01f, 0.01f, 50f, 0.01f }, "149.99", 17)]
    public void AtOrAbove100EveryTapIsRefusedAndLeavesNoCashBehind(float[] taps, string shown, int onPile)
    {
        // The change due is 199, above every total in the rows, so no row turns into an
        // overpayment.
        _desk.CustomerPaying(1f, 200f);
        var give = new Dictionary<float, Action>
        {
            [50f] = Drawer.Give50D, [25f] = Drawer.Give25D, [10f] = Drawer.Give10D, [5f] = Drawer.Give5D, [1f] = Drawer.Give1D,
            [0.5f] = Drawer.Give50C, [0.25f] = Drawer.Give25C, [0.1f] = Drawer.Give10C, [0.01f] = Drawer.Give1C,
        };

        foreach (var tap in taps) give[tap]();
        _desk.World.Step();

        Assert.Equal(shown, Director.GivingMoney.Text);
        Assert.Equal(onPile, Drawer.PileOfCash.Count);
        // Pieces are children of CashStartpos, so this count exposes an object created for a
        // refused tap even if it never joined the pile.
        Assert.Equal(onPile, Director.CashStartpos.Children.Count);
    }

    /// <summary>
    /// Row one closes the sale at the right step and advances. Row two gives 0.05 too little, so no
    /// sale closes. Row three closes a sale, but at another step, which must stay as it is.
    /// </summary>
    [Theory]
    [InlineData(TUTORIAL_STEP.GIVE_CHANGE, 12.35f, TUTORIAL_STEP.CHECKOUT)]
    [InlineData(TUTORIAL_STEP.GIVE_CHANGE, 12.3f, TUTORIAL_STEP.GIVE_CHANGE)]
    [InlineData(TUTORIAL_STEP.COLLECT_CASH, 12.35f, TUTORIAL_STEP.COLLECT_CASH)]
    public void GiveChangeCompletesOnlyOnASaleClosedAtThatStep(TUTORIAL_STEP step, float given, TUTORIAL_STEP after)
    {
        TutorialController.IsTutorial = true;
        var tutorial = _desk.World.AddTutorial();
        tutorial.currentTutorialStep = step;
        _desk.World.Step();
        _desk.CustomerPaying(7.65f, 20f);

        _desk.Give(given);
        Drawer._SendCustomerToExit();

        Assert.Equal(after, tutorial.currentTutorialStep);
    }

    /// <summary>
    /// Starting from 100, a bill of 7.65 adds 7.65 × 2.5 = 19.125. The first two rows differ only
    /// in the cash handed over, 20 or 60, and must end on the same amount.
    /// </summary>
    [Theory]
    [InlineData(7.65f, 20f, 119.125f, "119.125")]
    [InlineData(7.65f, 60f, 119.125f, "119.125")]
    [InlineData(0.15f, 2f, 100.375f, "100.375")]
    [InlineData(12.5f, 100f, 131.25f, "131.25")]
    public void EachClosedSalePaysTwoAndAHalfTimesTheBillWhateverCashWasHandedOver(float bill, float cash, float cashAfter, string shown)
    {
        _desk.World.Prefs.SetFloat("Currency1", 100f);
        _desk.CustomerPaying(bill, cash);

        _desk.Give(GameConstant.LimitToSingleDecimal(cash - bill));
        Drawer._SendCustomerToExit();

        Assert.Equal(cashAfter, GameConstant.Currency1Doller, 3);
        Assert.Equal(shown, Director.Doller.Text);
    }

    /// <summary>
    /// Row two offers at sale 3 but not at sale 6, so the count is reached once per scene and does
    /// not repeat. In row three the gate refuses at sale 5, and the offer is not made up at sales 6
    /// or 7.
    /// </summary>
    [Theory]
    [InlineData(5, 0, new[] { 5 })]
    [InlineData(3, 0, new[] { 3 })]
    [InlineData(5, 3600, new int[0])]
    public void TheInterstitialIsOfferedAtTheCountedSaleOfTheSceneOnlyIfTheTimeGateAllowsThen(int customerCount, int gapSeconds, int[] offeredAt)
    {
        var sdk = Kestrova.Instance!;
        // The SDK's start-up fetches the remote values, which replace the count; the case's count comes after.
        _desk.World.RunFor(2f);
        _desk.Remote._CustomerCount = customerCount;
        var offered = new List<int>();

        for (var sale = 1; sale <= 7; sale++)
        {
            // The SDK's own start-up sets its pacing a few frames in; each sale meets the gate as the case sets it.
            sdk.AdsSDKInitialized = true;
            sdk.adTimerInter = gapSeconds;
            // With the last ad one second ago, a gap of 0 lets the offer through and a gap of 3600
            // blocks it.
            sdk.lastAdShownTime = _desk.World.Engine.Clock.UtcNow.AddSeconds(-1);
            var before = _desk.World.Logs.Messages.Count(IsOffer);
            _desk.Sell(2.5f);
            // A sale that raises the level offers it once the level-up has been seen.
            _desk.World.RunFor(AdQuiet.MomentSeconds + 0.5f);
            if (_desk.World.Logs.Messages.Count(IsOffer) > before) offered.Add(sale);
        }

        Assert.Equal(offeredAt, offered);
        Assert.Equal(7, Director.CustomerountForAdd);
        // The line appears once in seven sales, including the row where the gate refuses, so the
        // gate is consulted at the counted sale alone.
        Assert.Single(_desk.World.Logs.Messages, m => m.StartsWith("Kestrova: LastAdShow Time: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// With a quota of 5 the fifth sale both raises the level and is due an offer, so the offer
    /// waits. With a quota of 9 the same sale raises nothing and the offer comes at once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, 5, true)]
    [InlineData(new[] { 9 }, 5, false)]
    public void AnInterstitialDueAtASaleThatRaisesTheLevelWaitsUntilTheLevelUpHasBeenSeen(int[] quota, int customerCount, bool raises)
    {
        var sdk = Kestrova.Instance!;
        _desk.World.RunFor(2f);
        _desk.Remote._CustomerCount = customerCount;
        Director.CustomerCounteEveryLevel = quota;
        (sdk.AdsSDKInitialized, sdk.adTimerInter) = (true, 0);
        for (var sale = 1; sale < customerCount; sale++) _desk.Sell(2.5f);

        _desk.Sell(2.5f);
        var atTheSale = _desk.World.Logs.Messages.Count(IsOffer);
        // Stops half a second before the level-up moment ends; the further second below ends half
        // a second after it.
        _desk.World.RunFor(AdQuiet.MomentSeconds - 0.5f);
        var duringTheMoment = _desk.World.Logs.Messages.Count(IsOffer);
        _desk.World.RunFor(1f);

        Assert.Equal(raises ? (0, 0) : (1, 1), (atTheSale, duringTheMoment));
        Assert.Equal(1, _desk.World.Logs.Messages.Count(IsOffer));
        Assert.Equal(raises ? 1 : 0, GameConstant.CurrentStoreLevel);
    }

    // A bill of 14.55 paid with 20: 5.45 due. The right amount closes the sale, and the line goes back to its hint.
    [Theory]
    [InlineData(5f, "Still due: 0.45", "Still due: 0.45")]
    [InlineData(5.65f, "0.2 too much: Clear and count again", "0.2 too much: Clear and count again")]
    [InlineData(0f, "", "Still due: 5.45")]
    [InlineData(5.45f, "That is the change: hand it over", "Count the change")]
    public void TheChangeLineSaysWhatIsStillDueOrOverAsChangeIsCountedAndWhenTheHandOverIsRefused(float given, string counted, string handedOver)
    {
        var line = _desk.World.Add<UiText>("Change left");
        (Drawer.ChangeLeft, Drawer.ChangeHint) = (line, "Count the change");
        _desk.CustomerPaying(14.55f, 20f);
        _desk.Give(given);
        // Read before the hand-over, which may rewrite the line: with nothing given it is empty
        // here and becomes "Still due: 5.45" on the refusal.
        var afterCounting = line.Text;

        Drawer._SendCustomerToExit();

        Assert.Equal((counted, handedOver), (afterCounting, line.Text));
    }

    /// <summary>
    /// With no interstitial manager loaded, an offer shows up as this log line. The match is exact,
    /// so a change to the wording would make the offer counts read zero.
    /// </summary>
    private static bool IsOffer(string line) => line == "Kestrova: No interstitial manager is loaded: no interstitial for On_Customer_Serve";

    [Fact]
    public void WithATableStartingAt3TheThirdSaleAtLevel0StoresLevel1AndNoneServed()
    {
        Director.CustomerCounteEveryLevel = [3, 4];
        Director.StoreLevel.Text = "1";

        _desk.Sell(2.5f);
        _desk.Sell(2.5f);
        Assert.Equal((2, 0), (GameConstant.CustomerServed, GameConstant.CurrentStoreLevel));
        // Two sales served out of the three that level 0 asks for.
        Assert.Equal(2f / 3f, Director.StoreFillamount.FillAmount, 5);
        var steps = new List<string[]>();
        _desk.World.Prefs.StepSaved += keys => steps.Add([.. keys.Order(StringComparer.Ordinal)]);
        _desk.Sell(2.5f);

        Assert.Equal((0, 1), (GameConstant.CustomerServed, GameConstant.CurrentStoreLevel));
        // Saved reset and raised in one step, never the reset alone.
        Assert.Contains(["CurrentStoreLevel", "CustomerServed"], steps);
        Assert.DoesNotContain(["CustomerServed"], steps);
        // The label shows the stored level plus one: stored level 1 reads "2".
        Assert.Equal("2", Director.StoreLevel.Text);
        Assert.Equal(0f, Director.StoreFillamount.FillAmount);
        Assert.Single(_desk.World.Logs.Messages, m => m == "Kestrova: ProgressionEvent::LevelComplete:Classic:1: NotApplicable");
    }

    /// <summary>
    /// Nineteen closed sales and a twentieth still open, at five pieces each, make the hundred. If
    /// heights carried on across sales, the last piece would lie about 0.109 above the end point
    /// instead of 0.014.
    /// </summary>
    [Fact]
    public void ThePileStartsAgainAtEachSaleSoAHundredPiecesOverTwentySalesStayLow()
    {
        for (var sale = 0; sale < 19; sale++)
        {
            _desk.CustomerPaying(15f, 20f);
            for (var piece = 0; piece < 5; piece++) Drawer.Give1D();
            Drawer._SendCustomerToExit();
            _desk.World.Step();
        }
        _desk.CustomerPaying(15f, 20f);
        for (var piece = 0; piece < 5; piece++) Drawer.Give1D();
        // Lets the pieces come to rest on the pile, since their heights are compared to four
        // decimals.
        _desk.World.RunFor(1.05f);

        var pile = Director.CashEndpos.Position.Y;
        // Nineteen sales pay 15 × 2.5 = 37.5 each, 712.5 in all, on top of a starting 50. This
        // proves that each of them closed; the twentieth is not handed over.
        Assert.Equal(762.5f, GameConstant.Currency1Doller);
        Assert.Equal([pile + 0.01f, pile + 0.011f, pile + 0.012f, pile + 0.013f, pile + 0.014f],
            Drawer.PileOfCash.Select(p => MathF.Round(p.Transform.Position.Y, 4)));
    }

    [Fact]
    public void ClearingThePileStartsItAgainFromTheCounter()
    {
        _desk.CustomerPaying(15f, 20f);
        Drawer.Give1D();
        Drawer.Give1D();
        Drawer.RemoveCashPile(0.01f);
        _desk.World.Step(2);

        Drawer.Give5D();
        _desk.World.RunFor(1.05f);

        // The first piece of a new pile lies 0.01 above the end point. Had the two cleared pieces
        // still counted, it would lie at 0.012.
        Assert.Equal(Director.CashEndpos.Position.Y + 0.01f, MathF.Round(Drawer.PileOfCash.Single().Transform.Position.Y, 4));
    }
}
