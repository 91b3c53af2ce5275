namespace Store;

/// <summary>
/// The licences and which of them the player holds. Holding one is saved as 1 under its key the moment it is bought,
/// together with the payment, so a stop in between neither gives a licence away nor takes the cash for nothing.
/// </summary>
public static class LicenceBook
{
    public static readonly StoreLicence Breakfast = new("Breakfast", "Breakfast goods", 2, 40f,
        [ProductType.Cereal_5, ProductType.Jam_6, ProductType.Honey_7]);
    public static readonly StoreLicence ColdDrinks = new("ColdDrinks", "Cold drinks", 3, 90f, [ProductType.Cola_8, ProductType.OrangeJuice_9]);
    public static readonly StoreLicence FruitRack = new("FruitRack", "Third fruit rack", 4, 140f, []);
    public static readonly StoreLicence TropicalFruit = new("TropicalFruit", "Tropical fruit", 5, 200f, [ProductType.Banana_10, ProductType.Mango_11]);
    public static readonly StoreLicence SecondRoom = new("SecondRoom", "Second room", 6, 300f, []);

    /// <summary>In the order they go on sale.</summary>
    public static IReadOnlyList<StoreLicence> All { get; } = [Breakfast, ColdDrinks, FruitRack, TropicalFruit, SecondRoom];

    private static IPreferenceStore Prefs => Engine.Current.Prefs;

    public static bool IsOwned(StoreLicence licence) => Prefs.GetInt(licence.SaveKey, 0) == 1;

    /// <summary>Asked at every spawn cycle, so it allocates nothing.</summary>
    public static bool AnyOwned
    {
        get
        {
            // By index: an enumerator of the list would be made anew at each ask.
            for (var i = 0; i < All.Count; i++)
                if (IsOwned(All[i])) return true;
            return false;
        }
    }

    /// <summary>The store has reached the licence's level; it may or may not be bought already.</summary>
    public static bool IsReached(StoreLicence licence) => GameConstant.CurrentStoreLevel + 1 >= licence.Level;

    /// <summary>The first licence not yet held, or none once all are.</summary>
    public static StoreLicence? Next
    {
        get
        {
            for (var i = 0; i < All.Count; i++)
                if (!IsOwned(All[i])) return All[i];
            return null;
        }
    }

    /// <summary>The store's own products always; a later one once a licence that opens it is held.</summary>
    public static bool IsOrderable(ProductType product) =>
        product <= ProductCatalog.LastOwnProduct || All.Any(licence => licence.Opens.Contains(product) && IsOwned(licence));

    /// <summary>
    /// Buys <paramref name="licence"/> with cash. Refused, with a line saying why, before its level, when held already,
    /// or when the cash is short of the price.
    /// </summary>
    public static bool Buy(StoreLicence licence)
    {
        if (Refusal(licence) is { } why)
        {
            DebugLog.Log("Licence refused: " + licence.Title + ": " + why);
            return false;
        }
        // Logged before the step, as every change of the cash is: a stop in between leaves a line and no change, never
        // the cash gone unaccounted for.
        DebugLog.Log("Licence bought: " + licence.Title + " for $" + GameConstant.FormatNumber(licence.Price));
        Prefs.Together(licence, static bought =>
        {
            GameConstant.Currency1Doller -= bought.Price;
            Prefs.SetInt(bought.SaveKey, 1);
        });
        GameConstant.Run.AnnounceLicence(licence);
        return true;
    }

    /// <summary>Why <paramref name="licence"/> cannot be bought now, or none when it can.</summary>
    public static string? Refusal(StoreLicence licence)
    {
        if (IsOwned(licence)) return "already held";
        if (!IsReached(licence)) return "opens at level " + GameConstant.FormatNumber(licence.Level);
        var cash = GameConstant.LimitToSingleDecimal(GameConstant.Currency1Doller);
        return cash < licence.Price
            ? "costs $" + GameConstant.FormatNumber(licence.Price) + ", you have $" + GameConstant.FormatNumber(cash)
            : null;
    }
}
