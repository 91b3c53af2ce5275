namespace Platform.Input;

/// <summary>The player's input for the current frame, fed by the window or by code.</summary>
public sealed class InputState
{
    internal void EndFrame() { }
}
