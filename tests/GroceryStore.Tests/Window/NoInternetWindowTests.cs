using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.Window;

[Collection(XvfbCollection.Name)]
public class NoInternetWindowTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    // Offline: F12 keeps the window's picture, R retries; then the developer panel's first switch goes online and R retries again.
    private const string RetryOfflineThenOnline = """
        cd "$1"
        dotnet "$2" --data-dir "$1" --offline --remote-config "$3" --seconds 10 --screenshot "$1/after.png" & game=$!
        timeout 30 xdotool search --sync --name "Grocery Store" windowfocus || { echo "the window did not open" >&2; kill $game; exit 5; }
        sleep 2
        xdotool keydown F12 sleep 0.1 keyup F12
        sleep 0.5
        xdotool keydown r sleep 0.1 keyup r
        sleep 0.5
        xdotool keydown F1 sleep 0.1 keyup F1
        sleep 0.5
        xdotool keydown 1 sleep 0.1 keyup 1
        sleep 0.3
        xdotool keydown F1 sleep 0.1 keyup F1
        sleep 0.5
        xdotool keydown r sleep 0.1 keyup r
        wait $game
        """;

    // A point of the wide layout's retry button, right of its label, in a 1280x720 window.
    private const int RetryX = 900;
    private const int RetryY = 412;

    [SkippableFact]
    public void OfflineWithTheCheckOnShowsTheDialogInTheWindowAndRetryOnlineClosesIt()
    {
        Skip.If(!File.Exists("/usr/bin/xvfb-run"), "Xvfb is not installed (apt-get install xvfb); the window test is skipped");
        Skip.If(!File.Exists("/usr/bin/xdotool"), "xdotool is not installed (apt-get install xdotool); the window test is skipped");
        var remote = Path.Combine(_dir.Path, "remote.json");
        File.WriteAllText(remote, """{"SDKEnableNoInternetCheck":true,"SDKEnableOpenAds":false}""");
        // An online run fetches the values; the offline run finds them in the fetch cache.
        var online = ProgramRun.Start("--headless", "--seconds", "2", "--data-dir", _dir.Path, "--remote-config", remote);
        Assert.True(online.ExitCode == 0, online.Stderr);

        var run = ProgramRun.Start(new[]
        {
            "-a", "-s", "-screen 0 1280x720x24", "sh", "-c", RetryOfflineThenOnline, "retry", _dir.Path, ProgramRun.ProgramDll, remote,
        }, launcher: "xvfb-run");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        var log = File.ReadAllText(Path.Combine(_dir.Path, "game.log"));
        Assert.Single(Lines(log, "Kestrova: FBEvent Loged: RetryInternetCheck"));
        Assert.Equal(2, Lines(log, "Kestrova: There is No Network Connection.").Count());
        Assert.True(IsRetryBlue(PngImage.Read(Path.Combine(_dir.Path, "screenshot000.png"))), "the dialog is not on the screen while offline");
        Assert.False(IsRetryBlue(PngImage.Read(Path.Combine(_dir.Path, "after.png"))), "the dialog is still on the screen after going online");
    }

    private static IEnumerable<string> Lines(string output, string line) => output.Split('\n').Where(l => l.TrimEnd() == line);

    private static bool IsRetryBlue(PngImage image)
    {
        var (r, g, b) = image.At(RetryX, RetryY);
        return b > 160 && r < 90 && g is > 90 and < 150;
    }
}
