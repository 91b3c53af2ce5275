/*
 * Drives pointer input through a headless world and checks whether it captures the pointer, works
 * a control or taps the crate. Each test builds its own InputFixture, which starts with the
 * pointer captured, feeds input to Engine.Input and then calls World.Step, since a frame has to
 * run before the result is read. PointerPanel supplies the panel for the tests on taking the
 * pointer and giving it back.
 */
using System.Numerics;
using Platform.Tests.Core;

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
        // This point is off the 200 by 80 button in the middle of the screen, so the view gets the
        // click and spends it on capturing.
        f.Engine.Input.PointerClick(new Vector2(100, 100));
        f.World.Step();
        Assert.True(f.Engine.Input.PointerCaptured);
        Assert.False(f.CrateTapped);
    }

    /// <summary>
    /// Both rows click the button's centre, with the crate straight behind it. Captured, the click
    /// passes the button and taps the crate; free, the button takes it.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 1, false)]
    public void AClickWhileCapturedAimsWithTheCrosshairWhereverTheMouseIs(bool captured, int clicks, bool crateTapped)
    {
        var f = new InputFixture();
        f.Engine.Input.PointerCaptured = captured;
        f.Engine.Input.PointerClick(InputFixture.ScreenCenter);
        f.World.Step();
        Assert.Equal((clicks, crateTapped), (f.Clicks, f.CrateTapped));
    }

    [Fact]
    public void WhereTheGameKeepsThePointerFreeAClickOnTheViewTapsTheWorld()
    {
        var f = new InputFixture();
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
        // 80 of the slider's 100 units gives 0.8; y 40 is past its height of 20, so the drag must
        // go on outside its bounds.
        input.PointerPosition = new Vector2(80, 40);
        f.World.Step();
        var dragged = slider.Value;
        input.PointerHeld = false;
        // Back inside the slider, where a drag that had not ended would pull the value to 0.1.
        input.PointerPosition = new Vector2(10, 10);
        f.World.Step(2);
        Assert.Equal(0.8f, dragged, 4);
        Assert.Equal(0.8f, slider.Value, 4);
        Assert.Null(input.DraggedSlider);
    }

    // A panel worked with the pointer, with a close button that Esc presses.
    private static (UiPanel Panel, UiButton Close) PointerPanel(InputFixture f, bool takesPointer)
    {
        var panel = UiKit.Panel(f.Engine, "Price panel", new Vector2(300, 200), UiAnchor.Right);
        panel.TakesPointer = takesPointer;
        var close = panel.Button("OK", "Enter", () => panel.Hide(instantly: true));
        close.ClosesOnEscape = true;
        f.World.Step();
        return (panel, close);
    }

    /// <summary>
    /// In the second row the panel leaves the pointer alone, so Esc reaches the game and frees the
    /// pointer while the panel stays. freedWhileShown is compared with PointerCaptured itself:
    /// false stands for a free pointer.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, false, false)]
    public void APanelThatTakesThePointerFreesItWhileShownAndEscClosesItInsteadOfReachingTheGame(
        bool takesPointer, bool freedWhileShown, bool escClosed, bool capturedAfterEsc)
    {
        var f = new InputFixture();
        var (panel, _) = PointerPanel(f, takesPointer);

        panel.Show(instantly: true);
        f.World.Step();
        var captured = f.Engine.Input.PointerCaptured;
        f.Engine.Input.PressKey(InputState.EscapeKey);
        var escReachedGame = false;
        // Where the pause menu would look for the key, in the frame it was struck.
        f.World.Create("Pause").AddComponent(new RecordingComponent
        {
            OnFirstFrame = pause => escReachedGame = pause.Engine.Input.WasKeyPressed(InputState.EscapeKey),
        });
        f.World.Step();
        f.World.Step();

        Assert.Equal(freedWhileShown, captured);
        Assert.Equal((escClosed, !escClosed), (!panel.IsShown, escReachedGame));
        Assert.Equal(capturedAfterEsc, f.Engine.Input.PointerCaptured);
    }

    [Fact]
    public void ThePointerComesBackCapturedWhenThePanelCloses()
    {
        var f = new InputFixture();
        var (panel, close) = PointerPanel(f, takesPointer: true);
        panel.Show(instantly: true);
        f.World.Step();
        var whileShown = f.Engine.Input.PointerCaptured;

        // Clicking directly leaves Esc out, so the capture must return because the panel closed
        // and not because of the key.
        close.Click();
        f.World.Step();

        Assert.Equal((false, true), (whileShown, f.Engine.Input.PointerCaptured));
    }
}
