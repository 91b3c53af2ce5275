using System.Diagnostics.CodeAnalysis;

namespace Platform.Core;

/// <summary>
/// Whether a component recorded as a singleton still counts: until it is destroyed. The records are kept per
/// engine (<see cref="RunSlots"/>), so one of another run is never found.
/// </summary>
public static class ComponentLife
{
    /// <summary>The component exists and has not been destroyed.</summary>
    public static bool IsLiving([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
