/*
 * Records one scheduled call, fixed at creation except for Done, which marks it as run or
 * cancelled until the scheduler's Step removes it.
 */
using System.Reflection;

namespace Platform.Routines;

internal sealed class DelayedCall(Component target, string name, MethodInfo method, double due)
{
    public Component Target { get; } = target;
    public string Name { get; } = name;
    public MethodInfo Method { get; } = method;
    public double Due { get; } = due;
    public bool Done { get; set; }
}
