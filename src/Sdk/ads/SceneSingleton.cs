
namespace Sdk;

/// <summary>The ad managers' singletons, recorded per run: found among the live objects on first need, or recorded when one wakes.</summary>
internal static class SceneSingleton
{
    public static T? Find<T>() where T : Component
    {
        var engine = Engine.Current;
        if (engine.Slots.FindLiving<T>() is { } recorded) return recorded;
        var found = engine.FindComponent<T>();
        engine.Slots.Set(found);
        return found;
    }

    public static void Record<T>(T manager) where T : Component
    {
        if (manager.Engine.Slots.FindLiving<T>() is null) manager.Engine.Slots.Set(manager);
    }
}
