using System.Numerics;

namespace Store;

/// <summary>
/// The aiming ray of one frame, cast once at <see cref="Reach"/> for every control that asks: the nearest hit within
/// a control's reach is the nearest hit of the long ray, if that is near enough. A new frame or a moved camera casts again.
/// </summary>
internal sealed class FrameAim
{
    /// <summary>
    /// The longest reach of the player's controls (the grabber's); a longer ray crosses more of the store's bounds
    /// for nothing, and a control reaching farther casts on its own.
    /// </summary>
    public const float Reach = 5f;

    private long _frame = -1;
    private CameraView? _camera;
    private int _cameraVersion;
    private bool _hit;
    private RaycastHit _nearest;

    // The camera's transform version tells a moved camera apart without working out its world pose for every control.
    public bool Cast(CameraView camera, float range, out RaycastHit hit)
    {
        var frame = camera.Engine.Time.FrameCount;
        var t = camera.Transform;
        if (frame != _frame || camera != _camera || t.Version != _cameraVersion)
        {
            (_frame, _camera, _cameraVersion) = (frame, camera, t.Version);
            _hit = camera.Engine.Physics.Raycast(t.Position, t.Forward, Reach, out _nearest);
        }
        hit = _nearest;
        return _hit && _nearest.Distance <= range;
    }
}
