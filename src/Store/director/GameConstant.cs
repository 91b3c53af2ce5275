using System.Globalization;

namespace Store;

/// <summary>
/// The store's shared state. Every value is written to the preference store the moment it is set and
/// read back on every get, so there is no cache to fall out of step with the saved data; a write announces
/// the new value through the run's <see cref="StoreRunState"/>, and the displays show it from there.
/// </summary>
public static class GameConstant
{
    private const string CashKey = "Currency1";
    private const string EnergyKey = "Currency2";
    private const string ShopStatusKey = "ShopStatus";
    private const string CustomerServedKey = "CustomerServed";
    private const string StoreLevelKey = "CurrentStoreLevel";
    private const string PriceKeyPrefix = "ProductPrice";
    // Made once: prices are read as often as a shelf or crate is aimed at.
    private static readonly string[] PriceKeys = Enum.GetValues<ProductType>().Select(p => PriceKeyPrefix + p).ToArray();
    private const float StartingCash = 50f;
    private const int StartingEnergy = 50;
    private const float DefaultProductPrice = 0.15f;
    // Beyond this a float does not fit a decimal; such amounts keep the plain float text.
    private const float DecimalLimit = 7.9e27f;

    // Room for a float in the number format: at most 31 characters (a sign, "0." and 28 decimals).
    private const int NumberChars = 64;
    // The float's own precision: more digits only print the noise of binary fractions ("146.09999").
    private const string SignificantDigits = "0.############################";

    /// <summary>The running engine's flags and change notices.</summary>
    public static StoreRunState Run => Engine.Current.Slots.Get<StoreRunState>();

    /// <summary>True while the player stands behind the counter.</summary>
    public static bool IsAtCashier
    {
        get => Run.IsAtCashier;
        set => Run.IsAtCashier = value;
    }

    /// <summary>Raised when the player takes a customer's cash; stays raised for the rest of the run.</summary>
    public static bool IsGivingCash
    {
        get => Run.IsGivingCash;
        set => Run.IsGivingCash = value;
    }

    /// <summary>Raised when a sale closes, lowered when the served customer lets go of the counter spot.</summary>
    public static bool FreeingSpace
    {
        get => Run.FreeingSpace;
        set => Run.FreeingSpace = value;
    }

    private static IPreferenceStore Prefs => Engine.Current.Prefs;

    public static float Currency1Doller
    {
        get => Prefs.GetFloat(CashKey, StartingCash);
        set
        {
            Prefs.SetFloat(CashKey, value);
            Run.AnnounceCash(value);
        }
    }

    /// <summary>Writing adds the given amount to the stored energy; spending passes a negative amount.</summary>
    public static int Currency2Energy
    {
        get => Prefs.GetInt(EnergyKey, StartingEnergy);
        set
        {
            Run.AnnounceEnergy(Prefs.AddInt(EnergyKey, value, StartingEnergy));
        }
    }

    /// <summary>1 while the store is open, 0 while it is closed.</summary>
    public static int ShopStatus
    {
        get => Prefs.GetInt(ShopStatusKey, 0);
        set => Prefs.SetInt(ShopStatusKey, value);
    }

    /// <summary>Customers served since the last level-up.</summary>
    public static int CustomerServed
    {
        get => Prefs.GetInt(CustomerServedKey, 0);
        set
        {
            Prefs.SetInt(CustomerServedKey, value);
            Run.AnnounceServed(value);
        }
    }

    /// <summary>Counted from 0; the player sees it as level + 1.</summary>
    public static int CurrentStoreLevel
    {
        get => Prefs.GetInt(StoreLevelKey, 0);
        set
        {
            Prefs.SetInt(StoreLevelKey, value);
            Run.AnnounceLevel(value);
        }
    }

    /// <summary>One error line for each saved value of the store that cannot be read as its type and so reads as its default.</summary>
    public static void ReportUnreadableValues()
    {
        UnreadableValues.Report(Prefs, CashKey, PreferenceType.Float, FormatNumber(StartingCash));
        UnreadableValues.Report(Prefs, EnergyKey, PreferenceType.Int, FormatNumber(StartingEnergy));
        UnreadableValues.Report(Prefs, ShopStatusKey, PreferenceType.Int, "0");
        UnreadableValues.Report(Prefs, CustomerServedKey, PreferenceType.Int, "0");
        UnreadableValues.Report(Prefs, StoreLevelKey, PreferenceType.Int, "0");
        foreach (var product in Enum.GetValues<ProductType>())
            UnreadableValues.Report(Prefs, PriceKey(product), PreferenceType.Float, "the product's default price");
    }

    public static float GetProductPrice(ProductType product) => Prefs.GetFloat(PriceKey(product), DefaultProductPrice);

    /// <summary>Every move of the price slider lands here, which is what completes the price step of the tutorial.</summary>
    public static void SetProductPrice(ProductType product, float value)
    {
        Prefs.SetFloat(PriceKey(product), value);
        TutorialController.CompleteStep(TUTORIAL_STEP.ADJUST_PRICE);
    }

    public static string EnumToString(ProductType product) => product switch
    {
        ProductType.None => "------",
        ProductType.Orange_1 => "Orange ",
        ProductType.Kiwi_2 => "Kiwi ",
        ProductType.Guava_3 => "Guava ",
        ProductType.WalnutButter_4 => "Wallnut Butter ",
        ProductType.Cereal_5 => "Cereal ",
        ProductType.Jam_6 => "Jam ",
        ProductType.Honey_7 => "Honey ",
        ProductType.Cola_8 => "Cola ",
        ProductType.OrangeJuice_9 => "Orange Juice ",
        ProductType.Banana_10 => "Banana ",
        ProductType.Mango_11 => "Mango ",
        _ => "",
    };

    public static string EnumToStringSHelf(ShelfType shelf) => shelf switch
    {
        ShelfType.Fruits_1 => "Vegetables Rack ",
        ShelfType.BreakFast_2 => "Shelf ",
        ShelfType.Fridge_3 => "Fridge ",
        _ => "",
    };

    public static int ConvertTextToInt(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)) return number;
        DebugLog.LogError("Failed to parse text to integer: " + text);
        return 0;
    }

    public static float ConvertTextToFloat(ReadOnlySpan<char> text)
    {
        if (TryParseFloat(text, out var number)) return number;
        DebugLog.LogError(string.Concat("Failed to parse text to float: ", text));
        return 0f;
    }

    /// <summary>
    /// Rounds to two decimals (not one, whatever the name says) by printing and parsing back, so the
    /// checkout can compare money amounts by their printed form.
    /// </summary>
    public static float LimitToSingleDecimal(float value)
    {
        // On the stack: the checkout rounds every note and coin given. A float's widest fixed form is 42 characters.
        Span<char> printed = stackalloc char[64];
        if (value.TryFormat(printed, out var length, "F2", CultureInfo.InvariantCulture)
            && float.TryParse(printed[..length], NumberStyles.Float, CultureInfo.InvariantCulture, out var rounded)) return rounded;
        DebugLog.LogError("Failed to parse text to float: " + value.ToString("F2", CultureInfo.InvariantCulture));
        return value;
    }

    /// <summary>
    /// The general number format of every amount shown or kept as text: no fixed decimals, no trailing zeros,
    /// at most the float's seven significant digits, so a sum of sales prints as 146.1 and not 146.09999.
    /// </summary>
    public static string FormatNumber(float value) => PrintedAmounts.Of(value, PrintNumber);

    /// <summary>
    /// Shows <paramref name="value"/> in the number format, printed in place: the displays that change on every sale
    /// (the cash, the counter's amounts) allocate nothing for an amount never shown before.
    /// </summary>
    public static void ShowNumber(ITextDisplay display, float value)
    {
        Span<char> printed = stackalloc char[NumberChars];
        display.SetText(printed[..PrintNumber(value, printed)]);
    }

    /// <summary>Shows a whole number, printed in place like the amounts.</summary>
    public static void ShowNumber(ITextDisplay display, int value)
    {
        Span<char> printed = stackalloc char[NumberChars];
        value.TryFormat(printed, out var length, default, CultureInfo.InvariantCulture);
        display.SetText(printed[..length]);
    }

    /// <summary>True when <paramref name="text"/> reads exactly as <paramref name="value"/> in the number format.</summary>
    public static bool ReadsAs(ReadOnlySpan<char> text, float value)
    {
        Span<char> printed = stackalloc char[NumberChars];
        return text.SequenceEqual(printed[..PrintNumber(value, printed)]);
    }

    private static string PrintNumber(float value)
    {
        Span<char> printed = stackalloc char[NumberChars];
        return new string(printed[..PrintNumber(value, printed)]);
    }

    /// <summary>Prints <paramref name="value"/> in the number format into <paramref name="printed"/>; the length written.</summary>
    public static int PrintNumber(float value, Span<char> printed)
    {
        if (float.IsFinite(value) && MathF.Abs(value) < DecimalLimit
            && ((decimal)value).TryFormat(printed, out var length, SignificantDigits, CultureInfo.InvariantCulture)) return length;
        value.TryFormat(printed, out length, default, CultureInfo.InvariantCulture);
        return length;
    }

    public static string FormatNumber(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The preference key of a product's price, which a crate also reads, with its own fallback.</summary>
    internal static string PriceKey(ProductType product) =>
        (uint)product < (uint)PriceKeys.Length ? PriceKeys[(int)product] : PriceKeyPrefix + product;

    // Thousands separators are not accepted: "1,5" must fail rather than read as 15.
    private static bool TryParseFloat(ReadOnlySpan<char> text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);
}
