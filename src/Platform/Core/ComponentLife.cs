using System.Diagnostics.CodeAnalysis;

namespace Platform.Core;

/// <summary>
/// Whether a component recorded as a singleton still counts. A component of an engine that is no longer
/// the running one is as gone as a destroyed one: nothing will ever step it again.
/// </summary>
public static class ComponentLife
{
    public static bool IsLiving([NotNullWhen(true)] this Component? component) =>
        component is { IsDestroyed: false } && component.Engine == Engine.Current;
}
