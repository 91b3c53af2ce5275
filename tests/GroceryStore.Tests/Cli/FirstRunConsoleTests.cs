using TestKit;
using GroceryStore.Tests.Support;

namespace GroceryStore.Tests.Cli;

public class FirstRunConsoleTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    // A fresh folder has never had a delivery: that is said in game.log, not on the console as if it were a fault.
    [Fact]
    public void AFreshFoldersMissingDeliveryStartTimeIsLoggedInTheFileAndNotPrintedOnTheConsole()
    {
        var run = ProgramRun.Start("--headless", "--seconds", "2", "--data-dir", _dir.Path);

        Assert.Equal(0, run.ExitCode);
        Assert.DoesNotContain("No start time saved", run.Stdout + run.Stderr);
        Assert.Contains("warning: No start time saved.", File.ReadAllLines(Path.Combine(_dir.Path, "game.log")));
    }
}
