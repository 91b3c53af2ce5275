/*
 * Checks the licence book against a preference store that the test owns. Because the store
 * outlives a ComponentWorld, building a second world on it plays a restart of the game. Purchases
 * are judged by their result, the cash left, the saved key and the log line, and order carts show
 * which products a licence opens.
 */
namespace Store.Tests;

/// <summary>Licences: on sale from their level, bought with cash, kept across a restart, opening the order lines of their goods.</summary>
public class LicenceTests
{
    private readonly MemoryPreferenceStore _prefs = new();

    [Theory]
    // Stored level 0 is level 1: the breakfast licence opens at level 2.
    [InlineData(0, 100f, false, false, 100f, "Licence refused: Breakfast goods: opens at level 2")]
    [InlineData(1, 39.99f, false, false, 39.99f, "Licence refused: Breakfast goods: costs $40, you have $39.99")]
    [InlineData(1, 40f, false, true, 0f, "Licence bought: Breakfast goods for $40")]
    [InlineData(5, 250f, false, true, 210f, "Licence bought: Breakfast goods for $40")]
    [InlineData(1, 500f, true, false, 500f, "Licence refused: Breakfast goods: already held")]
    public void TheLicenceIsSoldOnlyFromItsLevelForItsPriceInCashAndOnlyOnce(int level, float cash, bool held, bool bought, float cashAfter, string line)
    {
        var world = new ComponentWorld(_prefs);
        GameConstant.CurrentStoreLevel = level;
        GameConstant.Currency1Doller = cash;
        // Written straight to the store, so ownership has to be read from the saved key and not
        // only from a purchase made in this session.
        if (held) _prefs.SetInt("LicenceBreakfast", 1);

        Assert.Equal(bought, LicenceBook.Buy(LicenceBook.Breakfast));

        Assert.True(LicenceBook.IsOwned(LicenceBook.Breakfast) == (bought || held));
        Assert.Equal(cashAfter, GameConstant.Currency1Doller, 3);
        // A refused purchase must leave the key unset as well as the cash untouched.
        Assert.Equal(bought || held ? 1 : 0, _prefs.GetInt("LicenceBreakfast", 0));
        Assert.Equal([line], world.Logs.Messages.Where(m => m.StartsWith("Licence", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheCashAndTheLicenceAreSavedInOneStep()
    {
        var world = new ComponentWorld(_prefs);
        GameConstant.CurrentStoreLevel = 2;
        GameConstant.Currency1Doller = 100f;
        var steps = new List<string[]>();
        // Subscribed after the level and cash are set, so only the purchase is recorded. Sorting
        // the keys leaves their order within a step out of the check.
        world.Prefs.StepSaved += keys => steps.Add([.. keys.Order(StringComparer.Ordinal)]);

        LicenceBook.Buy(LicenceBook.ColdDrinks);

        // One step holding both keys means that no save can take the cash without granting the
        // licence, or the reverse.
        Assert.Equal([["Currency1", "LicenceColdDrinks"]], steps);
    }

    [Fact]
    public void ABoughtLicenceIsKeptAcrossARestartAndItsGoodsCanBeOrderedThenButNotBefore()
    {
        var before = new ComponentWorld(_prefs);
        var restock = new Restocking(before);
        restock.Add(ProductType.Cereal_5, 1);
        // Without the licence the cereal never enters the cart.
        Assert.Empty(restock.Cart.ItemToBuy);
        GameConstant.CurrentStoreLevel = 1;
        Assert.True(LicenceBook.Buy(LicenceBook.Breakfast));

        var after = new ComponentWorld(_prefs);
        var again = new Restocking(after);
        again.Add(ProductType.Cereal_5, 1);
        again.Add(ProductType.Cola_8, 1);

        Assert.True(LicenceBook.IsOwned(LicenceBook.Breakfast));
        // The starting cash of 50 less the price of 40, read back through the second world.
        Assert.Equal(10f, GameConstant.Currency1Doller, 3);
        // Cola was added too, but the breakfast licence does not cover it, so only the cereal
        // remains.
        Assert.Equal([ProductType.Cereal_5], again.Cart.ItemToBuy.Select(line => line.type));
    }

    [Theory]
    [InlineData(ProductType.Orange_1, true)]
    [InlineData(ProductType.WalnutButter_4, true)]
    [InlineData(ProductType.Cereal_5, false)]
    [InlineData(ProductType.Mango_11, false)]
    public void TheStoresOwnProductsAreOrderableWithoutALicenceAndTheOthersAreNot(ProductType product, bool orderable)
    {
        // Built only for its effect: the static licence book then works on this test's empty
        // store.
        _ = new ComponentWorld(_prefs);

        Assert.Equal(orderable, LicenceBook.IsOrderable(product));
    }
}
