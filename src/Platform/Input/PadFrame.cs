using System.Numerics;

namespace Platform.Input;

/// <summary>One frame of a gamepad: both sticks (X right, Y up, each within the unit square) and the buttons pressed this frame.</summary>
public readonly record struct PadFrame(Vector2 LeftStick, Vector2 RightStick, PadButtons Pressed);
