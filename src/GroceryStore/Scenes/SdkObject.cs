using Platform;
using Sdk;

namespace GroceryStore.Scenes;

/// <summary>The SDK's object as the splash scene places it: the facade, kept across scene changes.</summary>
public static class SdkObject
{
    public static Kestrova Create(Engine engine)
    {
        var sdk = new SceneObject(engine, "Kestrova").AddComponent<Kestrova>();
        sdk.SplashSceneName = SceneCatalog.Store;
        sdk.MainMenuSceneName = SceneCatalog.Store;
        return sdk;
    }
}
