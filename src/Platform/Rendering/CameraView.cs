using System.Numerics;

namespace Platform.Rendering;

/// <summary>The camera the window draws from: at its object, looking along its forward.</summary>
public sealed class CameraView : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    /// <summary>The nearest distance drawn.</summary>
    public float NearClip { get; set; } = 0.05f;
    /// <summary>The farthest distance drawn.</summary>
    public float FarClip { get; set; } = 200f;
    /// <summary>The colour behind everything.</summary>
    public Rgba Background { get; set; } = new(180, 205, 230);

    /// <summary>
    /// Objects on this layer are drawn after the rest of the world and always in front of it, as a second camera
    /// drawing only that layer over the first would show them: what the player holds never sinks into a shelf or
    /// a wall. -1 for none.
    /// </summary>
    public int OverlayLayer { get; set; } = -1;

    /// <summary>
    /// The ray from the camera through a point of the reference canvas (+Y down) on a screen of
    /// width/height <paramref name="aspect"/>; the direction has unit length.
    /// </summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 referencePoint, float aspect)
    {
        var tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var x = (referencePoint.X / UiElement.CanvasWidth(aspect) * 2f - 1f) * tanHalf * aspect;
        var y = (1f - referencePoint.Y / UiElement.CanvasHeight(aspect) * 2f) * tanHalf;
        var local = Vector3.Normalize(new Vector3(x, y, 1f));
        return (Transform.Position, Vector3.Normalize(Vector3.Transform(local, Transform.Rotation)));
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.MainCamera = this;

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        if (Engine.MainCamera == this) Engine.MainCamera = null;
    }
}
