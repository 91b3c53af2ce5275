using System.Diagnostics.CodeAnalysis;
using Platform;

namespace Sdk;

/// <summary>
/// Whether a component recorded in a static singleton still counts. A component of an engine that is no
/// longer the running one is as gone as a destroyed one: nothing will ever step it again.
/// </summary>
public static class ComponentLife
{
    public static bool IsLiving([NotNullWhen(true)] this Component? component) =>
        component is { IsDestroyed: false } && component.Engine == Engine.Current;
}
