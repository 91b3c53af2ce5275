using System.Runtime.CompilerServices;
using GroceryStore.Cli;
using GroceryStore.Running;
using TestKit;

namespace GroceryStore.Tests.Running;

/// <summary>
/// Runs played one after another in one process (the soak, a restart): nothing left behind by a run, such as a
/// timer or thread made while it ran, or the ambient engine on the thread that played it, keeps its engine alive.
/// </summary>
public class FinishedRunTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void AFinishedRunsEngineIsCollectedWhileTheNextRunPlaysAndOnceThatRunHasEndedToo()
    {
        var first = Play(seed: 1, during: null);
        var firstAliveDuringSecond = true;
        var second = Play(seed: 2, during: () => firstAliveDuringSecond = IsAliveAfterFullCollection(first));

        Assert.False(firstAliveDuringSecond, "the first run's engine was still reachable while the second run played");
        Assert.False(IsAliveAfterFullCollection(second), "the second run's engine was still reachable once it had ended");
    }

    // Not inlined, so no local of the caller's frame holds the engine.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Engine> Play(int seed, Action? during)
    {
        WeakReference<Engine>? played = null;
        var frames = 0;
        var line = CommandLine.Parse(["--headless", "--autoplay", "--seconds", "60", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", _dir.Path]);
        var exit = GameRun.Play(line, new RunHooks
        {
            BetweenFrames = engine =>
            {
                played ??= new WeakReference<Engine>(engine);
                if (++frames == 600) during?.Invoke();
            },
        });
        Assert.Equal(ExitCodes.Ok, exit);
        return played!;
    }

    // A service's answer thread that has just answered still holds the run's context until it has ended; a real
    // leak holds the engine for good, so full collections are tried for a while before it counts as kept.
    private static bool IsAliveAfterFullCollection(WeakReference<Engine> engine)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (true)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            if (!engine.TryGetTarget(out _)) return false;
            if (DateTime.UtcNow > deadline) return true;
            Thread.Sleep(50);
        }
    }
}
