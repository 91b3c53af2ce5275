/*
 * Checks how an on-screen button turns clicks into its Pressed flag, which game code polls and may
 * clear. Clicks arrive either through the key bound to the inner button or directly through
 * Input.Click, and show in Pressed after the next Step.
 */
using TestKit;

namespace Platform.Tests.FirstPerson;

public sealed class OnScreenButtonTests
{
    /// <summary>
    /// The key is pressed once, before the loop: an ordinary button stays pressed until it is
    /// cleared, while a press-once button reads true for a single frame.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true, true, true })]
    [InlineData(true, new[] { true, false, false })]
    public void AClickSetsPressedAndAPressOnceButtonClearsItselfAfterOneFrame(bool pressOnce, bool[] expected)
    {
        var world = new HeadlessWorld();
        var button = world.Add<OnScreenButton>("Grab");
        button.PressOnce = pressOnce;
        button.Button.Key = "E";
        world.Step();
        world.Engine.Input.PressKey("E");
        var seen = new List<bool>();
        for (var frame = 0; frame < expected.Length; frame++)
        {
            world.Step();
            seen.Add(button.Pressed);
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void ClearingPressedWaitsForTheNextClick()
    {
        var world = new HeadlessWorld();
        var button = world.Add<OnScreenButton>("Grab");
        world.Step();
        world.Engine.Input.Click(button.Button);
        world.Step();
        button.Pressed = false;
        // The earlier click is already used up, so this frame must not set the flag again.
        world.Step();
        Assert.False(button.Pressed);
    }

    [Fact]
    public void AHiddenButtonCannotBePressedUntilShown()
    {
        var world = new HeadlessWorld();
        var button = world.Add<OnScreenButton>("Grab");
        button.Button.Key = "E";
        world.Step();
        var presses = new List<bool>();
        // The hidden pass goes first, so its false cannot be confused with a flag left over from
        // the shown pass.
        foreach (var show in new[] { false, true })
        {
            if (show) button.Show();
            else button.Hide();
            world.Step();
            world.Engine.Input.PressKey("E");
            world.Step();
            presses.Add(button.Pressed);
        }
        Assert.Equal([false, true], presses);
    }
}
