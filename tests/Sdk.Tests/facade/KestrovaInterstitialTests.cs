
/*
 * Checks when the interstitial's time gate opens and how ShowInterestitial answers when it has
 * nothing to show. Each test starts the facade in a fresh SdkWorld and sets AdsSDKInitialized
 * directly where it matters, instead of going through Init. The refusals are then told apart by
 * the log lines, the last problem and the closed callback.
 */
namespace Sdk.Tests;

/// <summary>The interstitial's time gate and the show request, before any interstitial is loaded.</summary>
public class KestrovaInterstitialTests
{
    private readonly SdkWorld _world = new();

    /// <summary>
    /// The comparison is strict: with a gap of 30, exactly 30 seconds keeps the gate shut and 30.5
    /// opens it. Even a gap of 0 needs the clock to have moved.
    /// </summary>
    [Theory]
    [InlineData(30, 30.0, false)]
    [InlineData(30, 30.5, true)]
    [InlineData(0, 0.0, false)]
    [InlineData(0, 0.01, true)]
    public void TheGateOpensOnlyOnceMoreThanTheGapHasPassedSinceTheLastFullScreenAd(int gap, double secondsAgo, bool open)
    {
        var sdk = _world.StartSdk();
        var clock = _world.Engine.Clock;
        sdk.adTimerInter = gap;
        sdk.lastAdShownTime = clock.UtcNow;
        // The stamp and the advance use the same engine clock, so the elapsed time is exactly
        // secondsAgo.
        clock.Advance(TimeSpan.FromSeconds(secondsAgo));

        Assert.Equal(open, sdk.canShowInterBecauseOfTimeCheck);
        // Checked after the property is read. The invariant culture keeps the decimal point on any
        // machine, giving "30.5/30" for the second row.
        Assert.Contains($"Kestrova: LastAdShow Time: {secondsAgo.ToString(System.Globalization.CultureInfo.InvariantCulture)}/{gap}", _world.PlatformLines);
    }

    [Fact]
    public void OfflineWithTheNoInternetCheckOnTheShowAnswersFalseAndKeepsThePlacement()
    {
        var sdk = _world.StartSdk();
        sdk.AdsSDKInitialized = true;
        sdk.EnableNoInternetCheck = true;
        _world.Engine.Services.Network.ForcedOffline = true;

        Assert.False(sdk.ShowInterestitial("On_Customer_Serve", null));
        Assert.Equal("On_Customer_Serve", sdk.Placeholder_Inter);
        // Without this line in the log, the false answer cannot be put down to a missing manager.
        Assert.DoesNotContain(_world.PlatformLines, l => l.Contains("No interstitial manager", StringComparison.Ordinal));
        Assert.False(_world.Engine.QuitRequested);
    }

    [Fact]
    public void BeforeInitialisationTheShowIsRefusedWithoutStoppingTheApp()
    {
        var sdk = _world.StartSdk();
        sdk.AdsSDKInitialized = false;
        var closed = false;

        Assert.False(sdk.ShowInterestitial("Ad_Break", () => closed = true));

        Assert.False(_world.Engine.QuitRequested);
        Assert.Equal(KestrovaProblemKind.UsedBeforeInit, sdk.LastProblem?.Kind);
        Assert.Contains("Kestrova: !!!!SDK is not Initialized. Make sure you have called init funtion.!!!", _world.PlatformLines);
        Assert.False(closed);
    }

    [Fact]
    public void WithNoInterstitialLoadedTheShowAnswersFalseAndNeverCallsTheClosedCallback()
    {
        var sdk = _world.StartSdk();
        sdk.AdsSDKInitialized = true;
        _world.Step();
        var closed = false;

        Assert.False(sdk.ShowInterestitial("Ad_Break", () => closed = true));
        // Ten more frames give a late closed callback the chance to show itself.
        _world.Step(10);

        Assert.False(closed || _world.Engine.QuitRequested);
        Assert.Contains("Kestrova: Inter Ad Failed to Show.", _world.PlatformLines);
    }
}
