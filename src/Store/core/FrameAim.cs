using System.Numerics;
using Platform.Physics;
using Platform.Rendering;

namespace Store;

/// <summary>
/// The aiming ray of one frame, cast once at <see cref="Reach"/> for every control that asks: the nearest hit within
/// a control's reach is the nearest hit of the long ray, if that is near enough. A new frame or a moved camera casts again.
/// </summary>
internal sealed class FrameAim
{
    /// <summary>Farther than any control reaches.</summary>
    public const float Reach = 10f;

    private long _frame = -1;
    private CameraView? _camera;
    private Vector3 _from;
    private Vector3 _along;
    private bool _hit;
    private RaycastHit _nearest;

    public bool Cast(CameraView camera, Vector3 from, Vector3 along, float range, out RaycastHit hit)
    {
        var frame = camera.Engine.Time.FrameCount;
        if (frame != _frame || camera != _camera || from != _from || along != _along)
        {
            (_frame, _camera, _from, _along) = (frame, camera, from, along);
            _hit = camera.Engine.Physics.Raycast(from, along, Reach, out _nearest);
        }
        hit = _nearest;
        return _hit && _nearest.Distance <= range;
    }
}
