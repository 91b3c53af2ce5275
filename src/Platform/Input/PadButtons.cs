namespace Platform.Input;

/// <summary>The buttons of a standard gamepad that the game uses, named as on an Xbox-style pad.</summary>
[Flags]
public enum PadButtons
{
    None = 0,
    A = 1,
    B = 2,
    X = 4,
    Y = 8,
    Start = 16,
    Back = 32,
    LeftBumper = 64,
}
