namespace Platform.Services.Device;

/// <summary>Stands in for the phone's quality-control component; it only remembers that it was made and started.</summary>
public sealed class SimulatedQualityControl : IQualityControl
{
    /// <summary>It was created.</summary>
    public bool Created { get; private set; }
    /// <summary>It was started.</summary>
    public bool Started { get; private set; }

    /// <inheritdoc/>
    public void Create() => Created = true;

    /// <summary>Starting before it was made does nothing, as a missing object would.</summary>
    public void Start() => Started = Created;
}
