namespace Platform.Rendering;

/// <summary>The camera the window draws from: at its object, looking along its forward.</summary>
public sealed class CameraView : Component
{
    public float FieldOfView { get; set; } = 70f;
    public Rgba Background { get; set; } = new(180, 205, 230);

    public static CameraView? Main { get; private set; }

    protected internal override void OnEnabled() => Main = this;

    protected internal override void OnDisabled()
    {
        if (Main == this) Main = null;
    }
}
