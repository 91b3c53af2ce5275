namespace Platform.Services.Device;

/// <summary>The device's quality-control component (the phone's "QualityControl" class): made, then started; nothing is read back.</summary>
public interface IQualityControl
{
    /// <summary>Creates the component.</summary>
    void Create();
    /// <summary>Starts the component.</summary>
    void Start();
}
