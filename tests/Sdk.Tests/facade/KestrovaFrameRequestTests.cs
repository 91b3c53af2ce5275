
/*
 * Checks how the facade defers work: calls made during a frame are only noted, and the next Step
 * carries them out in a fixed order, once. The scripted analytics client records the saved ad
 * removal flag at its check, and log positions give the rest of the order.
 */
namespace Sdk.Tests;

public class KestrovaFrameRequestTests
{
    private readonly ScriptedAnalyticsClient _analytics = new();
    private readonly SdkWorld _world;

    public KestrovaFrameRequestTests() =>
        _world = new SdkWorld(services: new OutsideServices { Consent = new SilentConsent(), Analytics = _analytics });

    [Fact]
    public void RequestsRaisedInOneFrameRunNextFrameInTheOrderRemoveAdsAnalyticsReviewRevenue()
    {
        var sdk = _world.StartSdk();
        _world.Logs.Clear();

        // The four requests are raised in the reverse of the expected order, so call order alone
        // cannot make the test pass.
        sdk.updateUserLevelLTV(0.003, "Banner");
        sdk.openReviewDialogByGoogle();
        sdk.StartFirebaseInitializations();
        sdk.removeAds();
        Assert.False(Kestrova.areAdsRemoved());
        _world.Step();

        Assert.Equal(1, _analytics.RemoveAdsWhenChecked);
        Assert.True(sdk._areAdsRemoved);
        var lines = _world.PlatformLines.ToList();
        var analyticsStarted = lines.FindIndex(l => l.StartsWith("Kestrova: Default LTV Values Set:"));
        var revenue = lines.IndexOf("Kestrova: *** 0 : 0.003 : 0.003");
        // FindIndex and IndexOf give -1 for a missing line, and the range then fails whichever of
        // the two is absent.
        Assert.InRange(analyticsStarted, 0, revenue - 1);
        Assert.Equal(0.003f, _world.Prefs.GetFloat("userLevelLTV"));
    }

    [Fact]
    public void RequestsAreActedOnOnceAndNotAgainOnLaterFrames()
    {
        var sdk = _world.StartSdk();
        sdk.StartFirebaseInitializations();
        sdk.updateUserLevelLTV(0.5, "Banner");

        // The first frame handles the requests; the other two would expose a repeat.
        _world.Step(3);

        Assert.Single(_world.PlatformLines, l => l.StartsWith("Kestrova: Default LTV Values Set:"));
        Assert.Single(_world.PlatformLines, l => l.StartsWith("Kestrova: *** "));
    }
}
