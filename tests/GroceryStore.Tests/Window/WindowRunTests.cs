/*
 * Runs the game with a window, or where none can be opened, and judges the finished run by its
 * exit code, error lines, log and files. The tests share one temporary folder per test instance,
 * which is passed to the game as its data directory. Three of them work through WindowSession and
 * are skipped where it is unavailable; the last starts the program directly with no usable
 * display. Failures keep distinct exit codes: 3 for no display at the start, 4 for a screenshot
 * that cannot be saved and 5 for a display lost during the run.
 */
using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.Window;

[Collection(XvfbCollection.Name)]
public class WindowRunTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void TheWindowPlaysTheStoreAndTheScreenshotItSavesOnQuittingShowsIt()
    {
        WindowSession.SkipUnlessAvailable();
        var shot = Path.Combine(_dir.Path, "store.png");
        var remote = Path.Combine(_dir.Path, "remote.json");
        // With app-open ads off, none can cover the main menu that the session has to play from.
        File.WriteAllText(remote, """{"SDKEnableOpenAds":false}""");

        using var window = WindowSession.Open(_dir.Path, "--remote-config", remote, "--screenshot", shot);
        window.PlayFromTheMainMenu();
        var run = window.Finish();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.Contains("SDK VERSION: Kestrovas_3.3", window.Log);
        Assert.DoesNotContain(window.Log, l => l.Contains("The screen saver cannot be held off", StringComparison.Ordinal));
        // The picture is read after Finish because the game writes it while quitting; any earlier,
        // the file could be absent or half-written.
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // The user's alone, whatever the umask, as every file the game writes.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(shot));
        Assert.True(DistinctColours(image) > 200, "the screenshot is nearly blank");
    }

    [SkippableFact]
    public void ADisplayLostUnderTheWindowIsOneLineInGameLogTooWithAnExitOfItsOwnAndTheDataStaysSaved()
    {
        WindowSession.SkipUnlessAvailable();
        using var window = WindowSession.Open(_dir.Path);
        // The session number must be logged before the display goes, so that the last assertion
        // has a stored value to look for.
        window.WaitForLogStarting("Kestrova: User Session No is 1");

        var run = window.LoseTheDisplay();

        var line = $"the X display {window.Display} went away under the window (its X server ended, or the connection to it broke); what the game saved is kept; start it again on a display that runs";
        // Assert.Single returns the line and also fails on a second one, such as a stack trace.
        Assert.Equal((5, $"grocery-store: {line}"), (run.ExitCode, Assert.Single(run.ErrorLines)));
        Assert.Contains($"error: {line}", window.Log);
        Assert.Contains("SDKsessionNumber\tint\t1", ProgramRun.Start("prefs", "--data-dir", _dir.Path).Stdout.Split('\n'));
    }

    /// <summary>
    /// The first path treats a regular file as a folder; the second names an existing folder where
    /// the file itself should go.
    /// </summary>
    [SkippableTheory]
    [InlineData("a-file/store.png")]
    [InlineData("a-folder")]
    public void AScreenshotThatCannotBeWrittenIsAnErrorWithExit4(string path)
    {
        WindowSession.SkipUnlessAvailable();
        File.WriteAllText(Path.Combine(_dir.Path, "a-file"), "");
        Directory.CreateDirectory(Path.Combine(_dir.Path, "a-folder"));
        var shot = Path.Combine(_dir.Path, path);

        var run = WindowSession.RunToEnd(_dir.Path, "--seconds", "1", "--screenshot", shot);

        Assert.Equal(4, run.ExitCode);
        Assert.StartsWith($"grocery-store: could not save the screenshot to {shot}: ", run.ErrorLines[^1]);
        Assert.EndsWith("; choose a path in a folder you can write", run.ErrorLines[^1]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":931")]
    public void WithoutADisplayThatAnswersTheWindowRunSaysWhatToDoInsteadAndExits3(string? display)
    {
        // WAYLAND_DISPLAY is nulled in both cases, so that a Wayland session on the test machine
        // cannot stand in for the missing X display.
        var run = ProgramRun.Start(new[] { "--data-dir", _dir.Path, "--seconds", "1" },
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(3, run.ExitCode);
        var line = Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("grocery-store: there is no display to open the window on; use --headless, or run under xvfb-run", line);
    }

    /// <summary>
    /// Packs each sampled pixel into one int, so (10, 20, 30) becomes 660510, and lets the set drop
    /// repeats. A 1280x720 picture gives 320 x 180 = 57,600 samples, and a frame of one flat colour
    /// would count 1.
    /// </summary>
    private static int DistinctColours(PngImage image)
    {
        var colours = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 4)
            for (var x = 0; x < image.Width; x += 4)
            {
                var (r, g, b) = image.At(x, y);
                colours.Add(r << 16 | g << 8 | b);
            }
        return colours.Count;
    }
}
