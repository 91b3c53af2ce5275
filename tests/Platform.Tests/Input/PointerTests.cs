/*
 * Checks what a pointer click does while the pointer is captured, free, or kept free by the game,
 * and how a slider follows a held pointer. Tests set the pointer state on Engine.Input, queue a
 * click and step the world, then read the fixture's button and crate or the slider's value.
 */
using System.Numerics;

namespace Platform.Tests.Input;

public sealed class PointerTests
{
    [Fact]
    public void EscapeFreesThePointerAndAClickOnTheViewCapturesItAgainWithoutTapping()
    {
        var f = new InputFixture();
        f.Engine.Input.PressKey("Escape");
        f.World.Step();
        Assert.False(f.Engine.Input.PointerCaptured);
        // The point (100, 100) is clear of the button, so the click lands on the bare view and is
        // spent on capturing the pointer.
        f.Engine.Input.PointerClick(new Vector2(100, 100));
        f.World.Step();
        Assert.True(f.Engine.Input.PointerCaptured);
        Assert.False(f.CrateTapped);
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 1, false)]
    public void AClickWhileCapturedAimsWithTheCrosshairWhereverTheMouseIs(bool captured, int clicks, bool crateTapped)
    {
        var f = new InputFixture();
        f.Engine.Input.PointerCaptured = captured;
        // The same point gives both results: captured, the click goes along the crosshair to the
        // crate; free, it lands on the button.
        f.Engine.Input.PointerClick(InputFixture.ScreenCenter);
        f.World.Step();
        Assert.Equal((clicks, crateTapped), (f.Clicks, f.CrateTapped));
    }

    [Fact]
    public void WhereTheGameKeepsThePointerFreeAClickOnTheViewTapsTheWorld()
    {
        var f = new InputFixture();
        // With the button gone, nothing on the screen stands between the click and the crate.
        f.Button.Object.Hide();
        f.Engine.Input.KeepPointerFree = true;
        f.Engine.Input.PointerClick(InputFixture.ScreenCenter);
        f.World.Step();
        Assert.True(f.CrateTapped);
        Assert.False(f.Engine.Input.PointerCaptured);
    }

    [Fact]
    public void APressOnASliderDragsItUntilTheButtonIsLetGo()
    {
        var f = new InputFixture();
        var slider = f.World.Add<UiSlider>("Volume");
        // Zero anchor and pivot put the slider's corner at the canvas origin, so it spans x 0 to
        // 100 and a pointer x of 80 reads as 0.8.
        slider.Anchor = Vector2.Zero;
        slider.Pivot = Vector2.Zero;
        slider.Size = new Vector2(100, 20);
        var input = f.Engine.Input;
        input.PointerCaptured = false;
        f.World.Step();
        input.PointerHeld = true;
        input.PointerPosition = new Vector2(25, 10);
        input.PointerClick(new Vector2(25, 10));
        f.World.Step();
        // At y = 40 the pointer has left the 20 high slider, yet the drag goes on and only x
        // counts.
        input.PointerPosition = new Vector2(80, 40);
        f.World.Step();
        var dragged = slider.Value;
        input.PointerHeld = false;
        // If the drag outlived the release, this position would set the value to 0.1.
        input.PointerPosition = new Vector2(10, 10);
        f.World.Step(2);
        Assert.Equal(0.8f, dragged, 4);
        Assert.Equal(0.8f, slider.Value, 4);
        Assert.Null(input.DraggedSlider);
    }
}
