/*
 * Checks how an engine treats the frame systems listed in its EngineSetup: their place and order
 * within a step, lookup by type, disposal, and tapping with or without physics. Build makes an
 * engine from factories that receive the engine itself. The order test depends on one journal
 * shared by the systems and a routine, so the sequence of its entries is the sequence of the
 * calls.
 */
using System.Collections;
using System.Numerics;

namespace Platform.Tests.Core;

/// <summary>The frame systems an engine is set up with: where in the frame they step, in what order, and an engine without any.</summary>
public sealed class FrameSystemTests
{
    private readonly List<string> _journal = new();

    [Fact]
    public void SystemsStepInTheOrderListedAfterTheRoutinesAndBeforeTheDeferredDestroys()
    {
        // The factories capture this variable, not its value: the object needs an engine to be
        // created in, so it is assigned after Build and the systems see it when they step.
        SceneObject? doomed = null;
        using var engine = Build(
            e => new JournalSystem("first", _journal, () => doomed),
            e => new JournalSystem("second", _journal, () => doomed));
        doomed = new SceneObject(engine, "doomed");
        doomed.AddComponent(new DestroyingRoutine(_journal));

        engine.Step(1f / 60f);

        // The routine has already asked for the destroy when the systems run, yet both still find
        // the object alive; it is gone once Step returns. The time is 1/60 s rounded to four
        // places, 0.0167.
        Assert.Equal(["routine", "first (object alive, 0.0167 s)", "second (object alive, 0.0167 s)"], _journal);
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void TheEngineFindsASystemByTypeAndNamesTheOneItWasNotGiven()
    {
        using var engine = Build(e => new JournalSystem("only", _journal, () => null));

        Assert.Equal("only", engine.GetSystem<JournalSystem>().Name);
        var missing = Assert.Throws<InvalidOperationException>(() => engine.GetSystem<OtherSystem>());
        Assert.Contains("OtherSystem", missing.Message, StringComparison.Ordinal);
        Assert.Contains("EngineSetup.Systems", missing.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void DisposingTheEngineDisposesTheSystemsThatHoldSomething()
    {
        // The factory hands over this same instance, so its flag can still be read after the
        // engine is gone.
        var system = new JournalSystem("held", _journal, () => null);
        var engine = Build(e => system);

        engine.Dispose();

        Assert.True(system.Disposed);
    }

    // The physics world finds what a tap hits; an engine without it has nothing to find and must not fail on a tap.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ATapInTheWorldReachesTheColliderItHitsOnlyWhereTheSetUpListsPhysics(bool physics, int taps)
    {
        // Without physics, Build gets no factories and passes an empty array.
        using var engine = physics ? Build([.. EnginePhysics.Systems]) : Build();
        var camera = new SceneObject(engine, "camera").AddComponent<Platform.Rendering.CameraView>();
        // The camera stands 5 units behind the target, which is left at the origin, so a tap on
        // the middle of a 1280x720 view, (640, 360), goes straight at it.
        camera.Transform.Position = new Vector3(0, 0, -5);
        var target = new SceneObject(engine, "target");
        if (physics) target.AddComponent<BoxCollider>();
        var tapped = target.AddComponent(new TapCounter());
        engine.Step(1f / 60f);

        engine.Input.TapAt(new Vector2(640, 360));
        // The tap is picked up by a step, so the count is read after this one; the step before the
        // tap lets the new objects start.
        engine.Step(1f / 60f);

        Assert.Equal(physics, engine.TapPicker is not null);
        Assert.Equal(taps, tapped.Taps);
    }

    private static Engine Build(params Func<Engine, IFrameSystem>[] systems) =>
        new(new EngineSetup { Prefs = new MemoryPreferenceStore(), Systems = systems });

    private sealed class JournalSystem(string name, List<string> journal, Func<SceneObject?> watched) : IFrameSystem, IDisposable
    {
        public string Name => name;
        public bool Disposed { get; private set; }

        /// <summary>
        /// A null object compares as not destroyed and is reported as "alive", which is what the
        /// systems built with a null watcher would write. The invariant culture keeps the decimal
        /// point that the expected text has.
        /// </summary>
        public void Step(float deltaTime) =>
            journal.Add($"{name} (object {(watched()?.IsDestroyed == true ? "gone" : "alive")}, {deltaTime.ToString("0.0000", System.Globalization.CultureInfo.InvariantCulture)} s)");

        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// No engine here is given this type; it exists so that GetSystem has something to miss.
    /// </summary>
    private sealed class OtherSystem : IFrameSystem
    {
        public void Step(float deltaTime) { }
    }

    // Its routine resumes in the frame's routine step, after the start, and destroys its object: a destroy the frame defers.
    private sealed class DestroyingRoutine(List<string> journal) : Component
    {
        protected internal override void OnStart() => StartRoutine(DestroyNextFrame());

        private IEnumerator DestroyNextFrame()
        {
            // Without this yield the destroy would not wait for the routine step, and the journal
            // would no longer prove that routines run before the systems.
            yield return null;
            journal.Add("routine");
            Object.Destroy();
        }
    }

    private sealed class TapCounter : Component
    {
        public int Taps { get; private set; }

        protected internal override void OnTapped() => Taps++;
    }
}
