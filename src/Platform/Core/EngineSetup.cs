namespace Platform.Core;

/// <summary>
/// Everything an engine is built from. The program, the bench and the tests each fill one in, so a run's
/// preferences, randomness, logs, clocks and outside services all enter through this one door.
/// </summary>
public sealed class EngineSetup
{
    /// <summary>The preference store of the run.</summary>
    public required IPreferenceStore Prefs { get; init; }
    /// <summary>The seed of every random draw.</summary>
    public int Seed { get; init; }
    /// <summary>Where log lines go.</summary>
    public LogHub Log { get; init; } = new();
    /// <summary>What the device clock reads when the engine starts; the machine's clock when left unset.</summary>
    public DateTime? DeviceClockStartUtc { get; init; }
    /// <summary>
    /// The seconds the device clock has run since the engine started; the engine's real time when left unset, which a
    /// headless run races ahead at game speed.
    /// </summary>
    public Func<double>? DeviceClockSeconds { get; init; }
    /// <summary>The device's time zone offset from UTC; the machine's when left unset.</summary>
    public TimeSpan? LocalOffset { get; init; }
    /// <summary>The outside services; simulated ones unless given.</summary>
    public OutsideServices Services { get; init; } = new();
    /// <summary>
    /// The systems stepped each frame after the tweens, in this order, each built once with the engine; none unless
    /// given (an SDK host needs no physics).
    /// </summary>
    public IReadOnlyList<Func<Engine, IFrameSystem>> Systems { get; init; } = [];
}
