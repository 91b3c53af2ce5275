/*
 * Checks how a gamepad frame becomes the game's ordinary input: walking, looking, pointer moves,
 * taps and key presses. Tests of raw values call GamepadMapping.Apply alone and read the input
 * state straight after it, while tests of clicks and taps go through Step, which also runs a world
 * frame. The meaning of the right stick and of A depends on whether the pointer is free or
 * captured.
 */
using System.Numerics;

namespace Platform.Tests.Input;

public class GamepadMappingTests
{
    private const float Frame = 1f / 60f;

    private readonly InputFixture _f = new();
    private PlayerSettings Settings => PlayerSettings.Of(_f.Engine);

    [Theory]
    [InlineData(0.1f, 0.15f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(-0.6f, 0f, -0.6f, 0f)]
    public void TheLeftStickWalksOncePastItsDeadZone(float x, float y, float strafe, float forward)
    {
        GamepadMapping.Apply(_f.Engine.Input, new PadFrame(new Vector2(x, y), Vector2.Zero, PadButtons.None), Settings, Frame);

        Assert.Equal(new Vector2(strafe, forward), _f.Engine.Input.Move);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, false)]
    [InlineData(1f, true)]
    public void TheRightStickTurnsAtTheMouseSensitivityAndPitchesTheWayInvertLookSays(float sensitivity, bool invert)
    {
        Settings.MouseSensitivity.Set(_f.Engine.Prefs, sensitivity);
        Settings.InvertLook.Set(_f.Engine.Prefs, invert);

        GamepadMapping.Apply(_f.Engine.Input, new PadFrame(Vector2.Zero, new Vector2(0.5f, 0.5f), PadButtons.None), Settings, Frame);

        // Half deflection gives half the turning rate, multiplied by the frame time and the
        // sensitivity. Inverting flips only the pitch, not the turn.
        var degrees = 0.5f * GamepadMapping.LookDegreesPerSecond * Frame * sensitivity;
        Assert.Equal(new Vector2(degrees, invert ? -degrees : degrees), _f.Engine.Input.Look);
    }

    [Fact]
    public void WithThePointerFreeTheRightStickMovesThePointerAndAClicksTheButtonUnderIt()
    {
        var input = _f.Engine.Input;
        input.KeepPointerFree = true;
        input.PointerPosition = InputFixture.ScreenCenter - new Vector2(300, 0);

        // Twenty frames at full deflection have to cover the 300 pixels to the centre exactly,
        // which is 15 a frame.
        for (var i = 0; i < 20; i++) Step(new PadFrame(Vector2.Zero, new Vector2(1f, 0f), PadButtons.None));
        Step(new PadFrame(Vector2.Zero, Vector2.Zero, PadButtons.A));

        Assert.Equal(InputFixture.ScreenCenter, input.PointerPosition);
        // The button takes the click, so the crate must stay untapped.
        Assert.Equal((1, false), (_f.Clicks, _f.CrateTapped));
    }

    [Fact]
    public void ACapturedPointerTapsAtTheCrosshair()
    {
        // With the button hidden, it cannot take the press meant for the crate.
        _f.Button.Object.Hide();

        Step(new PadFrame(Vector2.Zero, Vector2.Zero, PadButtons.A));

        Assert.True(_f.CrateTapped);
    }

    [Theory]
    [InlineData(PadButtons.X, "E", "X")]
    [InlineData(PadButtons.B, "Q", "B")]
    [InlineData(PadButtons.Y, "Enter", "Y")]
    [InlineData(PadButtons.Back, "Tab", "Back")]
    [InlineData(PadButtons.LeftBumper, "Backspace", "LB")]
    [InlineData(PadButtons.Start, "Escape", "Start")]
    public void EachButtonPressesTheGameKeyItsChipNames(PadButtons button, string key, string chip)
    {
        // The button listens for the game key, so one click proves that the pad button was
        // translated to that key; the chip is the label shown for it.
        _f.Button.Key = key;

        Step(new PadFrame(Vector2.Zero, Vector2.Zero, button));

        Assert.Equal((1, chip, true), (_f.Clicks, GamepadMapping.ChipFor(key), _f.Engine.Input.PadInUse));
    }

    [Fact]
    public void APadAtRestLeavesTheKeyboardsWalkAndTheChipsAlone()
    {
        var input = _f.Engine.Input;
        input.SetMove(new Vector2(0, 1));

        // Both sticks are slightly off centre but inside the dead zone. Apply must then leave Move
        // alone, because writing a zero would cancel the keyboard's walk, and must not mark the
        // pad as in use.
        GamepadMapping.Apply(input, new PadFrame(new Vector2(0.05f, 0f), new Vector2(0f, -0.1f), PadButtons.None), Settings, Frame);

        Assert.Equal((new Vector2(0, 1), Vector2.Zero, false), (input.Move, input.Look, input.PadInUse));
    }

    /// <summary>
    /// Applies the pad before the world frame, so that this same frame handles the resulting input.
    /// </summary>
    private void Step(PadFrame pad)
    {
        GamepadMapping.Apply(_f.Engine.Input, pad, Settings, Frame);
        _f.World.Step();
    }
}
