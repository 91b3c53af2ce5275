
namespace Store;

/// <summary>
/// The check every player-side hotspot control makes: a ray from the camera through the middle of the view, along
/// its forward, at most the control's reach, against every layer and passing through triggers.
/// </summary>
public static class AimingRay
{
    /// <summary>The controls of one frame share one cast (see <see cref="FrameAim"/>); a reach beyond it casts on its own.</summary>
    public static bool Cast(CameraView camera, float range, out RaycastHit hit)
    {
        var t = camera.Transform;
        if (range > FrameAim.Reach) return camera.Engine.Physics.Raycast(t.Position, t.Forward, range, out hit);
        return camera.Engine.Slots.Get<FrameAim>().Cast(camera, range, out hit);
    }
}
