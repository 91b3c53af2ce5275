using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>
/// Reads raylib's keyboard, mouse and first gamepad into the engine's input once a frame, through the player's
/// settings (mouse speed, inverted look, key bindings), and keeps the cursor's capture in step with
/// <see cref="InputState.PointerCaptured"/>. F11 and Alt+Enter switch between full screen and a window.
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    /// <summary>Degrees of turn per pixel of mouse motion at a mouse sensitivity of 1.</summary>
    public const float Sensitivity = 0.12f;

    private const int Pad = 0;

    // Capturing the cursor, or getting the focus back, warps it; the next frames report that jump (half the
    // window) as motion.
    private const int FramesIgnoredAfterWarp = 2;

    private bool _cursorCaptured;
    private bool _focused = true;
    private int _ignoreLookFrames;
    // Without XInput 2 the clicks are raylib's, which miss a press released within one frame.
    private readonly RawPointerPresses? _rawPresses = RawPointerPresses.Open();

    public void Dispose() => _rawPresses?.Dispose();

    public void Poll(Engine engine)
    {
        var input = engine.Input;
        var settings = PlayerSettings.Of(engine);
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var scale = new UiScale(width, height);
        input.ScreenAspect = height > 0 ? (float)width / height : input.ScreenAspect;
        SyncCapture(input.PointerCaptured);
        ReadKeys(engine, settings);
        input.KeysHeld = KeyNames.AnyDown();
        input.SetMove(MoveAxis(settings));
        ReadPointer(input, settings, scale);
        ReadPad(input, settings, scale);
        ReadFocus(engine);
    }

    private void ReadFocus(Engine engine)
    {
        var focused = Raylib.IsWindowFocused();
        if (focused && !_focused) _ignoreLookFrames = FramesIgnoredAfterWarp;
        _focused = focused;
        engine.SetFocus(focused);
    }

    private void SyncCapture(bool wanted)
    {
        if (wanted == _cursorCaptured) return;
        if (wanted) Raylib.DisableCursor();
        else Raylib.EnableCursor();
        _cursorCaptured = wanted;
        _ignoreLookFrames = FramesIgnoredAfterWarp;
    }

    private static void ReadKeys(Engine engine, PlayerSettings settings)
    {
        var input = engine.Input;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (IsFullScreenToggle(key))
            {
                settings.FullScreen.Set(engine.Prefs, !settings.FullScreen.Value);
                continue;
            }
            if (KeyNames.Of(key) is not { } name) continue;
            input.PadInUse = false;
            input.TypedKey = name;
            if (settings.GameKeyFor(name) is { } gameKey) input.PressKey(gameKey);
        }
    }

    private static bool IsFullScreenToggle(KeyboardKey key) =>
        key == KeyboardKey.F11
        || (key is KeyboardKey.Enter or KeyboardKey.KpEnter && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));

    private static Vector2 MoveAxis(PlayerSettings settings)
    {
        var x = Axis(settings, "D", KeyboardKey.Right) - Axis(settings, "A", KeyboardKey.Left);
        var y = Axis(settings, "W", KeyboardKey.Up) - Axis(settings, "S", KeyboardKey.Down);
        var axis = new Vector2(x, y);
        return axis.LengthSquared() > 1f ? Vector2.Normalize(axis) : axis;
    }

    private static float Axis(PlayerSettings settings, string walkKey, KeyboardKey arrow) =>
        Raylib.IsKeyDown(KeyNames.KeyOf(settings.KeyFor(walkKey))) || Raylib.IsKeyDown(arrow) ? 1f : 0f;

    private void ReadPointer(InputState input, PlayerSettings settings, UiScale scale)
    {
        var delta = Raylib.GetMouseDelta();
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (_cursorCaptured)
        {
            input.PointerPosition = null;
            if (_ignoreLookFrames > 0) _ignoreLookFrames--;
            else if (delta != Vector2.Zero) input.AddLook(MouseLook(delta, settings));
        }
        else input.PointerPosition = Raylib.IsCursorOnScreen() ? scale.ToReference(Raylib.GetMousePosition()) : null;
        if (delta != Vector2.Zero) input.PadInUse = false;
        if (LeftPressed())
        {
            input.PadInUse = false;
            input.PointerClick(scale.ToReference(Raylib.GetMousePosition()));
        }
    }

    /// <summary>
    /// A left press this frame. With raw presses read, they alone count (raylib's own reading of the same press may come a
    /// frame apart), and only those made on the focused window: with the pointer captured, or over the window.
    /// </summary>
    private bool LeftPressed()
    {
        if (_rawPresses is null) return Raylib.IsMouseButtonPressed(MouseButton.Left);
        var presses = _rawPresses.Take();
        return presses > 0 && Raylib.IsWindowFocused() && (_cursorCaptured || Raylib.IsCursorOnScreen());
    }

    /// <summary>Degrees of turn for a mouse motion of <paramref name="pixels"/>: X yaws right, Y (down on screen) pitches down unless inverted.</summary>
    public static Vector2 MouseLook(Vector2 pixels, PlayerSettings settings)
    {
        var perPixel = Sensitivity * settings.MouseSensitivity.Value;
        var pitch = settings.InvertLook.Value ? pixels.Y : -pixels.Y;
        return new Vector2(pixels.X, pitch) * perPixel;
    }

    private static void ReadPad(InputState input, PlayerSettings settings, UiScale scale)
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return;
        var frame = new PadFrame(Stick(GamepadAxis.LeftX, GamepadAxis.LeftY), Stick(GamepadAxis.RightX, GamepadAxis.RightY), PressedButtons());
        if (!GamepadMapping.Apply(input, frame, settings, Raylib.GetFrameTime()) || input.PointerPosition is not { } at) return;
        var screen = scale.ToScreen(at);
        Raylib.SetMousePosition((int)screen.X, (int)screen.Y);
    }

    // Raylib's sticks read +Y down; the mapping takes +Y up.
    private static Vector2 Stick(GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));

    private static PadButtons PressedButtons()
    {
        var pressed = PadButtons.None;
        if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceDown)) pressed |= PadButtons.A;
        if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceRight)) pressed |= PadButtons.B;
        if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceLeft)) pressed |= PadButtons.X;
        if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceUp)) pressed |= PadButtons.Y;
        if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.MiddleRight)) pressed |= PadButtons.Start;
        if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.MiddleLeft)) pressed |= PadButtons.Back;
        if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftTrigger1)) pressed |= PadButtons.LeftBumper;
        return pressed;
    }
}
