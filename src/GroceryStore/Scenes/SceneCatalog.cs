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

    /// <summary>What every run does first, the program's, the bench's and the tests' alike: the scenes, the SDK object, the first scene.</summary>
    public static void Open(Engine engine)
    {
        RegisterAll(engine);
        SdkObject.Create(engine);
        engine.Scenes.LoadNow(First);
    }
}
