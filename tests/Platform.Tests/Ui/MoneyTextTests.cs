/*
 * Pins how MoneyText.Cents turns an amount into text with two decimals, and how UiText and
 * WorldText use that form. Both displays keep Text as it was set and derive Shown from it, so each
 * test compares the pair.
 */
using Platform.Rendering;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class MoneyTextTests
{
    /// <summary>
    /// Halves round up: 51.725 gives 51.73, where rounding half to even would give 51.72. Text that
    /// is not a number comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("52.875", "52.88")]
    [InlineData("51.725", "51.73")]
    [InlineData("57.325", "57.33")]
    [InlineData("0.5", "0.50")]
    [InlineData("2.3", "2.30")]
    [InlineData("0.15", "0.15")]
    [InlineData("50", "50.00")]
    [InlineData("-5.5", "-5.50")]
    [InlineData("", "")]
    [InlineData("none", "none")]
    public void AnAmountReadsInDollarsAndCents(string text, string shown) => Assert.Equal(shown, MoneyText.Cents(text));

    [Theory]
    [InlineData("2.5", "$2.50")]
    [InlineData("0.004", "$0.00")]
    [InlineData("-5.5", "-$5.50")]
    // An empty tag shows nothing, not a lone sign.
    [InlineData("", "")]
    [InlineData("none", "none")]
    public void ASignGoesBeforeTheAmountAndAfterAMinus(string text, string shown) => Assert.Equal(shown, MoneyText.Cents(text, "$"));

    [Fact]
    public void AWorldTextShowsItsSignOnceItIsGivenOne()
    {
        var tag = new WorldText { Text = "2.5", ShowsMoney = true };
        Assert.Equal("2.50", tag.Shown);

        // Shown was already read without a sign, so setting one must refresh a string that has
        // been made.
        tag.MoneySign = "$";

        Assert.Equal(("$2.50", "2.5"), (tag.Shown, tag.Text));
    }

    [Fact]
    public void OnlyAMoneyDisplayIsRewrittenAndItsTextStaysAsTheGameWroteIt()
    {
        var cash = new UiText { Text = "52.875", ShowsMoney = true };
        var level = new UiText { Text = "2.5" };

        Assert.Equal(("52.88", "52.875"), (cash.Shown, cash.Text));
        Assert.Equal("2.5", level.Shown);
        // Reading twice returns the same string object while nothing changes; the new Text below
        // must then replace it.
        Assert.Same(cash.Shown, cash.Shown);
        cash.Text = "0.5";
        Assert.Equal("0.50", cash.Shown);
    }

    // A price tag says what its amount is; a blank tag (an empty shelf) says nothing.
    [Theory]
    [InlineData("0.5", "0.50 each")]
    [InlineData("2", "2.00 each")]
    [InlineData("", "")]
    public void AMoneyDisplaysSuffixFollowsItsAmountButNotAnEmptyText(string text, string shown)
    {
        var tag = new UiText { ShowsMoney = true, MoneySuffix = " each", Text = text };

        Assert.Equal((shown, text), (tag.Shown, tag.Text));
    }
}
