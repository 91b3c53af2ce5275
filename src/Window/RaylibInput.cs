/*
 * Turns raylib's polled window, keyboard and mouse state into calls on the engine's input. Poll
 * runs the steps in a fixed order: cursor capture is settled first, because the pointer step
 * branches on it, and focus is read last. Capture changes and regained focus both load one shared
 * countdown, which the pointer step uses up by dropping mouse motion.
 */
using System.Numerics;
using Platform;
using Platform.Input;
using Raylib_cs;

namespace Window;

/// <summary>
/// Reads raylib's keyboard and mouse into the engine's input once a frame, and keeps the cursor's
/// capture in step with <see cref="InputState.PointerCaptured"/>.
/// </summary>
internal sealed class RaylibInput
{
    /// <summary>Degrees of turn per pixel of mouse motion.</summary>
    public const float Sensitivity = 0.12f;

    // Capturing the cursor, or getting the focus back, warps it; the next frames report that jump (half the
    // window) as motion.
    private const int FramesIgnoredAfterWarp = 2;

    private bool _cursorCaptured;
    private bool _focused = true;
    /// <summary>
    /// Polls whose mouse motion is still to be dropped; it counts down only while the cursor is
    /// captured.
    /// </summary>
    private int _ignoreLookFrames;

    public void Poll(Engine engine)
    {
        var input = engine.Input;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        // A window of zero height keeps the last aspect, which avoids a division by zero.
        input.ScreenAspect = height > 0 ? (float)width / height : input.ScreenAspect;
        SyncCapture(input.PointerCaptured);
        ReadKeys(input);
        input.SetMove(MoveAxis());
        ReadPointer(input, new UiScale(width, height));
        ReadFocus(engine);
    }

    private void ReadFocus(Engine engine)
    {
        var focused = Raylib.IsWindowFocused();
        // Only the change from unfocused to focused starts the countdown, and the pointer was
        // already read this poll, so it takes effect from the next one.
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

    private static void ReadKeys(InputState input)
    {
        // Each call takes one key off raylib's queue, so the loop runs until Null to catch several
        // presses within one frame.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            if (KeyNames.Of(key) is { } name) input.PressKey(name);
    }

    private static Vector2 MoveAxis()
    {
        var x = Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left);
        var y = Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down);
        var axis = new Vector2(x, y);
        // Keeps diagonals no faster than straight moves: (1, 1) has squared length 2 and becomes
        // about (0.71, 0.71). Opposite keys cancel to zero, which must not be normalized.
        return axis.LengthSquared() > 1f ? Vector2.Normalize(axis) : axis;
    }

    private static float Axis(KeyboardKey key, KeyboardKey alternative) =>
        Raylib.IsKeyDown(key) || Raylib.IsKeyDown(alternative) ? 1f : 0f;

    private void ReadPointer(InputState input, UiScale scale)
    {
        var delta = Raylib.GetMouseDelta();
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (_cursorCaptured)
        {
            input.PointerPosition = null;
            // Screen Y grows downward, so it is negated to make upward motion positive; 10 pixels
            // to the right give 1.2 degrees.
            if (_ignoreLookFrames > 0) _ignoreLookFrames--;
            else if (delta != Vector2.Zero) input.AddLook(new Vector2(delta.X, -delta.Y) * Sensitivity);
        }
        else input.PointerPosition = Raylib.IsCursorOnScreen() ? scale.ToReference(Raylib.GetMousePosition()) : null;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            input.PointerClick(scale.ToReference(Raylib.GetMousePosition()));
    }
}
