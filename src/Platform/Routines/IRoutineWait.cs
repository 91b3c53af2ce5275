namespace Platform.Routines;

/// <summary>What a routine yields to pause: it resumes on the first frame the wait reports done.</summary>
public interface IRoutineWait
{
    void Begin(GameTime time);
    bool IsDone(GameTime time);
}
