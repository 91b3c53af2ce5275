using System.Diagnostics;

namespace GroceryStore.Bench;

/// <summary>The cost of one frame of the loop with 10,000 components that each run a frame hook.</summary>
public static class FrameLoopBench
{
    public static double MeasureMicrosPerFrame(int components = 10_000, int frames = 2_000)
    {
        using var prefs = new MemoryPreferenceStore();
        var engine = new Engine(new EngineSetup { Prefs = prefs, Systems = EnginePhysics.Systems });
        for (var i = 0; i < components; i++) new SceneObject(engine, "idle").AddComponent<IdleComponent>();
        for (var i = 0; i < 100; i++) engine.Step(1f / 60f);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) engine.Step(1f / 60f);
        return watch.Elapsed.TotalMicroseconds / frames;
    }
}
