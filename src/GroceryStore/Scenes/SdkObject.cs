using Platform;
using Sdk;

namespace GroceryStore.Scenes;

/// <summary>The SDK's object as the splash scene places it: the facade, kept across scene changes.</summary>
public static class SdkObject
{
    public static Kestrova Create(Engine engine)
    {
        var host = new SceneObject(engine, "Kestrova");
        // Kept from the start: the store scene may be built before the facade has woken.
        host.KeepAcrossScenes();
        var sdk = host.AddComponent<Kestrova>();
        sdk.SplashSceneName = SceneCatalog.Store;
        sdk.MainMenuSceneName = SceneCatalog.Store;
        return sdk;
    }
}
