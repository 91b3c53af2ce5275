using System.Numerics;

namespace Platform.FirstPerson;

/// <summary>The on-screen movement stick; on the desktop the movement keys stand in for the finger.</summary>
public sealed class MovementJoystick : Component
{
    /// <summary>Raised when the finger goes down on the stick (the tutorial's move step listens).</summary>
    public event Action? Used;

    /// <summary>The joystick's axis.</summary>
    public Vector2 Direction => Engine.Input.Move;
    /// <summary>The axis's strafe part.</summary>
    public float Horizontal => Direction.X;
    /// <summary>The axis's forward part.</summary>
    public float Vertical => Direction.Y;

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        if (Engine.Input.MoveStarted) Used?.Invoke();
    }
}
