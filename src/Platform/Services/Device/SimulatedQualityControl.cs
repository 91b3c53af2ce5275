namespace Platform.Services.Device;

/// <summary>Stands in for the phone's quality-control component; it only remembers that it was made and started.</summary>
public sealed class SimulatedQualityControl : IQualityControl
{
    public bool Created { get; private set; }
    public bool Started { get; private set; }

    public void Create() => Created = true;

    /// <summary>Starting before it was made does nothing, as a missing object would.</summary>
    public void Start() => Started = Created;
}
