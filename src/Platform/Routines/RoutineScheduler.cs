using System.Collections;

namespace Platform.Routines;

/// <summary>
/// Resumes timed routines once per frame. A routine runs to its first wait when started; a plain
/// yield resumes it on the next frame. It ends with its owner's object being hidden or destroyed.
/// </summary>
public sealed class RoutineScheduler(GameTime time)
{
    private readonly List<Routine> _routines = new();

    /// <summary>Routines running.</summary>
    public int Count => _routines.Count;

    /// <summary>Starts a routine; its first step runs at once.</summary>
    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        if (!routine.Advance()) routine.IsRunning = false;
        else routine.Wait?.Begin(time);
        return routine;
    }

    /// <summary>Stops a routine, if it runs.</summary>
    public void Stop(Routine? routine)
    {
        if (routine is not null) routine.IsRunning = false;
    }

    /// <summary>Stops every routine of the component.</summary>
    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsRunning = false;
    }

    internal void Step()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            if (r.Owner.IsDestroyed || !r.Owner.Object.ActiveInHierarchy)
            {
                r.IsRunning = false;
                continue;
            }
            if (r.Wait is not null && !r.Wait.IsDone(time)) continue;
            if (!r.Advance()) r.IsRunning = false;
            else r.Wait?.Begin(time);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }
}
