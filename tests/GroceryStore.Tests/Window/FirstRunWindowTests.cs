using System.Globalization;
using GroceryStore.Scenes;
using GroceryStore.Tests.Support;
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

    // $1 data folder, $2 program, $3 $4 the Play button (pixels of the window). Every wait is for something the game logs,
    // saves or writes, each with a generous time-out. F12 saves the screen as screenshot000.png (the store as the
    // tutorial begins) and screenshot001.png (the tutorial done).
    private const string FirstRun = """
        cd "$1"
        data=$1 program=$2
        dotnet "$program" --data-dir "$data" --remote-config "$data/remote.json" --autoplay --screenshot-dir "$data/steps" --seconds 1800 & game=$!
        fail() { echo "$1" >&2; kill $game; exit 5; }
        # wait_for SECONDS WHAT COMMAND...: runs the command every fifth of a second until it succeeds.
        wait_for() {
          tries=$(( $1 * 5 )); what=$2; shift 2
          until "$@"; do tries=$((tries - 1)); [ $tries -gt 0 ] || fail "$what"; sleep 0.2; done
        }
        logged() { grep -qF "$1" game.log 2>/dev/null; }
        saved() { dotnet "$program" prefs --data-dir "$data" | grep -qxF "$1"; }
        written() { [ -f "$1" ]; }
        shoot() { xdotool keydown F12 sleep 0.05 keyup F12; wait_for 60 "$1 was not saved" written "$1"; }

        window=$(timeout 60 xdotool search --sync --name "Grocery Store" | head -n 1)
        [ -n "$window" ] || fail "the window did not open"
        xdotool windowfocus "$window"
        # Logged once the menu's buttons are awake, so the click below cannot come too early.
        wait_for 120 "the main menu did not come up" logged "Main menu is up"
        xdotool mousemove --window "$window" "$3" "$4" sleep 0.1 mousedown 1 sleep 0.05 mouseup 1
        wait_for 60 "the click on Play did not open the store" logged "SDK VERSION"
        shoot screenshot000.png
        wait_for 900 "the tutorial did not end" saved "IsTutorial	int	0"
        shoot screenshot001.png
        kill -TERM $game
        wait $game
        """;

    [SkippableFact]
    public void TheMainMenuWorksWithTheMouseAloneAndOnceTheTutorialEndsItsPromptIsGone()
    {
        Skip.If(!File.Exists("/usr/bin/xvfb-run"), "Xvfb is not installed (apt-get install xvfb); the window test is skipped");
        Skip.If(!File.Exists("/usr/bin/xdotool"), "xdotool is not installed (apt-get install xdotool); the window test is skipped");
        // No start-up ad: the menu's buttons are what is clicked.
        File.WriteAllText(Path.Combine(_dir.Path, "remote.json"), """{"SDKEnableOpenAds":false}""");
        var play = PlayButton();

        var run = ProgramRun.Start(new[] { "-a", "-s", "-screen 0 1280x720x24", "sh", "-c", FirstRun, "first-run", _dir.Path, ProgramRun.ProgramDll, Pixel(play.X), Pixel(play.Y) },
            launcher: "xvfb-run", timeoutSeconds: 1200);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.True(PromptPixels(Shot(0)) > 2000, "no tutorial prompt as the store opens");
        Assert.Equal(0, PromptPixels(Shot(1)));
        Assert.Equal(16, Directory.GetFiles(Path.Combine(_dir.Path, "steps"), "*.png").Length);
    }

    // Where Play lies in a 1280x720 window, whose canvas is the reference one: from the menu built headless.
    private static System.Numerics.Vector2 PlayButton()
    {
        var world = new StoreSceneWorld();
        world.OpenSplash(playerPressesPlay: true);
        for (var i = 0; i < 600 && world.Engine.Scenes.ActiveSceneName != SceneCatalog.MainMenu; i++) world.Step();
        world.Step();
        return world.Engine.Find("Play button")!.GetComponent<UiButton>()!.Rect().Center;
    }

    private static string Pixel(float at) => ((int)MathF.Round(at)).ToString(CultureInfo.InvariantCulture);

    private PngImage Shot(int number) => PngImage.Read(Path.Combine(_dir.Path, $"screenshot{number:000}.png"));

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
