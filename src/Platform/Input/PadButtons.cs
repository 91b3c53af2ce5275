namespace Platform.Input;

/// <summary>The buttons of a standard gamepad that the game uses, named as on an Xbox-style pad.</summary>
[Flags]
public enum PadButtons
{
    /// <summary>No button.</summary>
    None = 0,
    /// <summary>The A button.</summary>
    A = 1,
    /// <summary>The B button.</summary>
    B = 2,
    /// <summary>The X button.</summary>
    X = 4,
    /// <summary>The Y button.</summary>
    Y = 8,
    /// <summary>The Start button.</summary>
    Start = 16,
    /// <summary>The Back button.</summary>
    Back = 32,
    /// <summary>The left bumper.</summary>
    LeftBumper = 64,
}
