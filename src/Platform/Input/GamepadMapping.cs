using System.Numerics;

namespace Platform.Input;

/// <summary>
/// A gamepad as the player's input: the left stick walks, the right stick looks (or moves the free pointer), A taps
/// at the crosshair (or clicks at the free pointer), and the other buttons press the game keys the on-screen buttons
/// carry, so every button the game shows works from the pad.
/// </summary>
public static class GamepadMapping
{
    /// <summary>Stick travel below this is the stick at rest.</summary>
    public const float DeadZone = 0.2f;
    /// <summary>Degrees a second of turn at full right stick and a mouse sensitivity of 1.</summary>
    public const float LookDegreesPerSecond = 150f;
    /// <summary>Reference pixels a second the free pointer moves at full right stick.</summary>
    public const float PointerPixelsPerSecond = 900f;

    private static readonly (PadButtons Button, string Key, string Chip)[] Keys =
    [
        (PadButtons.X, "E", "X"),
        (PadButtons.B, "Q", "B"),
        (PadButtons.Y, "Enter", "Y"),
        (PadButtons.Back, "Tab", "Back"),
        (PadButtons.LeftBumper, "Backspace", "LB"),
        (PadButtons.Start, InputState.EscapeKey, "Start"),
    ];

    /// <summary>The pad button a chip shows for the game key <paramref name="key"/>, or none when no button presses it.</summary>
    public static string? ChipFor(string key)
    {
        foreach (var entry in Keys)
            if (string.Equals(entry.Key, key, StringComparison.OrdinalIgnoreCase)) return entry.Chip;
        return null;
    }

    /// <summary>
    /// Feeds one frame of the pad into <paramref name="input"/> after the keyboard and mouse were read; a stick at rest
    /// leaves their walk and look alone. True when the pad moved the free pointer, which the window then follows.
    /// </summary>
    public static bool Apply(InputState input, in PadFrame pad, PlayerSettings settings, float deltaTime)
    {
        var walk = AtRest(pad.LeftStick);
        var turn = AtRest(pad.RightStick);
        if (walk != Vector2.Zero || turn != Vector2.Zero || pad.Pressed != PadButtons.None) input.PadInUse = true;
        if (walk != Vector2.Zero) input.SetMove(walk);
        var pointerMoved = turn != Vector2.Zero && Turn(input, turn, settings, deltaTime);
        if ((pad.Pressed & PadButtons.A) != 0) Tap(input);
        foreach (var entry in Keys)
            if ((pad.Pressed & entry.Button) != 0) input.PressKey(entry.Key);
        return pointerMoved;
    }

    private static bool Turn(InputState input, Vector2 turn, PlayerSettings settings, float deltaTime)
    {
        if (input.PointerCaptured)
        {
            var pitch = settings.InvertLook.Value ? -turn.Y : turn.Y;
            input.AddLook(new Vector2(turn.X, pitch) * (LookDegreesPerSecond * settings.MouseSensitivity.Value * deltaTime));
            return false;
        }
        var canvas = new Vector2(UiElement.CanvasWidth(input.ScreenAspect), UiElement.CanvasHeight(input.ScreenAspect));
        var from = input.PointerPosition ?? canvas / 2f;
        var to = from + new Vector2(turn.X, -turn.Y) * (PointerPixelsPerSecond * deltaTime);
        input.PointerPosition = Vector2.Clamp(to, Vector2.Zero, canvas);
        return true;
    }

    private static void Tap(InputState input)
    {
        if (input.PointerCaptured || input.PointerPosition is not { } at) input.TapCrosshair();
        else input.PointerClick(at);
    }

    private static Vector2 AtRest(Vector2 stick) => stick.Length() < DeadZone ? Vector2.Zero : stick;
}
