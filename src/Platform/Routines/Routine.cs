using System.Collections;

namespace Platform.Routines;

/// <summary>A running timed routine: steps resumed by the engine between frames.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    /// <summary>The component the routine belongs to.</summary>
    public Component Owner { get; }
    /// <summary>The routine has not finished or been stopped.</summary>
    public bool IsRunning { get; internal set; } = true;
    internal IRoutineWait? Wait { get; set; }

    /// <summary>Runs the routine until its next wait; false once it has finished.</summary>
    internal bool Advance()
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case IRoutineWait wait:
                    Wait = wait;
                    return true;
                default:
                    Wait = null;
                    return true;
            }
        }
        return false;
    }
}
