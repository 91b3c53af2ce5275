using System.Numerics;

namespace Platform.FirstPerson;

/// <summary>The on-screen movement stick; on the desktop the movement keys stand in for the finger.</summary>
public sealed class MovementJoystick : Component
{
    /// <summary>Raised when the finger goes down on the stick (the tutorial's move step listens).</summary>
    public event Action? Used;

    public Vector2 Direction => Engine.Input.Move;
    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;

    protected internal override void OnFrame()
    {
        if (Engine.Input.MoveStarted) Used?.Invoke();
    }
}
