using GroceryStore.Tests.Support;
using TestKit;

namespace GroceryStore.Tests.Window;

[Collection(XvfbCollection.Name)]
public class NoInternetWindowTests : IDisposable
{
    private const string NoNetwork = "Kestrova: There is No Network Connection.";
    private const string Retried = "Kestrova: FBEvent Loged: RetryInternetCheck";

    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    // A point of the wide layout's retry button, right of its label, in a 1280x720 window.
    private const int RetryX = 900;
    private const int RetryY = 412;

    [SkippableFact]
    public void OfflineWithTheCheckOnShowsTheDialogInTheWindowAndRetryOnlineClosesIt()
    {
        WindowSession.SkipUnlessAvailable();
        var remote = Path.Combine(_dir.Path, "remote.json");
        File.WriteAllText(remote, """{"SDKEnableNoInternetCheck":true,"SDKEnableOpenAds":false}""");
        // An online run fetches the values; the offline run finds them in the fetch cache.
        var online = ProgramRun.Start("--headless", "--seconds", "2", "--data-dir", _dir.Path, "--remote-config", remote);
        Assert.True(online.ExitCode == 0, online.Stderr);

        using var window = WindowSession.Open(_dir.Path, "--offline", "--remote-config", remote);
        window.WaitForLog(NoNetwork);
        var offline = window.SettledScreenshot();
        // R retries while still offline; then the developer panel's first switch goes online and R retries again.
        window.Press("r");
        window.WaitForLog(Retried);
        // The developer panel takes its keys once it is up, and the dialog its own once the panel has gone.
        window.Press("F1");
        window.SettledScreenshot();
        window.Press("1");
        window.Press("F1");
        window.SettledScreenshot();
        window.Press("r");
        var after = window.SettledScreenshot();
        var run = window.Finish();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.Single(window.Log, l => l == Retried);
        Assert.True(IsRetryBlue(offline), "the dialog is not on the screen while offline");
        Assert.False(IsRetryBlue(after), "the dialog is still on the screen after going online");
    }

    private static bool IsRetryBlue(PngImage image)
    {
        var (r, g, b) = image.At(RetryX, RetryY);
        return b > 160 && r < 90 && g is > 90 and < 150;
    }
}
