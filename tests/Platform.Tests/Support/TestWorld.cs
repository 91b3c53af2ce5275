/*
 * Builds an engine for tests and lets them advance it by hand, a number of frames with Step or a
 * span of seconds with RunFor. The store, engine and log sink stay exposed, so a test can inspect
 * what a step left behind.
 */
using Platform;

namespace Platform.Tests.Support;

/// <summary>A headless engine over an in-memory store, with every log line captured.</summary>
public sealed class TestWorld
{
    public const float Frame = 1f / 60f;

    public TestWorld(int seed = 1)
    {
        Prefs = new MemoryPreferenceStore();
        Engine = new Engine(Prefs, seed);
        // Logs is already set here, because property initializers run before the constructor body.
        Engine.Log.Attach(Logs);
    }

    public Engine Engine { get; }
    public MemoryPreferenceStore Prefs { get; }
    public CapturingLogSink Logs { get; } = new();

    public SceneObject Create(string name, Transform? parent = null) => new(Engine, name, parent);

    public T Add<T>(string name) where T : Component, new() => Create(name).AddComponent<T>();

    public void Step(int frames = 1, float delta = Frame)
    {
        for (var i = 0; i < frames; i++) Engine.Step(delta);
    }

    public void RunFor(float seconds) => Engine.RunFor(seconds, Frame);
}
