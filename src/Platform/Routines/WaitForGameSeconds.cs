namespace Platform.Routines;

/// <summary>Pauses a routine for game seconds; it stands still while game time is stopped.</summary>
public sealed class WaitForGameSeconds(float seconds) : IRoutineWait
{
    private double _until;

    /// <inheritdoc/>
    public void Begin(GameTime time) => _until = time.Time + seconds;
    /// <inheritdoc/>
    public bool IsDone(GameTime time) => time.Time >= _until - 1e-6;
}
