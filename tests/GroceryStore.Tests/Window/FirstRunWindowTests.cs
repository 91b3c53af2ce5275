using GroceryStore.Scenes;
using GroceryStore.Tests.Support;
using Store;
using TestKit;

namespace GroceryStore.Tests.Window;

/// <summary>
/// A first run as a new player has it, in the real window: the splash, the main menu's Play clicked with the mouse
/// (nothing else presses it in a window), then the built-in player plays the tutorial to its end.
/// </summary>
[Collection(XvfbCollection.Name)]
public class FirstRunWindowTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void TheMainMenuWorksWithTheMouseAloneAndOnceTheTutorialEndsItsPromptIsGone()
    {
        WindowSession.SkipUnlessAvailable();
        // No start-up ad: the menu's button is what is clicked.
        var remote = Path.Combine(_dir.Path, "remote.json");
        File.WriteAllText(remote, """{"SDKEnableOpenAds":false}""");
        var steps = Path.Combine(_dir.Path, "steps");
        var play = PlayButton();

        using var window = WindowSession.Open(_dir.Path, "--remote-config", remote, "--autoplay", "--screenshot-dir", steps);
        // Logged once the menu's buttons are awake, so the click cannot come too early.
        window.WaitForLogStarting("Main menu is up");
        window.Click((int)MathF.Round(play.X), (int)MathF.Round(play.Y));
        window.WaitForLogStarting("SDK VERSION");
        var opening = window.Screenshot();
        // Step by step, each with the session's patience: the whole tutorial takes longer than one wait allows.
        foreach (var step in Enum.GetValues<TUTORIAL_STEP>())
            window.WaitUntil(() => File.Exists(Path.Combine(steps, $"{(int)step:00}-{step}.png")), $"the tutorial's step {step}");
        window.WaitUntil(() => Saved("IsTutorial") == "0", "the tutorial's end");
        var finished = window.Screenshot();
        var run = window.Finish();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.True(PromptPixels(opening) > 2000, "no tutorial prompt as the store opens");
        Assert.Equal(0, PromptPixels(finished));
    }

    // Where Play lies in a 1280x720 window, whose canvas is the reference one: from the menu built headless.
    private static System.Numerics.Vector2 PlayButton()
    {
        var world = new StoreSceneWorld();
        world.OpenSplash(playerPressesPlay: true);
        Assert.True(world.RunUntil(() => world.Engine.Scenes.ActiveSceneName == SceneCatalog.MainMenu, 10f), "the main menu did not open");
        world.Step();
        return world.Engine.Find("Play button")!.GetComponent<UiButton>()!.Rect().Center;
    }

    private string Saved(string key)
    {
        var prefs = ProgramRun.Start("prefs", "--data-dir", _dir.Path);
        return prefs.Stdout.Split('\n').Select(l => l.Split('\t')).SingleOrDefault(f => f[0] == key)?[2] ?? "";
    }

    // The instruction banner's warm yellow, anywhere along the top of the window.
    private static int PromptPixels(PngImage image)
    {
        var count = 0;
        for (var y = 0; y < 140; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image.At(x, y);
                if (r > 235 && g is > 205 and < 245 && b is > 90 and < 150) count++;
            }
        return count;
    }
}
