using System.Globalization;
using GroceryStore.Tests.Support;
using TestKit;
using Window;

namespace GroceryStore.Tests.Window;

/// <summary>The pause menu, the settings panel and a resized window, driven through the real window with xdotool.</summary>
[Collection(XvfbCollection.Name)]
public class PauseAndSettingsWindowTests : IDisposable
{
    private readonly TempDir _dir = new();
    // A second install of the same store, left running beside the paused one, to show when the paused one would have sold.
    private readonly TempDir _running = new();

    public void Dispose()
    {
        _dir.Dispose();
        _running.Dispose();
    }

    [SkippableFact]
    public void EscDuringPlayShowsThePauseMenuAndNoCustomerMovesOrBuysUntilItCloses()
    {
        WindowSession.SkipUnlessAvailable();
        Seed(OpenStore.Prefs);
        using var window = OpenTheStore();

        window.Press("Escape");
        var first = window.SettledScreenshot();
        Seed(OpenStore.Prefs, _running.Path);
        using (var running = OpenTheStore(_running.Path))
        {
            running.WaitForLogStarting(Billed);
            running.Finish();
        }
        var later = window.Screenshot();
        var run = window.Finish();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.True(IsResumeGreen(first), "the pause menu is not on the screen");
        Assert.Equal(first.Pixels, later.Pixels);
        Assert.DoesNotContain(window.Log, l => l.StartsWith(Billed, StringComparison.Ordinal));
        Assert.Contains("\"productQuantity\":6", Pref("ShelfSave1"));
    }

    [SkippableFact]
    public void WithoutThePauseTheSameStoreSells()
    {
        WindowSession.SkipUnlessAvailable();
        Seed(OpenStore.Prefs);
        using var window = OpenTheStore();

        window.WaitForLogStarting(Billed);
        var run = window.Finish();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.DoesNotContain("\"productQuantity\":6", Pref("ShelfSave1"));
    }

    [SkippableFact]
    public void TheSettingsPanelsSensitivitySliderDoublesTheTurnOfAMouseMove()
    {
        WindowSession.SkipUnlessAvailable();
        Seed([("IsTutorial", "int", "0")]);
        using var window = OpenTheStore();

        var start = window.SettledScreenshot();
        var turned = window.TurnUntilTheViewMoves(100, start);
        // Pause, Settings, a click on the sensitivity slider at 2x, back out to play, and half the turn back. Each
        // panel is left to finish scaling in or out before the next click or turn, which it would take instead.
        window.Press("Escape");
        window.Press("s");
        window.SettledScreenshot();
        window.Click(501, 169);
        window.WaitUntil(() => Pref("settings.mouseSensitivity") != "", "the sensitivity to be saved");
        window.Press("Escape");
        window.Press("Escape");
        var back = window.TurnUntilTheViewMoves(-50, window.SettledScreenshot());
        var run = window.Finish();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.InRange(float.Parse(Pref("settings.mouseSensitivity"), CultureInfo.InvariantCulture), 1.97f, 2.03f);
        var away = WindowSession.MeanDifference(start, turned);
        // Back where it started: 50 pixels at twice the speed undo the 100 at the first.
        Assert.True(WindowSession.MeanDifference(start, back) < away / 5, $"turned back by {WindowSession.MeanDifference(start, back)}, away by {away}");
    }

    [SkippableFact]
    public void AResizedWindowKeepsTheHudWholeAndItsSizeForTheNextRun()
    {
        WindowSession.SkipUnlessAvailable();
        Seed([("IsTutorial", "int", "0")]);
        using var window = OpenTheStore();

        window.Resize(1024, 600);
        var shot = window.ScreenshotOfSize(1024, 600);
        var run = window.Finish();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        // The UI scales to the height (600 / 720): the level panel ends 16 reference pixels from the right edge.
        Assert.True(IsPanel(shot.At(1024 - 20, 20)), $"no level panel at the right edge: {shot.At(1024 - 20, 20)}");
        Assert.True(IsPanel(shot.At(20, 20)), $"no cash panel at the left edge: {shot.At(20, 20)}");
        Assert.Equal(("1024", "600"), (Pref("settings.windowWidth"), Pref("settings.windowHeight")));
    }

    [SkippableFact]
    public void AWindowSavedLargerThanTheScreenOpensFittedToIt()
    {
        WindowSession.SkipUnlessAvailable();
        Seed([("settings.windowWidth", "int", "3840"), ("settings.windowHeight", "int", "2160"), ("settings.windowX", "int", "200"), ("settings.windowY", "int", "100")]);

        using var window = WindowSession.Open(_dir.Path);
        window.WaitUntil(() => window.Geometry() is { Width: <= 1280, Height: <= 720 }, "the window to fit the screen");

        // The screen is 1280x720: the whole window on it.
        Assert.Equal(new WindowBounds(0, 0, 1280, 720), window.Geometry());
        Assert.True(window.Finish().ExitCode == 0);
    }

    // The line a customer's bill is logged with at the counter.
    private const string Billed = "Customer_Cash";

    // No start-up app-open ad: the store comes straight after the main menu.
    private WindowSession OpenTheStore(string? dataDir = null)
    {
        dataDir ??= _dir.Path;
        var remote = Path.Combine(dataDir, "remote.json");
        File.WriteAllText(remote, """{"SDKEnableOpenAds":false}""");
        var window = WindowSession.Open(dataDir, "--remote-config", remote);
        window.PlayFromTheMainMenu();
        // The bottom banner shows once its ad has loaded, a moment into the store: a screenshot before it would differ by it.
        window.WaitForLogStarting("Kestrova: BannerHandleAdLoaded event received");
        return window;
    }

    private void Seed(IEnumerable<(string Key, string Type, string Value)> prefs, string? dataDir = null)
    {
        foreach (var (key, type, value) in prefs)
        {
            var set = ProgramRun.Start("prefs", "set", key, type, value, "--data-dir", dataDir ?? _dir.Path);
            Assert.True(set.ExitCode == 0, set.Stderr);
        }
    }

    private string Pref(string key)
    {
        var prefs = ProgramRun.Start("prefs", "--data-dir", _dir.Path);
        return prefs.Stdout.Split('\n').Select(l => l.Split('\t')).SingleOrDefault(f => f[0] == key)?[2] ?? "";
    }

    // A point of the Resume button, left of its key chip, in a 1280x720 window.
    private static bool IsResumeGreen(PngImage image)
    {
        var (r, g, b) = image.At(470, 290);
        return g > 130 && r < 80 && b is > 70 and < 110;
    }

    // The HUD's dark panel fill over the light ceiling.
    private static bool IsPanel((byte R, byte G, byte B) pixel) => pixel.R < 80 && pixel.G < 80 && pixel.B < 90;
}
