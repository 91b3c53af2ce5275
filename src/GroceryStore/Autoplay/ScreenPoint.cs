using System.Numerics;

namespace GroceryStore.Autoplay;

/// <summary>Where a world point shows on the reference canvas: the inverse of the camera's ray through a canvas point.</summary>
public static class ScreenPoint
{
    /// <summary>None when the point is behind the camera or off the screen.</summary>
    public static Vector2? Of(CameraView camera, Vector3 world, float aspect)
    {
        var t = camera.Transform;
        var local = Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
        if (local.Z <= camera.NearClip) return null;
        var tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var x = local.X / (local.Z * tanHalf * aspect);
        var y = local.Y / (local.Z * tanHalf);
        if (MathF.Abs(x) > 1f || MathF.Abs(y) > 1f) return null;
        return new Vector2((x + 1f) / 2f * UiElement.CanvasWidth(aspect), (1f - y) / 2f * UiElement.CanvasHeight(aspect));
    }
}
