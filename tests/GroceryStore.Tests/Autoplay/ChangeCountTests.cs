/*
 * Checks ChangeCount.TryCount from both sides: amounts it must split into pieces and text it must
 * reject.
 */
using GroceryStore.Autoplay;

namespace GroceryStore.Tests.Autoplay;

public class ChangeCountTests
{
    /// <summary>
    /// Text with one decimal is still read as cents: "0.3" is thirty cents and comes out as two
    /// pieces.
    /// </summary>
    [Theory]
    [InlineData("12.35", new[] { 0, 0, 1, 0, 2, 0, 1, 1, 0, 0 })]
    [InlineData("99.99", new[] { 1, 1, 2, 0, 4, 1, 1, 2, 0, 4 })]
    [InlineData("0.3", new[] { 0, 0, 0, 0, 0, 0, 1, 0, 1, 0 })]
    [InlineData("0", new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void AnAmountIsCountedOutLargestFirstInWholeCents(string amount, int[] pieces)
    {
        var counted = new int[ChangeCount.Cents.Length];

        Assert.True(ChangeCount.TryCount(amount, counted));

        Assert.Equal(pieces, counted);
    }

    [Theory]
    [InlineData("")]
    [InlineData("-1")]
    [InlineData("1,5")]
    public void TextThatIsNotAnAmountCountsNothing(string amount)
    {
        // Filled with sevens beforehand, so the zeros below prove that a failed count also clears
        // the caller's array.
        var counted = Enumerable.Repeat(7, ChangeCount.Cents.Length).ToArray();

        Assert.False(ChangeCount.TryCount(amount, counted));

        Assert.All(counted, n => Assert.Equal(0, n));
    }
}
