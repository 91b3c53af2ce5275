namespace Platform.Routines;

/// <summary>Pauses a routine for real seconds, whatever the game time scale.</summary>
public sealed class WaitForRealSeconds(float seconds) : IRoutineWait
{
    private double _until;

    /// <inheritdoc/>
    public void Begin(GameTime time) => _until = time.RealTime + seconds;
    /// <inheritdoc/>
    public bool IsDone(GameTime time) => time.RealTime >= _until - 1e-6;
}
