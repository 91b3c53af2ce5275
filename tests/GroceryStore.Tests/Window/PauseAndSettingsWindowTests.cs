using System.Globalization;
using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.Window;

/// <summary>The pause menu, the settings panel and a resized window, driven through the real window with xdotool.</summary>
[Collection(XvfbCollection.Name)]
public class PauseAndSettingsWindowTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    // $1 data folder, $2 program: the game starts in the folder, its window is found and Play is pressed.
    private const string OpenTheStore = """
        cd "$1"
        dotnet "$2" --data-dir "$1" --remote-config "$1/remote.json" --seconds 60 & game=$!
        timeout 30 xdotool search --sync --name "Grocery Store" windowfocus || { echo "the window did not open" >&2; kill $game; exit 5; }
        sleep 4
        xdotool keydown Return sleep 0.1 keyup Return

        """;

    // $1 data folder, $2 program, $3 seconds to wait in the store before Esc (none: no Esc), $4 seconds after.
    // F12 saves the picture twice while paused; Q presses the menu's Quit and Y answers its question.
    private const string PauseThenQuit = OpenTheStore + """
        sleep "$3"
        xdotool keydown Escape sleep 0.1 keyup Escape
        sleep 0.5
        xdotool keydown F12 sleep 0.1 keyup F12
        sleep "$4"
        xdotool keydown F12 sleep 0.1 keyup F12
        sleep 0.3
        xdotool keydown q sleep 0.1 keyup q
        sleep 0.3
        xdotool keydown y sleep 0.1 keyup y
        wait $game
        """;

    // $1 data folder, $2 program. F12 saves the view as it opens, after a turn of 100 pixels, and after the
    // settings panel's sensitivity slider was clicked at 2x and the mouse turned back 50 pixels.
    private const string TurnWithTwoSpeeds = OpenTheStore + """
        sleep 3
        xdotool keydown F12 sleep 0.1 keyup F12
        sleep 0.3
        xdotool mousemove_relative 100 0
        sleep 0.5
        xdotool keydown F12 sleep 0.1 keyup F12
        sleep 0.3
        xdotool keydown Escape sleep 0.1 keyup Escape
        sleep 0.5
        xdotool keydown s sleep 0.1 keyup s
        sleep 0.5
        xdotool mousemove 501 169 sleep 0.2 mousedown 1 sleep 0.05 mouseup 1
        sleep 0.3
        xdotool keydown Escape sleep 0.1 keyup Escape
        sleep 0.3
        xdotool keydown Escape sleep 0.1 keyup Escape
        sleep 0.5
        xdotool mousemove_relative -- -50 0
        sleep 0.5
        xdotool keydown F12 sleep 0.1 keyup F12
        sleep 0.3
        xdotool keydown Escape sleep 0.1 keyup Escape
        sleep 0.5
        xdotool keydown q sleep 0.1 keyup q
        sleep 0.3
        xdotool keydown y sleep 0.1 keyup y
        wait $game
        """;

    // $1 data folder, $2 program: the window is resized to 1024x600 in the store, F12 saves it, and Quit closes it.
    private const string ResizeThenQuit = OpenTheStore + """
        sleep 2
        xdotool search --name "Grocery Store" windowsize 1024 600
        sleep 1.5
        xdotool keydown F12 sleep 0.1 keyup F12
        sleep 0.3
        xdotool keydown Escape sleep 0.1 keyup Escape
        sleep 0.5
        xdotool keydown q sleep 0.1 keyup q
        sleep 0.3
        xdotool keydown y sleep 0.1 keyup y
        wait $game
        """;

    [SkippableFact]
    public void EscDuringPlayShowsThePauseMenuAndNoCustomerMovesOrBuysUntilItCloses()
    {
        SkipWithoutXvfb();
        Seed(OpenStore.Prefs);

        var run = Window(PauseThenQuit, "6", "20");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        var (first, later) = (Shot(0), Shot(1));
        Assert.True(IsResumeGreen(first), "the pause menu is not on the screen");
        Assert.Equal(first.Pixels, later.Pixels);
        Assert.Contains("\"productQuantity\":6", Pref("ShelfSave1"));
    }

    [SkippableFact]
    public void WithoutThePauseTheSameStoreSellsInTheSameTime()
    {
        SkipWithoutXvfb();
        Seed(OpenStore.Prefs);
        var script = PauseThenQuit.Replace("sleep \"$3\"", "sleep \"$3\"; sleep \"$4\"", StringComparison.Ordinal);

        var run = Window(script, "6", "20");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.DoesNotContain("\"productQuantity\":6", Pref("ShelfSave1"));
    }

    [SkippableFact]
    public void TheSettingsPanelsSensitivitySliderDoublesTheTurnOfAMouseMove()
    {
        SkipWithoutXvfb();
        Seed([("IsTutorial", "int", "0")]);

        var run = Window(TurnWithTwoSpeeds);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.InRange(float.Parse(Pref("settings.mouseSensitivity"), CultureInfo.InvariantCulture), 1.97f, 2.03f);
        var (start, turned, back) = (Shot(0), Shot(1), Shot(2));
        var away = MeanDifference(start, turned);
        // Back where it started: 50 pixels at twice the speed undo the 100 at the first.
        Assert.True(MeanDifference(start, back) < away / 5, $"turned back by {MeanDifference(start, back)}, away by {away}");
    }

    [SkippableFact]
    public void AResizedWindowKeepsTheHudWholeAndItsSizeForTheNextRun()
    {
        SkipWithoutXvfb();
        Seed([("IsTutorial", "int", "0")]);

        var run = Window(ResizeThenQuit);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        var shot = Shot(0);
        Assert.Equal((1024, 600), (shot.Width, shot.Height));
        // The UI scales to the height (600 / 720): the level panel ends 16 reference pixels from the right edge.
        Assert.True(IsPanel(shot.At(1024 - 20, 20)), $"no level panel at the right edge: {shot.At(1024 - 20, 20)}");
        Assert.True(IsPanel(shot.At(20, 20)), $"no cash panel at the left edge: {shot.At(20, 20)}");
        Assert.Equal(("1024", "600"), (Pref("settings.windowWidth"), Pref("settings.windowHeight")));
    }

    private static void SkipWithoutXvfb()
    {
        Skip.If(!File.Exists("/usr/bin/xvfb-run"), "Xvfb is not installed (apt-get install xvfb); the window test is skipped");
        Skip.If(!File.Exists("/usr/bin/xdotool"), "xdotool is not installed (apt-get install xdotool); the window test is skipped");
    }

    private void Seed(IEnumerable<(string Key, string Type, string Value)> prefs)
    {
        foreach (var (key, type, value) in prefs)
        {
            var set = ProgramRun.Start("prefs", "set", key, type, value, "--data-dir", _dir.Path);
            Assert.True(set.ExitCode == 0, set.Stderr);
        }
    }

    // No start-up app-open ad: the scripts' keys are timed for the store coming straight after the main menu.
    private ProgramRun Window(string script, params string[] arguments)
    {
        File.WriteAllText(Path.Combine(_dir.Path, "remote.json"), """{"SDKEnableOpenAds":false}""");
        return ProgramRun.Start(new[] { "-a", "-s", "-screen 0 1280x720x24", "sh", "-c", script, "window", _dir.Path, ProgramRun.ProgramDll }
            .Concat(arguments), launcher: "xvfb-run", timeoutSeconds: 150);
    }

    private PngImage Shot(int number) => PngImage.Read(Path.Combine(_dir.Path, $"screenshot{number:000}.png"));

    private string Pref(string key)
    {
        var prefs = ProgramRun.Start("prefs", "--data-dir", _dir.Path);
        return prefs.Stdout.Split('\n').Select(l => l.Split('\t')).Single(f => f[0] == key)[2];
    }

    // A point of the Resume button, left of its key chip, in a 1280x720 window.
    private static bool IsResumeGreen(PngImage image)
    {
        var (r, g, b) = image.At(470, 290);
        return g > 130 && r < 80 && b is > 70 and < 110;
    }

    // The HUD's dark panel fill over the light ceiling.
    private static bool IsPanel((byte R, byte G, byte B) pixel) => pixel.R < 80 && pixel.G < 80 && pixel.B < 90;

    private static double MeanDifference(PngImage a, PngImage b)
    {
        long sum = 0;
        for (var i = 0; i < a.Pixels.Length; i++) sum += Math.Abs(a.Pixels[i] - b.Pixels[i]);
        return sum / (double)a.Pixels.Length;
    }
}
