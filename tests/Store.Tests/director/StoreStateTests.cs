/*
 * Pins down the static store state in GameConstant: how cash, energy, level, served count and
 * prices are saved, announced and turned into text. Writes go to the world's preference store and
 * raise events on the current run, which a director's displays follow when one is present. Cash
 * writes replace the saved value, whereas energy writes add to it. The remaining tests cover the
 * text and number conversions and the display names, including input that cannot be parsed or enum
 * values that are not defined.
 */
using System.Globalization;

namespace Store.Tests;

public class StoreStateTests
{
    private readonly ComponentWorld _world = new();

    /// <summary>
    /// The amount is a change, not a new total: 3 with -5 gives -2. With nothing stored the sum
    /// starts from 50, so 10 gives 60. The total may go below zero, as 50 - 55 = -5 shows.
    /// </summary>
    [Theory]
    [InlineData(3, -5, -2)]
    [InlineData(null, 10, 60)]
    [InlineData(null, -55, -5)]
    public void EnergyWriteAddsToTheStoredEnergyAndShowsTheSum(int? stored, int amount, int expected)
    {
        var director = _world.AddDirector();
        _world.Step();
        // This writes straight to the preferences after the director has started, so the sum comes
        // out right only if the energy write reads the stored value again.
        if (stored is { } value) _world.Prefs.SetInt("Currency2", value);

        GameConstant.Currency2Energy = amount;

        Assert.Equal(expected, _world.Prefs.GetInt("Currency2"));
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), director.energy.Text);
    }

    [Theory]
    [InlineData(12.5f, "12.5")]
    [InlineData(0.15f, "0.15")]
    [InlineData(50f, "50")]
    public void CashWriteStoresTheValueAndShowsItWithoutTrailingZeros(float cash, string shown)
    {
        var director = _world.AddDirector();
        _world.Step();

        GameConstant.Currency1Doller = cash;

        // Unlike energy, cash is stored as written, without adding it to the starting 50.
        Assert.Equal(cash, _world.Prefs.GetFloat("Currency1"));
        Assert.Equal(shown, director.Doller.Text);
    }

    // Each run of sales leaves float noise in the sum (75.700005, 174.75002, ...) that the HUD must not show.
    [Theory]
    [InlineData("0.53 3.49 4.12 2.14", "75.7")]
    [InlineData("0.35 3.16 4.98 1.28", "74.425")]
    [InlineData("3.19 2.66 1.75 2.87 2.66 4.15", "93.2")]
    [InlineData("0.05 4.31 1.03", "63.475")]
    [InlineData("4.99 4.99 4.99 4.99 4.99 4.99 4.99 4.99 4.99 4.99", "174.75")]
    public void CashBuiltFromSalesShowsWithoutFloatNoise(string bills, string shown)
    {
        var director = _world.AddDirector();
        _world.Step();

        // Each pass reads the cash, adds and writes it back, so rounding builds up as in play. The
        // first row's bills sum to 10.28, and 50 + 2.5 × 10.28 = 75.7.
        foreach (var bill in bills.Split(' ').Select(b => float.Parse(b, CultureInfo.InvariantCulture)))
            GameConstant.Currency1Doller += 2.5f * bill;

        Assert.Equal(shown, director.Doller.Text);
        // The shown text has lost the noise, so reading it back matches the stored cash to four
        // decimals and not bit for bit.
        Assert.Equal(GameConstant.Currency1Doller, GameConstant.ConvertTextToFloat(director.Doller.Text), 4);
    }

    /// <summary>
    /// A tiny value is written out in full, and 12345678 is cut to seven significant digits, giving
    /// 12345680. 3.4e30 is beyond the range of decimal, so it keeps its exponent, and NaN, which
    /// decimal cannot hold either, prints as NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(-12.25f, "-12.25")]
    [InlineData(1e-8f, "0.00000001")]
    [InlineData(12345678f, "12345680")]
    [InlineData(3.4e30f, "3.4E+30")]
    [InlineData(float.NaN, "NaN")]
    public void NumbersPrintWithoutExponentOrNoiseWhereADecimalCanHoldThem(float value, string text)
    {
        var display = new UiText();
        GameConstant.ShowNumber(display, value);

        Assert.Equal((text, text, true), (GameConstant.FormatNumber(value), display.Text, GameConstant.ReadsAs(text, value)));
        // For text such as -12.25 an added zero leaves the number the same, yet the answer must be
        // false: ReadsAs compares the exact text, not the parsed value.
        Assert.False(GameConstant.ReadsAs(text + "0", value));
    }

    [Fact]
    public void EveryValueWriteIsAnnouncedWithTheValueWritten()
    {
        var seen = new List<string>();
        // The events belong to the current run, so the handlers must be attached to it before the
        // writes below.
        var run = GameConstant.Run;
        run.CashChanged += c => seen.Add($"cash {c}");
        run.EnergyChanged += e => seen.Add($"energy {e}");
        run.LevelChanged += l => seen.Add($"level {l}");
        run.ServedChanged += s => seen.Add($"served {s}");

        GameConstant.Currency1Doller = 51.5f;
        GameConstant.Currency2Energy = -5;
        GameConstant.CurrentStoreLevel = 2;
        GameConstant.CustomerServed = 3;

        // Energy is announced as the new total, 50 - 5 = 45, not as the -5 that was assigned. The
        // list also fixes one announcement per write, in the order of the writes.
        Assert.Equal(["cash 51.5", "energy 45", "level 2", "served 3"], seen);
    }

    [Fact]
    public void SavedValuesAreKeptWithoutADirectorInTheScene()
    {
        // With no director listening, the writes must still reach the store and must not fail.
        GameConstant.Currency1Doller = 7f;
        GameConstant.Currency2Energy = -5;

        Assert.Equal(7f, GameConstant.Currency1Doller);
        Assert.Equal(45, GameConstant.Currency2Energy);
    }

    [Fact]
    public void APriceIsKeptUnderItsProductsKeyAndLeavesTheOtherProductsAtTheDefault()
    {
        _world.FinishTutorial();
        Assert.Equal(0.15f, GameConstant.GetProductPrice(ProductType.Kiwi_2));

        GameConstant.SetProductPrice(ProductType.Kiwi_2, 2.5f);

        Assert.Equal(2.5f, GameConstant.GetProductPrice(ProductType.Kiwi_2));
        // The key is "ProductPrice" followed by the enum member's name, so renaming a member would
        // lose its saved price.
        Assert.Equal(2.5f, _world.Prefs.GetFloat("ProductPriceKiwi_2"));
        // Goes through every defined product, so a key shared between two of them would show up
        // here.
        foreach (var other in Enum.GetValues<ProductType>().Where(p => p != ProductType.Kiwi_2))
            Assert.Equal(0.15f, GameConstant.GetProductPrice(other));
    }

    /// <summary>
    /// Despite the method's name, two decimals are kept. The value is rounded, not cut: 2.499
    /// becomes 2.5 and -1.006 becomes -1.01.
    /// </summary>
    [Theory]
    [InlineData(3.14159f, 3.14f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(7f, 7f)]
    [InlineData(2.499f, 2.5f)]
    [InlineData(-1.006f, -1.01f)]
    public void LimitToSingleDecimalKeepsTwoDecimals(float value, float expected) =>
        Assert.Equal(expected, GameConstant.LimitToSingleDecimal(value));

    /// <summary>
    /// Only the point is a decimal mark: "1,5" is refused, not read as 15 or 1.5, whatever the
    /// machine's culture. A failure gives 0, so the logged error is what tells it apart from a real
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("12.5", 12.5f, null)]
    [InlineData("-0.25", -0.25f, null)]
    [InlineData("", 0f, "Failed to parse text to float: ")]
    [InlineData("1,5", 0f, "Failed to parse text to float: 1,5")]
    [InlineData("abc", 0f, "Failed to parse text to float: abc")]
    public void ConvertTextToFloatReadsTheInvariantFormOrLogsAndGivesZero(string text, float expected, string? error)
    {
        Assert.Equal(expected, GameConstant.ConvertTextToFloat(text));
        AssertOnlyError(error);
    }

    /// <summary>
    /// A fraction is refused with an error and gives 0; it is not rounded to 2 or 3.
    /// </summary>
    [Theory]
    [InlineData("42", 42, null)]
    [InlineData("-3", -3, null)]
    [InlineData("", 0, "Failed to parse text to integer: ")]
    [InlineData("2.5", 0, "Failed to parse text to integer: 2.5")]
    public void ConvertTextToIntReadsAWholeNumberOrLogsAndGivesZero(string text, int expected, string? error)
    {
        Assert.Equal(expected, GameConstant.ConvertTextToInt(text));
        AssertOnlyError(error);
    }

    /// <summary>
    /// The trailing blank is part of the expected text. None has a visible placeholder, while an
    /// undefined value such as 99 gives empty text and does not throw.
    /// </summary>
    [Theory]
    [InlineData(ProductType.None, "------")]
    [InlineData(ProductType.Orange_1, "Orange ")]
    [InlineData(ProductType.WalnutButter_4, "Wallnut Butter ")]
    [InlineData(ProductType.Cereal_5, "Cereal ")]
    [InlineData(ProductType.Mango_11, "Mango ")]
    [InlineData((ProductType)99, "")]
    public void EnumToStringGivesTheDisplayNameWithItsTrailingBlank(ProductType product, string name) =>
        Assert.Equal(name, GameConstant.EnumToString(product));

    // What the screens show: trimmed, and the butter spelled right, while the saved-text name keeps its own form.
    [Theory]
    [InlineData(ProductType.Orange_1, "Orange")]
    [InlineData(ProductType.Guava_3, "Guava")]
    [InlineData(ProductType.WalnutButter_4, "Walnut Butter")]
    public void TheNameShownToThePlayerIsTrimmedAndSpelledRight(ProductType product, string shown) =>
        Assert.Equal(shown, ProductNames.Shown(product));

    /// <summary>
    /// None and an undefined kind both give empty text here, unlike products, where None shows
    /// dashes.
    /// </summary>
    [Theory]
    [InlineData(ShelfType.None, "")]
    [InlineData(ShelfType.Fruits_1, "Vegetables Rack ")]
    [InlineData(ShelfType.BreakFast_2, "Shelf ")]
    [InlineData(ShelfType.Fridge_3, "Fridge ")]
    [InlineData((ShelfType)7, "")]
    public void EnumToStringSHelfGivesTheShelfKindsDisplayName(ShelfType shelf, string name) =>
        Assert.Equal(name, GameConstant.EnumToStringSHelf(shelf));

    private void AssertOnlyError(string? error)
    {
        // Comparing the whole list means that null demands no error at all, and a text demands
        // exactly one, so a duplicate log line also fails.
        var expected = error is null ? Array.Empty<string>() : [error];
        Assert.Equal(expected, _world.Logs.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
    }
}
