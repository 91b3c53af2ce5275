/*
 * Runs rewarded videos on both networks and checks who gets the reward, when the failure callback
 * runs and when the next video is requested. Most tests take the network as a theory argument,
 * build an AdsWorld, show a video through the facade, end it with WatchAndClose or CloseEarly, and
 * advance frames before reading the counters. Simulator settings are often set on Max and Admob
 * together, so the same body works for either row. Late-reward tests depend on the order of close,
 * next load and next show, because the reward is still travelling while those happen.
 */
using TestKit;

namespace Sdk.Tests;

public class RewardedVideoTests
{
    private int _rewarded;
    private int _failed;

    private void Show(AdsWorld ads) => ads.Sdk.showRewardedVideoAds("SpeedUpDelivery", () => _rewarded++, () => _failed++);

    /// <summary>The frames until the next video, loaded after a close, is ready (a few more on Admob, whose reports wait a frame).</summary>
    private static void WaitForNextVideo(AdsWorld ads)
    {
        // The limit of ten frames keeps this wait short, so a late reward from the closed video
        // can still be outstanding when the next one opens.
        Assert.True(ads.World.RunUntil(ads.Sdk.isRewardedVideoAvailable, 10 * HeadlessWorld.Frame));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithAdsRemovedAVideoStillLoadsShowsAndRewards(bool admob)
    {
        using var ads = new AdsWorld(admob);
        ads.Sdk.removeAds();
        // Removal takes effect on the next frame, so without this step the test would check a
        // world that still has its ads.
        ads.World.Step();
        Assert.True(ads.Sdk.isRewardedVideoAvailable());

        Show(ads);
        ads.World.Step();
        ads.WatchAndClose();
        ads.World.Step();

        Assert.Equal((1, 0), (_rewarded, _failed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShowWithNothingReadyRunsTheFailureCallbackBeforeItReturns(bool admob)
    {
        using var ads = new AdsWorld(admob, fill: false);

        // Calls the video manager directly to see its answer, and takes no step before the
        // counters are read: a failure callback put off to the next frame would break this test.
        Assert.False(ads.Videos.showRewardedVideoAds(() => _rewarded++, () => _failed++));

        Assert.Equal((0, 1), (_rewarded, _failed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVideoClosedBeforeItsRewardRunsNeitherCallback(bool admob)
    {
        using var ads = new AdsWorld(admob);

        Show(ads);
        ads.World.Step();
        ads.CloseEarly();
        ads.World.Step(30);

        // An early close is not a failure for a rewarded video. Thirty frames pass, and the
        // failure callback stays silent as well as the reward.
        Assert.Equal((0, 0), (_rewarded, _failed));
        Assert.False(ads.Sdk.AdShowingAtTheMoment);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARewardArrivingAfterTheCloseRewardsThatVideoOnceAndNeverALaterOne(bool admob)
    {
        using var ads = new AdsWorld(admob);
        ads.Max.Settings.LateReward = true;
        ads.Admob.Settings.LateReward = true;

        Show(ads);
        ads.World.Step();
        ads.WatchAndClose();
        // Proves the reward really is late: the video has been watched and closed, yet nothing is
        // paid until simulated time moves on.
        Assert.Equal(0, _rewarded);
        ads.World.RunFor(0.5f);
        Assert.Equal(1, _rewarded);

        Show(ads);
        ads.World.Step();
        ads.CloseEarly();
        ads.World.RunFor(1);

        // The second video was closed early, so a count of 2 would mean the first video's reward
        // had been paid again.
        Assert.Equal(1, _rewarded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALateRewardArrivingWhileTheNextVideoShowsRewardsTheVideoItWasEarnedOn(bool admob)
    {
        using var ads = new AdsWorld(admob);
        ads.Max.Settings.LateReward = ads.Admob.Settings.LateReward = true;
        var (first, second) = (0, 0);
        ads.Sdk.showRewardedVideoAds("SpeedUpDelivery", () => first++, null);
        ads.World.Step();
        ads.WatchAndClose();
        WaitForNextVideo(ads);

        ads.Sdk.showRewardedVideoAds("SpeedUpDelivery", () => second++, null);
        // Counting the full delay from the second show covers a reward that has been due since the
        // earlier close, so it lands while the second video is still open.
        ads.World.RunFor(SimulatedAdNetwork.LateRewardSeconds + 0.1f);
        // Checked before the second video closes, so the reward is seen to arrive during the show
        // and not as a result of the close.
        Assert.Equal((1, 0), (first, second));
        ads.CloseEarly();
        ads.World.RunFor(1);

        Assert.Equal((1, 0), (first, second));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARewardEarnedWithNoCallbackToRunIsNotKeptForTheNextVideo(bool admob)
    {
        using var ads = new AdsWorld(admob);
        // With null callbacks the earned reward has nowhere to go. If it were stored, the next
        // video would pay it even though that one is closed early.
        ads.Sdk.showRewardedVideoAds("SpeedUpDelivery", null, null);
        ads.World.Step();
        ads.WatchAndClose();
        WaitForNextVideo(ads);

        Show(ads);
        ads.World.Step();
        ads.CloseEarly();
        ads.World.RunFor(1);

        Assert.Equal((0, 0), (_rewarded, _failed));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVideoThatFailsToShowRunsTheFailureCallbackNeverTheRewardAndReloadsAfterTheBackOff(bool admob)
    {
        using var ads = new AdsWorld(admob);
        ads.Max.Settings.DisplayFails = ads.Admob.Settings.DisplayFails = true;
        var requests = ads.Requests("RewardedVideo");

        Show(ads);
        ads.World.RunFor(1);
        Assert.Equal((0, 1), (_rewarded, _failed));
        // The back-off is 2 s, so the request count is unchanged one second after the failed show
        // and up by one at three seconds.
        Assert.Equal(requests, ads.Requests("RewardedVideo"));
        ads.World.RunFor(2);
        Assert.Equal(requests + 1, ads.Requests("RewardedVideo"));
        ads.Max.Settings.DisplayFails = ads.Admob.Settings.DisplayFails = false;
        WaitForNextVideo(ads);
        // This video passes no callbacks and is watched to the end, so a counter that moves now
        // could only come from callbacks kept from the failed show.
        ads.Sdk.showRewardedVideoAds("SpeedUpDelivery", null, null);
        ads.World.Step();
        ads.WatchAndClose();
        ads.World.Step();

        Assert.Equal((0, 1), (_rewarded, _failed));
        Assert.False(ads.Sdk.AdShowingAtTheMoment);
    }

    [Fact]
    public void TheMaxBackOffIsNotResetByASuccessfulLoad()
    {
        using var ads = new AdsWorld(fill: false);
        // Loads fail at about 0, 2 and 6 s, so at 7 s the 8 s delay is running and the next try is
        // due at about 14 s.
        ads.World.RunFor(2 + 4 + 1);
        ads.Max.Settings.Fill = true;
        // Runs to about 15 s, just past the try at 14 s, which now succeeds and leaves a video
        // ready.
        ads.World.RunFor(8);
        Assert.True(ads.Sdk.isRewardedVideoAvailable());
        Show(ads);
        ads.World.Step();
        // Switched off while the video is open, so the load sent by the close fails and starts the
        // next back-off.
        ads.Max.Settings.Fill = false;
        ads.WatchAndClose();
        var failedAt = ads.World.Engine.Time.Time;

        var requests = InterstitialTests.RequestTimes(ads, () => ads.Max.Rewarded.Loads, seconds: 20);

        // Delays so far were 2, 4 and 8 s, so 16 s is the next step. A reset by the successful
        // load would give 2 s here.
        Assert.Equal(16, Math.Round(requests[0] - failedAt));
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(false, 2, 0)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 2, 0)]
    public void APaidVideoLogsTheFirstSessionImpressionInSessionOneOnly(bool admob, int session, int expected)
    {
        using var ads = new AdsWorld(admob, session);

        Show(ads);
        ads.World.Step(2);

        Assert.Equal(expected, ads.Count("D0_RV_Imp"));
        // The video has not been closed, so the impression is logged from the paid report during
        // the show and does not wait for the close.
        Assert.True(ads.Sdk.AdShowingAtTheMoment);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReadinessChecksWhileTheNextVideoIsOnItsWayMakeNoSecondRequest(bool admob)
    {
        using var ads = new AdsWorld(admob);
        Show(ads);
        ads.World.Step();
        // Set after the first video has loaded and opened, so only the reload takes 3 s.
        ads.Admob.Settings.LoadLatencySeconds = ads.Max.Settings.LoadLatencySeconds = 3;
        var requests = ads.Requests("RewardedVideo");

        // The close sends the next load; the checks come while it is out.
        ads.WatchAndClose();
        for (var i = 0; i < 5; i++) Assert.False(ads.Sdk.isRewardedVideoAvailable());
        // A show attempt with nothing ready must not send a load either while one is out.
        Show(ads);
        Assert.Equal(requests + 1, ads.Requests("RewardedVideo"));
        ads.World.RunFor(4);

        Assert.Equal(requests + 1, ads.Requests("RewardedVideo"));
        Assert.True(ads.Sdk.isRewardedVideoAvailable());
    }
}
