using Platform;
using TestKit;

namespace Sdk.Tests.Support;

/// <summary>The shared headless world with the splash scene's SDK object at hand.</summary>
public sealed class SdkWorld : HeadlessWorld
{
    public const string SplashScene = "Splash";
    public const string MainMenuScene = "MainMenu";

    public SdkWorld(MemoryPreferenceStore? prefs = null, OutsideServices? services = null) : base(prefs, services: services) =>
        Engine.Scenes.Register(MainMenuScene, engine => new SceneObject(engine, "Menu"));

    /// <summary>The SDK object of the splash scene, given its scene values before it wakes.</summary>
    public Kestrova AddSdk(Action<Kestrova>? sceneValues = null)
    {
        var sdk = Add<Kestrova>("Kestrova");
        sdk.SplashSceneName = SplashScene;
        sdk.MainMenuSceneName = MainMenuScene;
        sceneValues?.Invoke(sdk);
        return sdk;
    }

    /// <summary>Starts the app: the SDK object is created and runs its first frame.</summary>
    public Kestrova StartSdk(Action<Kestrova>? sceneValues = null)
    {
        var sdk = AddSdk(sceneValues);
        Step();
        return sdk;
    }

    public IEnumerable<string> PlatformLines => Lines(LogChannel.Platform);
}
