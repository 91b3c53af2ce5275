
/*
 * Exercises the Admob rewarded interstitial from load to close: which callback a show ends in,
 * when that callback runs, and when the next load is requested. Tests show an ad through Show or
 * the manager itself, move simulated time with Step and RunFor, then read the two callback
 * counters and the number of AdRequest events. xUnit creates a new instance of the class for each
 * test and row, so the counters start at zero. Back-off tests depend on a world built with fill
 * off, where loads fail and each show attempt has to ask for another.
 */
namespace Sdk.Tests;

public class RewardedInterstitialTests
{
    private int _rewarded;
    private int _failed;

    /// <summary>
    /// Tells the formats apart by the text of the event's last parameter, so an AdRequest event
    /// that gains another parameter after the format would no longer be counted here.
    /// </summary>
    private static int Requests(AdsWorld ads) => ads.World.EventsNamed("AdRequest").Count(e => e.Parameters[^1].TextValue == "RewardedInterestitial");

    private bool Show(AdsWorld ads) => ads.RVInter.showAdmobRVInter("SpeedUpDelivery", () => _rewarded++, () => _failed++);

    [Fact]
    public void AShowWithNothingLoadedRunsTheFailureCallbackOnTheNextFrame()
    {
        using var ads = new AdsWorld(rvInterAdmob: true, fill: false);

        Assert.False(Show(ads));
        // Still zero straight after the call: the failure is queued for the next frame, so a
        // caller never sees its callback run inside the show call.
        Assert.Equal(0, _failed);
        ads.World.Step();

        Assert.Equal((0, 1), (_rewarded, _failed));
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void AClosedAdRunsExactlyOneOfTheCallbacks(bool watched, int rewarded, int failed)
    {
        using var ads = new AdsWorld(rvInterAdmob: true);
        Assert.True(ads.Sdk.isRewardedInterestitialAvailble());

        Assert.True(Show(ads));
        ads.World.Step();
        if (watched) ads.WatchAndClose();
        else ads.CloseEarly();
        // A reward may still arrive after the close, so an unwatched ad counts as failed only once
        // LateRewardWaitSeconds has gone by. The extra half second moves the check past that
        // limit.
        ads.World.RunFor(AdmobRVInter.LateRewardWaitSeconds + 0.5f);

        Assert.Equal((rewarded, failed), (_rewarded, _failed));
    }

    [Fact]
    public void ARewardSentAfterTheCloseRewardsItsOwnAdOnceAndNeverCountsAsAFailure()
    {
        using var ads = new AdsWorld(rvInterAdmob: true);
        ads.Admob.Settings.LateReward = true;
        // Each ad gets its own pair of counters, because shared ones could not tell a reward paid
        // to the wrong ad from one paid to the right ad.
        var (first, second, failedFirst, failedSecond) = (0, 0, 0, 0);
        Assert.True(ads.RVInter.showAdmobRVInter("SpeedUpDelivery", () => first++, () => failedFirst++));
        ads.World.Step();
        ads.WatchAndClose();
        // Leaves time for the first ad's late reward and for the next ad to load; without a loaded
        // ad the second show would answer false.
        ads.World.RunFor(4);
        Assert.True(ads.RVInter.showAdmobRVInter("SpeedUpDelivery", () => second++, () => failedSecond++));
        ads.World.Step();
        ads.CloseEarly();

        ads.World.RunFor(AdmobRVInter.LateRewardWaitSeconds + 1);

        Assert.Equal((1, 0, 0, 1), (first, failedFirst, second, failedSecond));
    }

    [Fact]
    public void AShowThatFailsRunsTheFailureCallbackNeverTheRewardAndReloadsAfterTheBackOff()
    {
        using var ads = new AdsWorld(rvInterAdmob: true);
        ads.Admob.Settings.DisplayFails = true;
        var requests = Requests(ads);

        // The show answers true because an ad was loaded; the display failure comes later and is
        // reported only through the callback.
        Assert.True(Show(ads));
        ads.World.RunFor(1);
        Assert.Equal((0, 1), (_rewarded, _failed));
        // The reload waits 2 s after the failure: no new request after 1 s, exactly one after 3 s.
        Assert.Equal(requests, Requests(ads));
        ads.World.RunFor(2);

        Assert.Equal(requests + 1, Requests(ads));
        Assert.Equal((0, 1), (_rewarded, _failed));
    }

    [Fact]
    public void EachShowAttemptReloadsAfterADelayDoublingUpTo64Seconds()
    {
        using var ads = new AdsWorld(rvInterAdmob: true, fill: false);
        var delays = new List<double>();
        for (var attempt = 0; attempt < 7; attempt++)
        {
            Show(ads);
            var asked = ads.World.Engine.Time.Time;
            // The 70 s window is longer than the largest delay of 64 s, so each round catches the
            // request its own show attempt scheduled. Rounding the difference absorbs the odd
            // frame.
            var requests = InterstitialTests.RequestTimes(ads, () => Requests(ads), seconds: 70);
            delays.Add(Math.Round(requests[0] - asked));
        }

        // The delay starts at 2 s and doubles per attempt: the sixth gives 64, and the seventh,
        // which would be 128, stays at 64.
        Assert.Equal([2.0, 4, 8, 16, 32, 64, 64], delays);
    }

    [Fact]
    public void TheAvailabilityCheckStartsNoLoad()
    {
        using var ads = new AdsWorld(rvInterAdmob: true, fill: false);
        var requests = Requests(ads);

        Assert.False(ads.Sdk.isRewardedInterestitialAvailble());
        ads.World.Step(5);

        Assert.Equal(requests, Requests(ads));
    }

    [Fact]
    public void LoadCallsWhileAnAdIsOnItsWayMakeNoSecondRequest()
    {
        using var ads = new AdsWorld(rvInterAdmob: true, fill: false);
        // Filling is allowed only after the world has started with nothing loaded, so the loop
        // below begins with no ad ready and no back-off caused by a show.
        ads.Admob.Settings.Fill = true;
        ads.Admob.Settings.LoadLatencySeconds = 3;
        var requests = Requests(ads);

        for (var i = 0; i < 5; i++) ads.RVInter.loadAdmobRVInter();
        // Four seconds outlast the 3 s latency, so the single request has been answered and the ad
        // is ready.
        ads.World.RunFor(4);

        Assert.Equal(requests + 1, Requests(ads));
        Assert.True(ads.Sdk.isRewardedInterestitialAvailble());
    }

    [Fact]
    public void ShowAttemptsWhileALoadIsOnItsWayScheduleNoRetryAndLeaveTheBackOffWhereItWas()
    {
        using var ads = new AdsWorld(rvInterAdmob: true, fill: false);
        ads.Admob.Settings.LoadLatencySeconds = 10;
        // Traced from here: this attempt schedules a retry at 2 s, the request is out when the
        // count is taken at 3 s, and its empty answer arrives at about 12 s.
        Show(ads);
        ads.World.RunFor(3);
        var requests = Requests(ads);

        // The retry asked for 2 s after the first attempt is out until its answer, 10 s on.
        for (var i = 0; i < 5; i++)
        {
            Show(ads);
            ads.World.Step();
        }
        ads.World.RunFor(10);
        Assert.Equal(requests, Requests(ads));
        Show(ads);
        var asked = ads.World.Engine.Time.Time;
        var next = InterstitialTests.RequestTimes(ads, () => Requests(ads), seconds: 20);

        // The delay follows on from the first attempt's 2 s. Had the five attempts in between
        // moved the back-off, it would stand at 64 s and no request would fall in the 20 s window.
        Assert.Equal(4, Math.Round(next[0] - asked));
    }
}
