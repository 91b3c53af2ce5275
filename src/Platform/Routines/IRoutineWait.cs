namespace Platform.Routines;

/// <summary>What a routine yields to pause: it resumes on the first frame the wait reports done.</summary>
public interface IRoutineWait
{
    /// <summary>The wait starts.</summary>
    void Begin(GameTime time);
    /// <summary>Whether the wait is over.</summary>
    bool IsDone(GameTime time);
}
