
/*
 * Takes an Admob world through a load with no fill and then a filled one, for rewarded and
 * interstitial ads alike. The readiness check drives it: asking whether an ad is available also
 * starts a load when none is held. The ad is then shown and closed, and the close callback must
 * run exactly once.
 */
namespace Sdk.Tests;

/// <summary>A full-screen load the Admob network could not fill: the one after it must still go out.</summary>
public class AdmobLoadFailureTests
{
    private static bool Available(AdsWorld ads, bool rewarded) => rewarded ? ads.Sdk.isRewardedVideoAvailable() : ads.Sdk.isInterestitialAvailable();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterAFailedLoadTheNextReadinessCheckLoadsAgainAndTheAdCanBeWatched(bool rewarded)
    {
        using var ads = new AdsWorld(admob: true, fill: false);
        var closed = 0;
        Assert.False(Available(ads, rewarded));
        ads.World.Step(3);
        var loads = ads.Admob.Loads;
        ads.Admob.Settings.Fill = true;

        // Still false, because the load this very call starts needs later frames to finish; the
        // call matters for the extra load counted next.
        Assert.False(Available(ads, rewarded));
        Assert.Equal(loads + 1, ads.Admob.Loads);
        ads.World.Step(3);
        Assert.True(Available(ads, rewarded));
        if (rewarded) ads.Sdk.showRewardedVideoAds("SpeedUpDelivery", () => closed++, null);
        else ads.Sdk.ShowInterestitial("On_Customer_Serve", () => closed++);
        ads.World.Step();
        ads.WatchAndClose();
        ads.World.Step();

        Assert.Equal(1, closed);
    }
}
