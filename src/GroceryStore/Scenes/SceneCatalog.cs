using Platform;

namespace GroceryStore.Scenes;

/// <summary>The scenes of the build, by name.</summary>
public static class SceneCatalog
{
    public const string Store = "Store";

    /// <summary>The scene a run opens on.</summary>
    public const string First = Store;

    public static void RegisterAll(Engine engine)
    {
        engine.Scenes.Register(Store, StoreScene.Build);
    }
}
