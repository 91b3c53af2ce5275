/*
 * Counts the Used events of the two touch controls, which differ in kind: the joystick reports the
 * start of a touch, the look pad reports continued dragging.
 */
using System.Numerics;
using TestKit;

namespace Platform.Tests.FirstPerson;

public sealed class TouchControlsTests
{
    [Fact]
    public void TheJoystickReportsUseEachTimeTheFingerGoesDown()
    {
        var world = new HeadlessWorld();
        var stick = world.Add<MovementJoystick>("Joystick");
        var uses = 0;
        stick.Used += () => uses++;
        world.Step();
        var input = world.Engine.Input;
        // Moving from up to right keeps the finger down and adds nothing; zero lifts it, so the
        // last axis counts as a second use.
        foreach (var axis in new[] { new Vector2(0, 1), new Vector2(1, 0), Vector2.Zero, new Vector2(0, -1) })
        {
            input.SetMove(axis);
            world.Step(3);
        }
        Assert.Equal(2, uses);
    }

    [Fact]
    public void TheLookPadReportsUseOnEveryFrameOfDragging()
    {
        var world = new HeadlessWorld();
        var pad = world.Add<TouchLookPad>("LookPad");
        var uses = 0;
        pad.Used += () => uses++;
        world.Step();
        // Three of the five frames carry look input, and drag input does not linger into the
        // frames without it.
        foreach (var dragging in new[] { true, true, false, true, false })
        {
            if (dragging) world.Engine.Input.AddLook(new Vector2(1, 0));
            world.Step();
        }
        Assert.Equal(3, uses);
    }
}
