using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The player's input for the current frame, fed by the window or by code (tests, the built-in player).
/// Held parts (the joystick, the pointer) persist until changed; per-frame parts (look, keys, taps, clicks)
/// are acted on by <see cref="Dispatch"/> at the frame's start and cleared by <see cref="EndFrame"/>.
/// </summary>
public sealed partial class InputState
{
    /// <summary>The name of the Escape key.</summary>
    public const string EscapeKey = "Escape";

    private readonly List<string> _keys = new();
    private readonly List<UiButton> _clicks = new();
    private readonly List<TapRequest> _taps = new();
    private bool _wasMoveHeld;
    private bool _escapeTaken;

    /// <summary>The joystick axis, within the unit circle: X strafes right, Y walks forward.</summary>
    public Vector2 Move { get; private set; }

    /// <summary>A finger is on the joystick (a movement key is held).</summary>
    public bool MoveHeld { get; private set; }

    /// <summary>The finger went down on the joystick this frame.</summary>
    public bool MoveStarted => MoveHeld && !_wasMoveHeld;

    /// <summary>Degrees to turn this frame: X yaws right, Y pitches up.</summary>
    public Vector2 Look { get; private set; }

    /// <summary>The player dragged on the look pad (moved the captured mouse) this frame.</summary>
    public bool LookDragging { get; private set; }

    /// <summary>Width over height of the screen, for rays through reference-canvas points.</summary>
    public float ScreenAspect { get; set; } = UiElement.ReferenceWidth / UiElement.ReferenceHeight;

    /// <summary>Holds the joystick at <paramref name="axis"/>; a zero axis lifts the finger.</summary>
    public void SetMove(Vector2 axis)
    {
        Move = axis.LengthSquared() > 1f ? Vector2.Normalize(axis) : axis;
        MoveHeld = axis != Vector2.Zero;
    }

    /// <summary>Turns the view by degrees this frame, as a drag on the look pad.</summary>
    public void AddLook(Vector2 degrees)
    {
        Look += degrees;
        LookDragging = true;
    }

    /// <summary>
    /// An overlay that takes the player's input while it shows (a full-screen ad): keys press only its bound
    /// buttons, the game reads no key and taps reach nothing in the world.
    /// </summary>
    public Transform? Exclusive { get; set; }

    /// <summary>A key pressed this frame, by name ("E", "Space", "Enter", "Escape").</summary>
    public void PressKey(string name) => _keys.Add(name);

    /// <summary>
    /// The key the player struck this frame as the keyboard names it, before the settings' key bindings turn it into
    /// a game key; for the settings panel, which moves a binding to the next key struck.
    /// </summary>
    public string? TypedKey { get; set; }

    /// <summary>Some key is held down, as the window last read the keyboard.</summary>
    public bool KeysHeld { get; set; }

    /// <summary>A key, the joystick or the pointer's button is held: a press under way, meant for what was on the screen when it began.</summary>
    public bool AnythingHeld => KeysHeld || MoveHeld || PointerHeld;

    /// <summary>The player is playing with a gamepad (its last input came from one), so the key chips show its buttons.</summary>
    public bool PadInUse { get; set; }

    /// <summary>False for every key while an <see cref="Exclusive"/> overlay shows, and for an Esc that closed an overlay.</summary>
    public bool WasKeyPressed(string name)
    {
        if (Exclusive is not null) return false;
        if (_escapeTaken && string.Equals(name, EscapeKey, StringComparison.OrdinalIgnoreCase)) return false;
        for (var i = 0; i < _keys.Count; i++)
            if (string.Equals(_keys[i], name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>Clicks the button at the next dispatch, as a press of the finger on it would.</summary>
    public void Click(UiButton button) => _clicks.Add(button);

    /// <summary>A tap at the screen centre: taps the first collider the crosshair aims at.</summary>
    public void TapCrosshair() => _taps.Add(new TapRequest(TapKind.Crosshair, default));

    /// <summary>A tap at a reference-canvas point: a UI target there takes it, else the collider under it.</summary>
    public void TapAt(Vector2 referencePoint) => _taps.Add(new TapRequest(TapKind.Point, referencePoint));

    internal void EndFrame(Engine engine)
    {
        TrackPointerPanels(engine);
        _keys.Clear();
        _clicks.Clear();
        _taps.Clear();
        _escapeTaken = false;
        TypedKey = null;
        Look = Vector2.Zero;
        LookDragging = false;
        _wasMoveHeld = MoveHeld;
    }
}
