using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.Window;

[Collection(XvfbCollection.Name)]
public class WindowAdTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    // Play, then the developer panel's test interstitial once the store is up; the shot is taken while it shows.
    // No app-open ad covers the menu.
    private const string ShowInterstitial = """
        dotnet "$1" --data-dir "$2" --remote-config "$4" --seconds 9 --screenshot "$3" & game=$!
        sleep 2
        w=$(xdotool search --sync --name "Grocery Store" | head -1)
        xdotool windowfocus $w keydown Return sleep 0.05 keyup Return
        sleep 3
        xdotool keydown F1 sleep 0.05 keyup F1
        sleep 1
        xdotool keydown F5 sleep 0.05 keyup F5
        wait $game
        """;

    [SkippableFact]
    public void ATestInterstitialIsDrawnOverTheStore()
    {
        Skip.If(!File.Exists("/usr/bin/xvfb-run"), "Xvfb is not installed (apt-get install xvfb); the window test is skipped");
        Skip.If(!File.Exists("/usr/bin/xdotool"), "xdotool is not installed (apt-get install xdotool); the window test is skipped");
        var shot = Path.Combine(_dir.Path, "ad.png");
        var remote = Path.Combine(_dir.Path, "remote.json");
        File.WriteAllText(remote, """{"SDKEnableOpenAds":false}""");

        var run = ProgramRun.Start(new[]
        {
            "-a", "-s", "-screen 0 1280x720x24", "sh", "-c", ShowInterstitial, "show-ad", ProgramRun.ProgramDll, _dir.Path, shot, remote,
        }, launcher: "xvfb-run");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.Contains("Kestrova: InterHandleAdOpening event received", File.ReadAllText(Path.Combine(_dir.Path, "game.log")));
        var image = PngImage.Read(shot);
        Assert.True(ArtPixels(image) > 2000, "the creative's art is not on the screenshot");
    }

    [SkippableFact]
    public void AFreshRunShowsTheStartUpAppOpenAdInTheWindow()
    {
        Skip.If(!File.Exists("/usr/bin/xvfb-run"), "Xvfb is not installed (apt-get install xvfb); the window test is skipped");
        var shot = Path.Combine(_dir.Path, "open-ad.png");

        var run = ProgramRun.Start(new[]
        {
            "-a", "-s", "-screen 0 1280x720x24", "dotnet", ProgramRun.ProgramDll, "--data-dir", _dir.Path, "--seconds", "3", "--screenshot", shot,
        }, launcher: "xvfb-run");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.Contains("Kestrova: Displayed app open ad", File.ReadAllText(Path.Combine(_dir.Path, "game.log")));
        Assert.True(ArtPixels(PngImage.Read(shot)) > 2000, "the app-open creative is not on the screenshot");
    }

    // The creative's art block, a warm orange in the middle of the screen.
    private static int ArtPixels(PngImage image)
    {
        var count = 0;
        for (var y = 200; y < 520; y += 2)
            for (var x = 340; x < 940; x += 2)
            {
                var (r, g, b) = image.At(x, y);
                if (Math.Abs(r - 236) < 12 && Math.Abs(g - 112) < 12 && Math.Abs(b - 52) < 12) count++;
            }
        return count;
    }
}
