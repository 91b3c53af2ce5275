using System.Diagnostics;
using GroceryStore.Running;
using GroceryStore.Scenes;

namespace GroceryStore.Bench;

/// <summary>
/// Milliseconds from building the engine of a fresh install to its first frame in the store scene, headless,
/// through the splash and the main menu as a run takes them. The ad networks' simulated latencies pass as frames, as
/// fast as the machine runs them, and the start-up app-open ad shows over the menu without holding the store back.
/// </summary>
public static class StartupBench
{
    private const int MaxFrames = 600;

    public static double MeasureMs()
    {
        var watch = Stopwatch.StartNew();
        using var engine = new Engine(new EngineSetup { Prefs = new MemoryPreferenceStore(), Systems = EnginePhysics.Systems });
        SceneCatalog.Open(engine);
        if (!HeadlessLoop.RunUntilScene(engine, SceneCatalog.Store, MaxFrames))
            throw new InvalidOperationException("The start-up never reached the store scene");
        HeadlessLoop.Step(engine);
        return watch.Elapsed.TotalMilliseconds;
    }
}
