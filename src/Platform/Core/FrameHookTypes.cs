using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Core;

/// <summary>Remembers which component types override the frame hook, so idle ones cost nothing per frame.</summary>
internal static class FrameHookTypes
{
    private static readonly ConcurrentDictionary<Type, bool> Cache = new();

    public static bool Overrides(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var method = t.GetMethod(nameof(Component.OnFrame), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method is not null && method.DeclaringType != typeof(Component);
    });
}
