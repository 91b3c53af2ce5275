/*
 * Runs key presses, taps and crosshair taps through whole frames and checks who receives them.
 * Each test builds its own InputFixture, which has already stepped once, queues input on
 * Engine.Input and steps the world, because the input is acted on during a step. The button stands
 * in front of the crate at the screen centre, so the click count and the crate's journal together
 * show which of the two took the input.
 */
using System.Numerics;

namespace Platform.Tests.Input;

public sealed class InputDispatchTests
{
    [Theory]
    [InlineData("E", true, 1)]
    [InlineData("e", true, 1)]
    [InlineData("Q", true, 0)]
    [InlineData("E", false, 0)]
    public void AKeyPressClicksTheVisibleButtonsBoundToIt(string key, bool visible, int clicks)
    {
        var f = new InputFixture();
        f.Button.Object.SetActive(visible);
        f.Engine.Input.PressKey(key);
        // The second step would raise the count to 2 if a press outlived its frame.
        f.World.Step(2);
        Assert.Equal(clicks, f.Clicks);
    }

    [Theory]
    [InlineData("hidden and shown again", 1)]
    [InlineData("disabled", 0)]
    [InlineData("disabled and enabled again", 1)]
    [InlineData("destroyed", 0)]
    public void AKeyFollowsTheButtonBoundToItThroughHidingDisablingAndDestroying(string change, int clicks)
    {
        var f = new InputFixture();
        f.World.Step();
        switch (change)
        {
            case "hidden and shown again":
                f.Button.Object.Hide();
                // The button spends a full frame hidden; without this step, Hide and Show would
                // cancel out before any frame saw the change.
                f.World.Step();
                f.Button.Object.Show();
                break;
            case "disabled":
                f.Button.Enabled = false;
                break;
            case "disabled and enabled again":
                f.Button.Enabled = false;
                f.World.Step();
                f.Button.Enabled = true;
                break;
            case "destroyed":
                f.Button.Object.Destroy();
                break;
        }
        // The change gets a frame to take effect before the key goes down, so this covers the
        // settled state and not a change and a press in one frame.
        f.World.Step();
        f.Engine.Input.PressKey("E");
        f.World.Step();
        Assert.Equal(clicks, f.Clicks);
    }

    [Fact]
    public void AKeyPressDoesNotClickAButtonThatItsOwnClickReveals()
    {
        var f = new InputFixture();
        var second = f.World.Add<UiButton>("Second");
        second.Key = "E";
        var secondClicks = 0;
        second.AddListener(() => secondClicks++);
        // The first button's click shows the second one while the press is still being handled,
        // which is the moment under test.
        f.Button.AddListener(second.Object.Show);
        f.World.Step();
        // Hidden only after a frame in view, so the second button is already known to the world
        // and bound to E when the press arrives.
        second.Object.Hide();
        f.Engine.Input.PressKey("E");
        f.World.Step();
        Assert.Equal((1, 0), (f.Clicks, secondClicks));
    }

    [Theory]
    // A square screen's canvas is never narrower than 1280, so it is 1280 on a side: its centre is (640, 640).
    [InlineData(640f, 640f, 1, false)]
    [InlineData(100f, 640f, 0, true)]
    public void ATapIsTakenByTheButtonUnderItAndOtherwiseReachesTheWorld(float x, float y, int clicks, bool crateTapped)
    {
        var f = new InputFixture();
        // Changes the canvas to 1280 by 1280, so InputFixture.ScreenCenter, the middle of a 1280
        // by 720 canvas, is not the centre here. The button is 200 wide and spans x 540 to 740,
        // which leaves x = 100 outside it.
        f.Engine.Input.ScreenAspect = 1f;
        // Wide enough that a tap beside the button still hits the crate.
        f.Crate.Object.GetComponent<Platform.Physics.BoxCollider>()!.Size = new Vector3(10, 1, 1);
        f.World.Step();
        f.Engine.Input.TapAt(new Vector2(x, y));
        f.World.Step();
        Assert.Equal((clicks, crateTapped), (f.Clicks, f.CrateTapped));
    }

    [Fact]
    public void ATapOnADisabledButtonIsStillKeptFromTheWorld()
    {
        var f = new InputFixture();
        // The button stays visible and still takes the tap, so neither it nor the crate behind it
        // reacts.
        f.Button.Interactable = false;
        f.Engine.Input.TapAt(InputFixture.ScreenCenter);
        f.World.Step();
        Assert.Equal((0, false), (f.Clicks, f.CrateTapped));
    }

    [Theory]
    [InlineData(3f, false, true)]
    [InlineData(12f, false, false)]
    [InlineData(3f, true, true)]
    [InlineData(12f, true, false)]
    public void TheCrosshairTapsWhatTheCameraAimsAtWithinReachTriggerOrNot(float distance, bool trigger, bool tapped)
    {
        var f = new InputFixture();
        f.Crate.Transform.Position = new Vector3(0, 0, distance);
        f.Crate.Object.GetComponent<Platform.Physics.BoxCollider>()!.IsTrigger = trigger;
        f.World.Step();
        f.Engine.Input.TapCrosshair();
        f.World.Step();
        Assert.Equal(tapped, f.CrateTapped);
        // The crosshair ignores the button, although that covers the same point of the screen.
        Assert.Equal(0, f.Clicks);
    }

    [Fact]
    public void ClicksAndTapsActOnceAndAreGoneTheNextFrame()
    {
        var f = new InputFixture();
        f.Engine.Input.Click(f.Button);
        f.Engine.Input.PressKey("E");
        // The direct click and the key press count one each, making 2; any repeat in the two later
        // frames would push the count higher.
        f.World.Step(3);
        Assert.Equal(2, f.Clicks);
        Assert.False(f.Engine.Input.WasKeyPressed("E"));
    }
}
