using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.Window;

[Collection(XvfbCollection.Name)]
public class WindowAdTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void ATestInterstitialIsDrawnOverTheStore()
    {
        WindowSession.SkipUnlessAvailable();
        var remote = Path.Combine(_dir.Path, "remote.json");
        File.WriteAllText(remote, """{"SDKEnableOpenAds":false}""");

        // Play, then the developer panel's test interstitial once the store is up; no app-open ad covers the menu.
        using var window = WindowSession.Open(_dir.Path, "--remote-config", remote);
        window.PlayFromTheMainMenu();
        window.Press("F1");
        // The panel takes its keys once it is up.
        window.SettledScreenshot();
        window.Press("F5");
        window.WaitForLog("Kestrova: InterHandleAdOpening event received");
        var shot = window.Screenshot();
        var run = window.Finish();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.True(ArtPixels(shot) > 2000, "the creative's art is not on the screenshot");
    }

    [SkippableFact]
    public void AFreshRunShowsTheStartUpAppOpenAdInTheWindow()
    {
        WindowSession.SkipUnlessAvailable();

        using var window = WindowSession.Open(_dir.Path);
        window.WaitForLog("Kestrova: Displayed app open ad");
        var shot = window.Screenshot();
        var run = window.Finish();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.True(ArtPixels(shot) > 2000, "the app-open creative is not on the screenshot");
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
