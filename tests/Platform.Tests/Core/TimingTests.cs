/*
 * Checks the engine's timekeeping on a headless world that is stepped by hand, so seconds pass as
 * fast as frames can be run. Routines are started on a RecordingComponent and write to lists when
 * they resume; a list still empty after RunFor means the wait did not end. The later tests cover
 * delayed calls by name, the device clock, which is separate from game time, and the ranges of
 * RandomSource.
 */
using System.Collections;
using TestKit;

namespace Platform.Tests.Core;

public class TimingTests
{
    private readonly HeadlessWorld _world = new();

    /// <summary>
    /// Notes the real time at which the wait ended, whichever clock the wait itself follows, so the
    /// two kinds can be compared on one scale.
    /// </summary>
    private static IEnumerator Waiter(IRoutineWait wait, List<double> doneAt, Engine engine)
    {
        yield return wait;
        doneAt.Add(engine.Time.RealTime);
    }

    [Fact]
    public void AGameTimeWaitStandsStillWhileGameTimeIsStoppedButARealTimeWaitRunsOn()
    {
        var owner = _world.Add<RecordingComponent>("owner");
        var game = new List<double>();
        var real = new List<double>();
        owner.StartRoutine(Waiter(new WaitForGameSeconds(1f), game, _world.Engine));
        owner.StartRoutine(Waiter(new WaitForRealSeconds(1f), real, _world.Engine));

        // No frame runs between starting the routines and stopping game time, so the game-time
        // wait has its full second left when the scale returns to 1.
        _world.Engine.Time.TimeScale = 0f;
        _world.RunFor(2f);
        Assert.Empty(game);
        Assert.Single(real);
        // A wait can end only on a frame, so it may overshoot the second; two frames of slack are
        // allowed.
        Assert.InRange(real[0], 1.0, 1.0 + 2 * HeadlessWorld.Frame);

        _world.Engine.Time.TimeScale = 1f;
        // The extra 0.05 s leaves room for the frame on which the wait ends.
        _world.RunFor(1.05f);
        Assert.Single(game);
    }

    private static IEnumerator CountFrames(List<long> frames, Engine engine)
    {
        for (var i = 0; i < 3; i++)
        {
            frames.Add(engine.Time.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void APlainYieldResumesOnTheNextFrameAndAStoppedRoutineNeverResumes()
    {
        var owner = _world.Add<RecordingComponent>("owner");
        var frames = new List<long>();
        owner.StartRoutine(CountFrames(frames, _world.Engine));
        // Five steps are more than the three entries need, which also shows that a finished
        // routine adds nothing further.
        _world.Step(5);
        Assert.Equal(new long[] { 0, 1, 2 }, frames);

        var stopped = new List<double>();
        var routine = owner.StartRoutine(Waiter(new WaitForGameSeconds(0.1f), stopped, _world.Engine));
        owner.StopRoutine(routine);
        _world.RunFor(1f);
        Assert.Empty(stopped);
    }

    [Fact]
    public void RoutinesEndWithTheirOwner()
    {
        var owner = _world.Add<RecordingComponent>("owner");
        var done = new List<double>();
        owner.StartRoutine(Waiter(new WaitForGameSeconds(0.5f), done, _world.Engine));
        owner.Object.Destroy();
        _world.RunFor(1f);
        Assert.Empty(done);
        // The count shows that the routine was dropped with its owner, not merely left waiting.
        Assert.Equal(0, _world.Engine.Routines.Count);
    }

    [Fact]
    public void DelayedCallsRunByNameAfterTheirDelayAndCanBeCancelled()
    {
        var c = _world.Add<RecordingComponent>("c");
        // Whatever the component journals while starting is written in this step and then cleared,
        // leaving the pings.
        _world.Step();
        c.Journal.Clear();

        c.Invoke(nameof(RecordingComponent.Ping), 0.5f);
        c.Invoke(nameof(RecordingComponent.Ping), 2f);
        Assert.True(c.IsInvoking(nameof(RecordingComponent.Ping)));
        _world.RunFor(1f);
        // At this point the 0.5 s call has run and the 2 s one is pending. The next two seconds
        // carry the world past its due time, so a failed cancel would show as a second ping.
        c.CancelInvoke(nameof(RecordingComponent.Ping));
        _world.RunFor(2f);

        Assert.Equal(new[] { "ping  at 0.52" }, c.Journal.Where(l => l.StartsWith("ping")));
        Assert.False(c.IsInvoking(nameof(RecordingComponent.Ping)));
    }

    [Fact]
    public void ADelayedCallToAMissingMethodIsLoggedNotThrown()
    {
        var c = _world.Add<RecordingComponent>("c");
        c.Invoke("NoSuchMethod", 0f);
        // No step has run since Invoke, so the message comes from the call itself and not from the
        // moment the delay ends.
        Assert.Contains(_world.Logs.Messages, m => m.Contains("no method NoSuchMethod()"));
    }

    [Fact]
    public void GivenTheMachinesSecondsTheDeviceClockRunsOnThemAndNotOnTheFramesCappedTimes()
    {
        var machine = 100.0;
        var world = new HeadlessWorld(deviceClockSeconds: () => machine);
        var clock = world.Engine.Clock;
        clock.Set(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc));

        // Stopped for 30 s, the process comes back with one capped frame.
        machine += 30;
        // The frame carries 0.1 s while the machine's clock moved 30 s. The device clock must
        // follow the latter: 10:00:00 + 30 s + 5 min = 10:05:30, with no tolerance, while RealTime
        // gains just the 0.1 s.
        world.Step(1, 0.1f);
        clock.Advance(TimeSpan.FromMinutes(5));

        Assert.Equal(new DateTime(2026, 12, 23, 10, 5, 30, DateTimeKind.Utc), clock.UtcNow);
        Assert.Equal(0.1, world.Engine.Time.RealTime, 4);
    }

    [Fact]
    public void TheDeviceClockRunsWithRealTimeAndCanBeMovedForward()
    {
        var clock = _world.Engine.Clock;
        clock.Set(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc));
        clock.LocalOffset = TimeSpan.FromHours(2);
        _world.Engine.Time.TimeScale = 0f;
        _world.RunFor(3f);
        clock.Advance(TimeSpan.FromMinutes(5));

        // With game time stopped, the 3 s come from real time, and 20 ms absorbs the rounding to
        // whole frames. The two-hour offset shows in Now and leaves UtcNow alone. Comparing
        // DateTimes ignores their kind, hence the separate check below.
        Assert.Equal(new DateTime(2026, 12, 23, 10, 5, 3), clock.UtcNow, TimeSpan.FromMilliseconds(20));
        Assert.Equal(new DateTime(2026, 12, 23, 12, 5, 3), clock.Now, TimeSpan.FromMilliseconds(20));
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
    }

    [Fact]
    public void RandomRangesExcludeTheIntegerMaximumIncludeTheFloatMaximumAndRepeatWithTheSeed()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        var ints = Enumerable.Range(0, 2000).Select(_ => a.Range(0, 3)).ToArray();
        Assert.Equal(ints, Enumerable.Range(0, 2000).Select(_ => b.Range(0, 3)));
        Assert.Equal(new[] { 0, 1, 2 }, ints.Distinct().Order());
        // An empty range gives back its lower bound instead of throwing.
        Assert.Equal(5, a.Range(5, 5));

        Assert.All(Enumerable.Range(0, 10_000).Select(_ => a.Range(8f, 16f)), f => Assert.InRange(f, 8f, 16f));
        // HighestDraw overrides just the two-argument integer Next, so reaching exactly 16 shows
        // that the float is scaled from such a draw and that the top draw maps to the maximum. For
        // integers the same generator gives 3 - 1 = 2.
        Assert.Equal(16f, new RandomSource(new HighestDraw()).Range(8f, 16f));
        Assert.Equal(2, new RandomSource(new HighestDraw()).Range(0, 3));
    }
}
