using System.Diagnostics;
using System.Globalization;
using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.Running;

/// <summary>A game stopped from outside (Ctrl+C in its terminal, a kill) ends as a quit does, with its data whole.</summary>
public class StopSignalTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    // SIGTERM only: a test host started in the background of a script inherits SIGINT ignored, and passes that on.
    [Fact]
    public async Task ARunWithNoEndStoppedBySigtermQuitsWithExitZeroAndItsSessionSaved()
    {
        using var game = ProgramRun.Spawn(["--headless", "--data-dir", _dir.Path]);
        var drained = Task.WhenAll(game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        try
        {
            WaitUntilLogged("Kestrova: Call sent to Show MainMenu", game);

            using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)])) kill.WaitForExit();

            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        }
        finally
        {
            // A run with no end that did not stop would go on after the test.
            if (!game.HasExited) game.Kill();
        }
        await drained;
        Assert.Equal(0, game.ExitCode);
        var prefs = ProgramRun.Start("prefs", "--data-dir", _dir.Path);
        Assert.Contains("SDKsessionNumber\tint\t1", prefs.Stdout.Split('\n'));
    }

    private void WaitUntilLogged(string line, Process game)
    {
        var waited = Stopwatch.StartNew();
        while (!GameLog.Lines(_dir.Path).Contains(line))
        {
            if (game.HasExited) Assert.Fail($"the game ended (exit {game.ExitCode}) before it logged \"{line}\"");
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(90), $"no \"{line}\" in game.log after 90 s");
            Thread.Sleep(50);
        }
    }
}
