using Platform.Physics;
using Platform.Rendering;

namespace Store;

/// <summary>
/// The check every player-side hotspot control makes: a ray from the camera through the middle of the view, along
/// its forward, at most the control's reach, against every layer and passing through triggers.
/// </summary>
public static class AimingRay
{
    public static bool Cast(CameraView camera, float range, out RaycastHit hit)
    {
        var t = camera.Transform;
        return camera.Engine.Physics.Raycast(t.Position, t.Forward, range, out hit);
    }

    /// <summary>The component of type <typeparamref name="T"/> on what the ray hits, or none when it hits nothing or something else.</summary>
    public static T? Find<T>(CameraView camera, float range) where T : class =>
        Cast(camera, range, out var hit) ? hit.Object.GetComponent<T>() : null;
}
