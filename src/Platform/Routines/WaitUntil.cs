namespace Platform.Routines;

/// <summary>Pauses a routine until a condition holds, checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : IRoutineWait
{
    /// <inheritdoc/>
    public void Begin(GameTime time) { }
    /// <inheritdoc/>
    public bool IsDone(GameTime time) => condition();
}
