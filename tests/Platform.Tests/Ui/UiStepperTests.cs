/*
 * Checks that a stepper's buttons move its value by one step within its limits, and that the
 * display and ValueChanged keep up.
 */
using TestKit;
using System.Numerics;

namespace Platform.Tests.Ui;

public sealed class UiStepperTests
{
    [Theory]
    [InlineData(6, 0, "$4.50", 4.5f)]
    [InlineData(0, 9, "$0.00", 0f)]
    [InlineData(2, 1, "$2.50", 2.5f)]
    public void TheButtonsStepTheValueWithinItsRangeAndTheDisplayFollows(int plusClicks, int minusClicks, string shown, float value)
    {
        var world = new HeadlessWorld();
        var panel = UiKit.Panel(world.Engine, "Price panel", new Vector2(400, 200), UiAnchor.Center);
        var price = panel.Stepper("Price", min: 0f, max: 4.5f, value: 2f, step: 0.5f, format: NumberFormats.Money);
        var reported = new List<float>();
        price.ValueChanged += reported.Add;
        world.Step();

        // From 2, six steps up would reach 5 but stop at 4.5; nine steps down would pass zero but
        // stop at 0.
        for (var i = 0; i < plusClicks; i++) price.Plus.Click();
        for (var i = 0; i < minusClicks; i++) price.Minus.Click();

        Assert.Equal((value, shown), (price.Value, price.Number.Display.Text));
        // The last reported value must be the final one; the starting 2 stands in if nothing was
        // reported.
        Assert.Equal(value, reported.LastOrDefault(2f));
    }
}
