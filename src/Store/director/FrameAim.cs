using System.Numerics;

namespace Store;

/// <summary>
/// The aiming ray, cast at <see cref="Reach"/> for every control that asks: the nearest hit within a control's reach
/// is the nearest hit of the long ray, if that is near enough. It is cast again only when the camera moved or the solid
/// colliders may have (the physics world's <see cref="PhysicsWorld.SolidVersion"/>): the player stands still at the
/// counter for most of a sale, and the cast was the costliest part of a frame there.
/// </summary>
internal sealed class FrameAim
{
    /// <summary>
    /// The longest reach of the player's controls (the grabber's); a longer ray crosses more of the store's bounds
    /// for nothing, and a control reaching farther casts on its own.
    /// </summary>
    public const float Reach = 5f;

    private CameraView? _camera;
    private int _cameraVersion;
    private long _solidVersion = -1;
    private bool _hit;
    private RaycastHit _nearest;

    // The camera's transform version tells a moved camera apart without working out its world pose for every control.
    public bool Cast(CameraView camera, float range, out RaycastHit hit)
    {
        var t = camera.Transform;
        var physics = camera.Engine.Physics;
        if (camera != _camera || t.Version != _cameraVersion || physics.SolidVersion != _solidVersion)
        {
            _hit = physics.Raycast(t.Position, t.Forward, Reach, out _nearest);
            (_camera, _cameraVersion, _solidVersion) = (camera, t.Version, physics.SolidVersion);
        }
        hit = _nearest;
        return _hit && _nearest.Distance <= range;
    }
}
