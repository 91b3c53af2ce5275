using Platform;

namespace Sdk.Tests.Support;

/// <summary>
/// A headless engine over an in-memory preference store, with every log line captured. Pass the store of
/// an earlier world to play a later start of the same install.
/// </summary>
public sealed class SdkWorld
{
    public const float Frame = 1f / 60f;
    public const string SplashScene = "Splash";

    public SdkWorld(MemoryPreferenceStore? prefs = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        Engine = new Engine(Prefs);
        Engine.Log.Attach(Logs);
    }

    public Engine Engine { get; }
    public MemoryPreferenceStore Prefs { get; }
    public CapturingLogSink Logs { get; } = new();

    /// <summary>The SDK object of the splash scene, given its scene values before it wakes.</summary>
    public Kestrova AddSdk(Action<Kestrova>? sceneValues = null)
    {
        var sdk = new SceneObject(Engine, "Kestrova").AddComponent<Kestrova>();
        sdk.SplashSceneName = SplashScene;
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

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Frame);
    }

    public IEnumerable<string> PlatformLines => Logs.Lines.Where(l => l.Channel == LogChannel.Platform).Select(l => l.Message);
}
