/*
 * Checks that setting a UiText from a character buffer 200 times allocates nothing on this thread,
 * and that the last amount still reads back.
 */
using Platform.Tests.Support;

namespace Platform.Tests.Ui;

[Collection(MeasuredAlone.Name)]
public sealed class DisplayTextAllocationTests
{
    [Fact]
    public void AnAmountChangingOnEverySaleAllocatesNothingUntilItsTextIsRead()
    {
        var display = new UiText();
        Span<char> printed = stackalloc char[16];
        // Set once before measuring, so first-use allocations stay out of the count.
        display.SetText("0");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var cash = 1000; cash < 1200; cash++)
        {
            cash.TryFormat(printed, out var length);
            display.SetText(printed[..length]);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Read after the measurement, because reading Text makes the string.
        Assert.Equal("1199", display.Text);
    }
}
