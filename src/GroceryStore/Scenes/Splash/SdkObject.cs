using Platform;
using Sdk;

namespace GroceryStore.Scenes.Splash;

/// <summary>The SDK's object as the splash scene places it: the facade, the attribution wrapper and the ad managers, kept across scene changes.</summary>
public static class SdkObject
{
    public static Kestrova Create(Engine engine, SdkSettings settings)
    {
        var host = new SceneObject(engine, "Kestrova");
        host.KeepAcrossScenes();
        var sdk = host.AddComponent<Kestrova>();
        sdk.SplashSceneName = SceneCatalog.Splash;
        sdk.MainMenuSceneName = SceneCatalog.MainMenu;
        settings.ApplyTo(sdk);
        settings.ApplyTo(host.AddComponent<Kestrova_AppsFlyer>());
        host.AddComponent<InterestitialsManager>();
        host.AddComponent<RVManager>();
        host.AddComponent<AdmobRVInter>();
        return sdk;
    }
}
