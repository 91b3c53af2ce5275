using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Routines;

/// <summary>Calls a component's parameterless method by name after a delay in game time.</summary>
public sealed class DelayedCallScheduler(GameTime time)
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly List<DelayedCall> _calls = new();

    /// <summary>Calls the component's method by name after <paramref name="delay"/> game seconds.</summary>
    public void Schedule(Component target, string methodName, float delay)
    {
        // Cached per runtime type and name, a missing method's null included. A private method
        // declared on a base class is not found.
        var method = Methods.GetOrAdd((target.GetType(), methodName), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method is null)
        {
            target.Engine.Log.Write(LogChannel.Debug, LogLevel.Error,
                $"Delayed call: {target.GetType().Name} has no method {methodName}()");
            return;
        }
        _calls.Add(new DelayedCall(target, methodName, method, time.Time + delay));
    }

    /// <summary>Cancels the pending calls of the method.</summary>
    public void Cancel(Component target, string methodName)
    {
        foreach (var c in _calls)
            if (c.Target == target && c.Name == methodName) c.Done = true;
    }

    /// <summary>Cancels every pending call of the component.</summary>
    public void CancelAll(Component target)
    {
        foreach (var c in _calls)
            if (c.Target == target) c.Done = true;
    }

    /// <summary>Whether a call of the method is pending.</summary>
    public bool IsPending(Component target, string methodName)
    {
        foreach (var c in _calls)
            if (!c.Done && c.Target == target && c.Name == methodName) return true;
        return false;
    }

    internal void Step()
    {
        if (_calls.Count == 0) return;
        // The count is taken up front, so a call scheduled by an invoked method waits for the next
        // Step, even with zero delay.
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            // The tolerance absorbs rounding: a call due at 2.0000005 still runs at 2.0.
            if (call.Done || call.Due > time.Time + 1e-6) continue;
            // Set before the invoke, so IsPending is already false inside the method and a
            // throwing method is not run again.
            call.Done = true;
            if (!call.Target.IsDestroyed) call.Method.Invoke(call.Target, null);
        }
        _calls.RemoveAll(static c => c.Done);
    }
}
