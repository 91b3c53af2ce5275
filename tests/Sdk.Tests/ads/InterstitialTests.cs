
/*
 * Checks the interstitial life cycle on both networks: when a load is requested, when a show is
 * refused, when the caller's callback runs and what is logged for a paid impression. A test shows
 * an ad through the SDK, steps a frame so that it opens, closes it with WatchAndClose and steps
 * again for reports that wait for a frame. Max repeats failed loads by itself with growing delays,
 * whereas Admob loads again when readiness is checked. RequestTimes, which the rewarded tests
 * share, turns a request counter into game times.
 */
namespace Sdk.Tests;

public class InterstitialTests
{
    [Fact]
    public void WithAdsRemovedNothingIsRequestedAndAShowIsRefusedWithoutKeepingItsCallback()
    {
        using var ads = new AdsWorld();
        ads.Sdk._areAdsRemoved = true;
        // Loads made while the world was set up are already counted, so the test compares with
        // this number and not with zero.
        var loads = ads.Max.Interstitials.Loads;

        ads.Inter.loadInterestitials();
        Assert.False(ads.Inter.ShowInterestitial(() => { }));

        Assert.Equal(loads, ads.Max.Interstitials.Loads);
        Assert.Null(ads.Inter.InterAdClosedCallBack);
        Assert.Contains("Kestrova: Ads Are Removed.", ads.Lines);
        Assert.Contains("Kestrova: No Ads to Display, they are removed.", ads.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACallbackKeptFromAShowTheGateRefusedRunsWhenALaterShowCloses(bool admob)
    {
        using var ads = new AdsWorld(admob);
        var ran = 0;
        // A 30 second gap with an ad shown just now shuts the gate. A gap of 0 with the last ad
        // one second back opens it again below.
        ads.Sdk.adTimerInter = 30;
        ads.Sdk.lastAdShownTime = ads.World.Engine.Clock.UtcNow;

        Assert.False(ads.Sdk.ShowInterestitial("On_Customer_Serve", () => ran++));
        ads.Sdk.adTimerInter = 0;
        ads.Sdk.lastAdShownTime = ads.World.Engine.Clock.UtcNow.AddSeconds(-1);
        // This show brings no callback of its own, so the single run counted at the end can only
        // be the one kept from the refused show.
        Assert.True(ads.Sdk.ShowInterestitial("On_Customer_Serve", null));
        ads.World.Step();
        ads.WatchAndClose();
        ads.World.Step();

        Assert.Equal(1, ran);
        Assert.Contains("Kestrova: Cannot Show Ads because of time.", ads.Lines);
    }

    [Fact]
    public void FailedMaxLoadsWaitTwiceAsLongEachTimeUpTo64Seconds()
    {
        using var ads = new AdsWorld(fill: false);
        // The load made during set-up has failed by now, so this time is the start of the first
        // wait.
        var firstFailure = ads.World.Engine.Time.Time;
        var requests = RequestTimes(ads, () => ads.Max.Interstitials.Loads, seconds: 200);

        // Each gap is the time between neighbouring requests, with the wait before the first one
        // put in front. The seven expected waits add up to 190 seconds, which fits in the 200
        // played; rounding hides the few frames a load takes to fail.
        var gaps = requests.Zip(requests.Skip(1), (a, b) => Math.Round(b - a)).Prepend(Math.Round(requests[0] - firstFailure));

        Assert.Equal([2.0, 4, 8, 16, 32, 64, 64], gaps.Take(7));
    }

    [Fact]
    public void AFailedAdmobLoadIsNotRetriedUntilTheNextReadinessCheck()
    {
        using var ads = new AdsWorld(admob: true, fill: false);
        const string failed = "Kestrova: AdmobInterHandleFailedToReceiveAd event received with message: No fill";
        ads.World.RunFor(100);
        Assert.Single(ads.Lines, failed);

        // The readiness check itself starts the new load, and the two steps let its failure be
        // reported.
        Assert.False(ads.Sdk.isInterestitialAvailable());
        ads.World.Step(2);

        Assert.Equal(2, ads.Lines.Count(l => l == failed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReadinessChecksWhileTheNextLoadIsOnItsWayMakeNoSecondRequest(bool admob)
    {
        using var ads = new AdsWorld(admob);
        ads.Sdk.ShowInterestitial("On_Customer_Serve", null);
        ads.World.Step();
        // A 3 second latency, set after the first ad was loaded, keeps the reload pending through
        // all the checks that follow.
        ads.Admob.Settings.LoadLatencySeconds = ads.Max.Settings.LoadLatencySeconds = 3;
        var requests = ads.Count("AdRequest");

        ads.WatchAndClose();
        for (var i = 0; i < 5; i++) Assert.False(ads.Sdk.isInterestitialAvailable());
        Assert.False(ads.Sdk.ShowInterestitial("On_Customer_Serve", null));
        ads.World.RunFor(4);

        // Five checks and one refused show came while the reload was pending, yet the count rises
        // by one, for the reload itself.
        Assert.Equal(requests + 1, ads.Count("AdRequest"));
        Assert.True(ads.Sdk.isInterestitialAvailable());
    }

    [Theory]
    [InlineData(false, 18)]
    [InlineData(true, 75)]
    public void WithNoFillReadinessChecksEveryTwelveSecondsAddNoRetryChainOfTheirOwn(bool admob, int requestsIn900Seconds)
    {
        using var ads = new AdsWorld(admob, fill: false);
        var requests = ads.Requests("Interestitial");

        // 75 checks of 12 seconds make 900 seconds. Admob loads once per check, hence 75. Max
        // follows its own chain, with requests at 2, 6, 14, 30 and 62 seconds and then every 64 up
        // to 894, which is 5 + 13 = 18; the checks add none.
        for (var check = 0; check < 75; check++)
        {
            Assert.False(ads.Sdk.isInterestitialAvailable());
            ads.World.RunFor(12);
        }

        Assert.Equal(requestsIn900Seconds, ads.Requests("Interestitial") - requests);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShowThatFailsRunsTheCallbackOnceAndReloadsAfterTheBackOff(bool admob)
    {
        using var ads = new AdsWorld(admob);
        ads.Max.Settings.DisplayFails = ads.Admob.Settings.DisplayFails = true;
        var ran = 0;
        var requests = ads.Requests("Interestitial");

        Assert.True(ads.Sdk.ShowInterestitial("Ad_Break", () => ran++));
        // One second is enough for the failure to be reported and the callback to run, but is
        // short of the 2 second back-off. The later 1.5 seconds pass it, so exactly one request is
        // added.
        ads.World.RunFor(1);
        Assert.Equal(1, ran);
        Assert.False(ads.Sdk.isInterestitialAvailable());
        Assert.Equal(requests, ads.Requests("Interestitial"));
        ads.World.RunFor(1.5f);
        Assert.Equal(requests + 1, ads.Requests("Interestitial"));
        ads.Max.Settings.DisplayFails = ads.Admob.Settings.DisplayFails = false;
        // Shown without a callback, so ran staying at 1 proves that the failed show's callback was
        // not kept.
        Assert.True(ads.Sdk.ShowInterestitial("Ad_Break", null));
        ads.World.Step();
        ads.WatchAndClose();
        ads.World.Step();

        Assert.Equal(1, ran);
        Assert.False(ads.Sdk.AdShowingAtTheMoment);
    }

    [Fact]
    public void OnMaxTheCallbackRunsInsideTheCloseBeforeTheOpenAdPauseRestarts()
    {
        using var ads = new AdsWorld();
        ads.Sdk.ShowInterestitial("On_Customer_Serve", () => ads.Sdk.log("closed callback"));
        ads.World.Step();
        // Cleared so that the positions below come from the close alone and not from earlier pause
        // lines.
        ads.World.Logs.Clear();

        ads.WatchAndClose();

        var lines = ads.Lines.ToList();
        var callback = lines.IndexOf("Kestrova: closed callback");
        // IndexOf gives -1 for a missing line, so the range fails if either line is absent as well
        // as when their order is wrong.
        Assert.InRange(callback, 0, lines.IndexOf("Kestrova: Call sent to Enable Temporary OpenAds Paused") - 1);
        Assert.False(ads.Sdk.AdShowingAtTheMoment);
    }

    [Fact]
    public void OnAdmobTheCallbackRunsOnTheFrameAfterTheClose()
    {
        using var ads = new AdsWorld(admob: true);
        var ran = 0;
        ads.Sdk.ShowInterestitial("On_Customer_Serve", () => ran++);
        ads.World.Step();

        ads.WatchAndClose();
        Assert.Contains("Kestrova: AdmobInterHandleAdClosed event received", ads.Lines);
        // The close event is already logged, but the callback is queued for the next frame, unlike
        // on Max.
        Assert.Equal(0, ran);
        ads.World.Step();

        Assert.Equal(1, ran);
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(false, 2, 0)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 2, 0)]
    public void APaidInterstitialLogsTheFirstSessionImpressionInSessionOneOnly(bool admob, int session, int expected)
    {
        using var ads = new AdsWorld(admob, session);

        Assert.True(ads.Sdk.ShowInterestitial("On_Customer_Serve", null));
        ads.World.Step(2);

        Assert.True(ads.Sdk.AdShowingAtTheMoment);
        // The paid event is logged in both sessions; the first-session event is extra and depends
        // on the session number.
        Assert.Equal(expected, ads.Count("D0_Inter_Imp"));
        Assert.Equal(1, ads.Count("AdPaid"));
    }

    [Fact]
    public void AMaxPaidImpressionSendsAdImpressionWithItsParametersInOrder()
    {
        using var ads = new AdsWorld();

        ads.Sdk.ShowInterestitial("On_Customer_Serve", null);
        ads.World.Step(2);

        var impression = Assert.Single(ads.World.EventsNamed("ad_impression"));
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], impression.Parameters.Select(p => p.Name));
        Assert.Equal("INTER", impression.Parameters[3].TextValue);
        var paid = Assert.Single(ads.World.EventsNamed("AdPaid"));
        Assert.Equal("On_Customer_Serve", paid.Parameters[0].TextValue);
        // Parameters are read by position, so inserting or moving one in either event breaks this
        // comparison.
        Assert.Equal(impression.Parameters[4].DoubleValue, paid.Parameters[6].DoubleValue);
    }

    /// <summary>The game time of each request the counter saw, over <paramref name="seconds"/> of play.</summary>
    internal static List<double> RequestTimes(AdsWorld ads, Func<int> requests, float seconds)
    {
        var times = new List<double>();
        var seen = requests();
        // Counts sixty steps to a second, so 200 seconds are 12000 steps. The counter is read once
        // after each step, so several requests in one frame give a single time.
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            ads.World.Step();
            if (requests() == seen) continue;
            seen = requests();
            times.Add(ads.World.Engine.Time.Time);
        }
        return times;
    }
}
