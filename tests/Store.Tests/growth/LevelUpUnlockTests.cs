/*
 * Plays sales at a checkout desk until a level's quota is met, then checks what the player sees of
 * the licence that level opens. The constructor wires a licence row, a goal display and a banner
 * to one world, and all three follow the same saved level, cash and licences. Buying through the
 * row then shows the order lines and moves the goal to the next licence.
 */
namespace Store.Tests;

/// <summary>A level-up opens what its level puts on sale: the licence row, the HUD's goal and the banner follow it.</summary>
public class LevelUpUnlockTests
{
    private readonly CheckoutDesk _desk = new();
    private readonly LicenceRow _row;
    private readonly LevelGoal _goal;
    private readonly LevelUpBanner _banner;

    public LevelUpUnlockTests()
    {
        var world = _desk.World;
        // Two sales finish the first level and three the second, which keeps the tests short.
        _desk.Director.CustomerCounteEveryLevel = [2, 3];
        _row = world.Add<LicenceRow>("Breakfast licence");
        _row.licence = LicenceBook.Breakfast;
        _row.Row = world.Add<UiContainer>("Breakfast row");
        _row.Status = world.Add<UiText>("Status");
        _row.BuyButton = world.Create("Buy button");
        _row.RefusalText = world.Add<UiText>("Refusal");
        _row.Lines = [world.Create("Cereal line"), world.Create("Jam line")];
        _goal = world.Add<LevelGoal>("Goal");
        _goal.Served = world.Add<UiText>("Served");
        _goal.NextUnlock = world.Add<UiText>("Next");
        _goal.director = _desk.Director;
        _banner = world.Add<LevelUpBanner>("Banner");
        _banner.Banner = world.Add<UiText>("Banner text");
        // The step comes last so that the components start with their texts, button and lines
        // already assigned.
        world.Step();
    }

    [Fact]
    public void TheSaleThatMeetsTheQuotaPutsTheLevelsLicenceOnSaleWithABanner()
    {
        _desk.Sell(2f);
        Assert.Equal(("Opens at level 2   $40", false, false), (_row.Status.Text, _row.BuyButton.ActiveSelf, _banner.IsShowing));
        Assert.Equal(("1 / 2", "Next: Breakfast goods, level 2, $40"), (_goal.Served.Text, _goal.NextUnlock.Text));
        Assert.False(LicenceBook.IsReached(LicenceBook.Breakfast));

        _desk.Sell(2f);

        Assert.True(LicenceBook.IsReached(LicenceBook.Breakfast));
        Assert.Equal(("On sale now   $40", true), (_row.Status.Text, _row.BuyButton.ActiveSelf));
        // The second sale meets the quota of 2, so the served count restarts at 0 against the next
        // quota, 3.
        Assert.Equal(("0 / 3", "On sale: Breakfast goods $40"), (_goal.Served.Text, _goal.NextUnlock.Text));
        Assert.Equal((true, "LEVEL 2!  On sale: Breakfast goods"), (_banner.IsShowing, _banner.Banner.Text));
        // Being on sale is not being owned: the order lines stay hidden until the licence is
        // bought.
        Assert.All(_row.Lines, line => Assert.False(line.ActiveSelf));
        _desk.World.RunFor(LevelUpBanner.ShownSeconds + 0.1f);
        Assert.False(_banner.IsShowing);
    }

    [Fact]
    public void BuyingTheRowsLicenceShowsItsGoodsOrderLinesAndRefusedItSaysWhy()
    {
        _desk.Sell(2f);
        _desk.Sell(2f);
        // One dollar short of the price, so the refusal rests on cash alone; the level is already
        // reached.
        GameConstant.Currency1Doller = 39f;

        _row.Buy();
        Assert.Equal("Licence refused: costs $40, you have $39", _row.RefusalText.Text);
        Assert.True(_row.Row.Object.ActiveSelf);

        GameConstant.Currency1Doller = 45f;
        _row.Buy();

        // A successful purchase must also clear the earlier refusal.
        Assert.Equal("", _row.RefusalText.Text);
        Assert.False(_row.Row.Object.ActiveSelf);
        Assert.All(_row.Lines, line => Assert.True(line.ActiveSelf));
        Assert.Equal("Next: Cold drinks, level 3, $90", _goal.NextUnlock.Text);
    }
}
