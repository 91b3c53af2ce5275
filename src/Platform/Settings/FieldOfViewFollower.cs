
namespace Platform.Settings;

/// <summary>Keeps the camera under its object at the field of view the player set, and follows each change at once.</summary>
public sealed class FieldOfViewFollower : Component
{
    private FloatSetting _setting = null!;
    private CameraView? _camera;

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        _setting = PlayerSettings.Of(Engine).FieldOfView;
        _camera = Object.GetComponentInChildren<CameraView>();
        _setting.Changed += Apply;
        Apply();
    }

    /// <inheritdoc/>
    protected internal override void OnDestroyed()
    {
        if (IsStarted) _setting.Changed -= Apply;
    }

    private void Apply()
    {
        if (_camera is not null) _camera.FieldOfView = _setting.Value;
    }
}
