/*
 * Checks that the program installs an offered update, restarts itself once and then settles. A
 * remote file turns the forced update on and a services file offers one that downloads in no time.
 * Both runs write to the same game.log, so each expected line is counted: the start-up line twice,
 * the lines of a single run once.
 */
using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.EndToEnd;

public class UpdateRestartRunTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private string Write(string name, string text)
    {
        var path = Path.Combine(_dir.Path, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Counts whole lines, not parts of them; TrimEnd takes off a \r, and with it any spaces at the
    /// end, so the expected text must not end in a space.
    /// </summary>
    private static int Count(string output, string line) => output.Split('\n').Count(l => l.TrimEnd() == line);

    // The restarted program writes to the same output, so reading it to the end waits for the second run too.
    [Fact]
    public void AnInstalledUpdateStartsTheProgramOnceMoreAndTheRestartedOneIsOfferedNoUpdate()
    {
        var remote = Write("remote.json", """{"SDKEnableForceUpdate":true}""");
        var services = Write("services.json", """{"update":{"available":true,"stalenessDays":2,"priority":5,"downloadMs":0}}""");

        var run = ProgramRun.Start("--headless", "--seconds", "3", "--data-dir", _dir.Path, "--remote-config", remote, "--services", services);

        Assert.True(run.ExitCode == 0, run.Stderr);
        var log = File.ReadAllText(Path.Combine(_dir.Path, "game.log"));
        Assert.Equal(2, Count(log, "SDK VERSION: Kestrovas_3.3"));
        Assert.Equal(1, Count(log, "The update is installed; the program starts again."));
        Assert.Equal(1, Count(log, "Kestrova: App Update Check is Successful.Starting Update Logic with Staneless Days: 2 and Priroty: 5"));
        // The restarted run logs no staleness, hence the two spaces, and priority 0.
        Assert.Equal(1, Count(log, "Kestrova: App Update Check is Successful.Starting Update Logic with Staneless Days:  and Priroty: 0"));
        Assert.Equal(1, Count(log, "Kestrova: Update Failed with Error: ErrorUpdateNotAvailable"));
        // Two sessions prove that the restarted program used the same data folder.
        Assert.Equal("2", ProgramRun.Start("prefs", "--data-dir", _dir.Path).Stdout.Split('\n').Single(l => l.StartsWith("SDKsessionNumber\t")).Split('\t')[2]);
    }
}
