using System.Numerics;

namespace Platform.FirstPerson;

/// <summary>The screen area that turns the camera by dragging; on the desktop the captured mouse drags it.</summary>
public sealed class TouchLookPad : Component
{
    /// <summary>Raised on every frame in which the player drags (the tutorial's look step listens).</summary>
    public event Action? Used;

    /// <summary>Degrees dragged this frame: yaw, pitch.</summary>
    public Vector2 Delta => Engine.Input.Look;

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        if (Engine.Input.LookDragging) Used?.Invoke();
    }
}
