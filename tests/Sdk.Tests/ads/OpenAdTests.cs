
/*
 * Covers app-open ads from the splash hand-over to the ads shown on a return to the app: loading,
 * expiry, the time rule, failures, and the banners hidden around them. Passing openAdIds to
 * AdsWorld makes start-up show an ad at once; without it, HoldAnAd supplies the ids and loads one
 * for later. Tests move the fake clock or set lastAdShownTime and loadTime directly, so hours pass
 * without waiting. A return is a loss and regain of focus followed by enough frames for the ad to
 * reach the screen.
 */
namespace Sdk.Tests;

public class OpenAdTests
{
    private const string MultipleOpenAds = ",\"SDKMultipleOpenAds\":true";

    /// <summary>Loads an app-open ad for a later return to the app, the way the start-up or a close would.</summary>
    private static OpenAdManager HoldAnAd(AdsWorld ads)
    {
        // The ids must come before the load, because a world built without openAdIds has none to
        // load with.
        SdkWorld.GiveOpenAdIds(ads.Sdk);
        ads.OpenAds.LoadOpenAds();
        ads.World.Step(3);
        return ads.OpenAds;
    }

    /// <summary>
    /// Focus comes back at once, so no time passes away from the app: a test that needs the
    /// 30-second rule met must set lastAdShownTime back itself.
    /// </summary>
    private static void ReturnToTheApp(AdsWorld ads)
    {
        ads.World.Engine.SetFocus(false);
        ads.World.Engine.SetFocus(true);
        ads.World.Step(20);
    }

    /// <summary>
    /// Returns null when the event was not sent, which is how a start without a wait is recognised.
    /// It throws if the event was sent twice, and fails unless there is exactly one "Seconds"
    /// parameter.
    /// </summary>
    private static int? StartTimeSeconds(SdkWorld world) =>
        world.EventsNamed("SDKStartTime").SingleOrDefault() is { } sent ? (int)Assert.Single(sent.Parameters, p => p.Name == "Seconds").IntegerValue : null;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstAdLoadedOnTheSplashShowsAsTheMainMenuComesAndTheStartTimeIsTheSecondsItTookCountedBack(bool admob)
    {
        using var ads = new AdsWorld(admob, openAdIds: true);

        Assert.Equal(AdFormat.AppOpen, ads.Showing!.Content.Format);
        Assert.Equal(SdkWorld.MainMenuScene, ads.World.Engine.Scenes.ActiveSceneName);
        // The value is start minus now, so a start of under a second gives -1 or 0, never a
        // positive number.
        Assert.InRange(StartTimeSeconds(ads.World)!.Value, -1, 0);
        Assert.True(ads.OpenAds.isShowingOpenAd);
        Assert.Contains("Kestrova: Displayed app open ad", ads.Lines);
        Assert.Equal(admob ? "Admob" : "Max", ads.Showing.Content.Network);
    }

    [Fact]
    public void WithNoAdInTimeTheSplashHandsOverAfterTheLongestWaitAndSaysHowLongTheStartTookAsStartMinusNow()
    {
        var world = new SdkWorld();
        // A 20-second load cannot arrive within the splash's 7-second wait, so the time limit has
        // to do the hand-over.
        world.Max.Settings.LoadLatencySeconds = 20;
        world.RunStartUp(SdkWorld.GiveOpenAdIds);

        world.RunFor(7.5f);

        Assert.Equal(SdkWorld.MainMenuScene, world.Engine.Scenes.ActiveSceneName);
        Assert.Contains("Kestrova: Scene Switched after Waiting for Ad. 7S", world.PlatformLines);
        // Running 7.5 seconds puts the hand-over a little past 7, and start minus now then gives
        // -7 or -8.
        Assert.InRange(StartTimeSeconds(world)!.Value, -8, -7);
    }

    [Theory]
    [InlineData("\"SDKEnableOpenAds\":false")]
    [InlineData("\"SDKSessionNumberToShowOpenAdFrom\":5")]
    public void WithOpenAdsOffOrTheSessionTooLowTheSplashHandsOverAtOnceAndTheNetworksStillStart(string remote)
    {
        // The world is served from this file, so it has to exist until the test ends.
        using var file = new TempJsonFile("{" + remote + "}");
        var world = SdkWorld.Serving(file.Path);

        world.RunStartUp(SdkWorld.GiveOpenAdIds);

        var lines = world.PlatformLines.ToList();
        var handOff = lines.IndexOf("Kestrova: Calling StartOpenAdLogic False: Call from Default");
        // Only lines from the hand-over call onwards are compared, and in order: the decision not
        // to wait comes first, then one request for the menu. If the hand-over line were missing,
        // its index of -1 would skip nothing and the whole log would be compared.
        Assert.Equal(
            ["Kestrova: Not waiting for OpenAds, Directly Loading Menu.", "Kestrova: Call sent to Show MainMenu"],
            lines.Skip(handOff).Where(l => l.Contains("Directly Loading Menu") || l.Contains("Show MainMenu")));
        Assert.DoesNotContain("Kestrova: Call sent to load OpenAds.", lines);
        Assert.Null(StartTimeSeconds(world));
        // Skipping the app-open ad must not skip the network start, or later interstitials would
        // have nothing to load from.
        Assert.True(world.Max.Started);
        Assert.True(world.Max.Interstitials.IsReady("max-inter"));
    }

    /// <summary>
    /// The limit is exclusive: an ad exactly 4:00 old is already gone, while one of 3:59 can still
    /// be shown.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false)]
    [InlineData(3, 59, true)]
    public void AnAdLoadedFourHoursAgoIsNoLongerAvailable(int hours, int minutes, bool available)
    {
        using var ads = new AdsWorld();
        var manager = HoldAnAd(ads);

        manager.loadTime = ads.World.Engine.Clock.UtcNow - new TimeSpan(hours, minutes, 0);

        Assert.Equal(available, manager.IsOpenAdAvailable);
    }

    /// <summary>
    /// Strictly more than 30: exactly 30 seconds is refused and 31 is allowed.
    /// </summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void TheReturnRuleWantsMoreThanThirtySecondsSinceTheLastFullScreenAd(int seconds, bool allowed)
    {
        using var ads = new AdsWorld();

        ads.Sdk.lastAdShownTime = ads.World.Engine.Clock.UtcNow.AddSeconds(-seconds);

        Assert.Equal(allowed, ads.OpenAds.shouldShowOpenAdOnAppStateChanged);
    }

    /// <summary>
    /// The first two rows meet every condition, one per network. The third lacks the remote switch
    /// and the fourth has a full-screen ad marked as showing, and either alone stops the ad.
    /// </summary>
    [Theory]
    [InlineData(true, MultipleOpenAds, false, true)]
    [InlineData(false, MultipleOpenAds, false, true)]
    [InlineData(false, "", false, false)]
    [InlineData(false, MultipleOpenAds, true, false)]
    public void ComingBackToTheAppShowsTheHeldAdOnlyWithMultipleOpenAdsAndNoFullScreenAdShowing(bool admob, string remote, bool fullScreenShowing, bool shown)
    {
        using var ads = new AdsWorld(admob, remote: remote);
        HoldAnAd(ads);
        ads.Sdk.lastAdShownTime = ads.World.Engine.Clock.UtcNow.AddSeconds(-60);
        ads.Sdk.AdShowingAtTheMoment = fullScreenShowing;

        ReturnToTheApp(ads);

        Assert.Equal(shown, ads.Showing?.Content.Format == AdFormat.AppOpen);
        // The placement becomes "OnResume" only when the return really shows the ad; a refused
        // return leaves "default".
        Assert.Equal(shown ? "OnResume" : "default", ads.Sdk.Placeholder_OpenAd);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClosedAdLoadsTheNextOneASecondLaterOnlyWithMultipleOpenAds(bool multiple)
    {
        using var ads = new AdsWorld(remote: multiple ? MultipleOpenAds : "", openAdIds: true);
        // The start-up ad is on screen by now, so its own load is already in the count and only a
        // reload after the close can raise it.
        var loads = ads.Max.AppOpen.Loads;

        ads.WatchAndClose();
        // Runs just past the one-second delay before the next load.
        ads.World.RunFor(1.2f);

        Assert.Equal(multiple ? loads + 1 : loads, ads.Max.AppOpen.Loads);
        Assert.False(ads.OpenAds.isShowingOpenAd);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAdThatFailsToShowIsLetGoAndTheNextReturnShowsTheOneLoadedAfterIt(bool admob)
    {
        using var ads = new AdsWorld(admob, remote: MultipleOpenAds);
        var manager = HoldAnAd(ads);
        // Max counts its app-open loads separately, while the Admob counter also takes in other
        // formats, so the comparison holds only while nothing else loads.
        int Loads() => admob ? ads.Admob.Loads : ads.Max.AppOpen.Loads;
        var loads = Loads();
        ads.Admob.Settings.DisplayFails = ads.Max.Settings.DisplayFails = true;

        manager.showOpenAds();
        ads.World.RunFor(0.3f);
        Assert.Contains(ads.Lines, l => l.StartsWith("Kestrova: Failed to present the ad (reason: {0}) "));
        // The failed ad is dropped at once, before its replacement is requested about a second
        // later.
        Assert.False(manager.IsOpenAdAvailable);
        ads.World.RunFor(1.2f);
        Assert.Equal(loads + 1, Loads());
        // Only the first show is meant to fail; the replacement has to be able to display.
        ads.Admob.Settings.DisplayFails = ads.Max.Settings.DisplayFails = false;
        ads.Sdk.lastAdShownTime = ads.World.Engine.Clock.UtcNow.AddSeconds(-60);

        ReturnToTheApp(ads);

        Assert.Equal(AdFormat.AppOpen, ads.Showing?.Content.Format);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReturnsToTheAppWhileAnAdIsLoadingAskForNoSecondOne(bool admob)
    {
        using var ads = new AdsWorld(admob, remote: MultipleOpenAds);
        SdkWorld.GiveOpenAdIds(ads.Sdk);
        // Three seconds is far longer than the 20 frames of a return, so the second return finds
        // the first load still pending.
        ads.Admob.Settings.LoadLatencySeconds = ads.Max.Settings.LoadLatencySeconds = 3;
        ads.Sdk.lastAdShownTime = ads.World.Engine.Clock.UtcNow.AddSeconds(-60);
        int Loads() => admob ? ads.Admob.Loads : ads.Max.AppOpen.Loads;
        var loads = Loads();

        ReturnToTheApp(ads);
        ReturnToTheApp(ads);
        Assert.Equal(loads + 1, Loads());
        ads.World.RunFor(3.5f);
        Assert.True(ads.OpenAds.IsOpenAdAvailable);
        // The first return started the load, the second added none, and this third one shows the
        // result without loading again, so the total stays at one more than before.
        ReturnToTheApp(ads);

        Assert.Equal(AdFormat.AppOpen, ads.Showing?.Content.Format);
        Assert.Equal(loads + 1, Loads());
    }

    [Fact]
    public void ASecondShowWhileAnAdIsOnScreenIsRefused()
    {
        using var ads = new AdsWorld(admob: true, openAdIds: true);

        // The start-up ad has not been closed, so this call meets an ad already on screen.
        ads.OpenAds.showOpenAds();

        Assert.Equal("Kestrova: Open Ad Not Available, Already Showing. Returning.", ads.Lines.Last());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void BannersHiddenForAnAppOpenAdComeBackWithTheirPlacementsAndPositionsAfterItCloses(bool admob, bool displayFails)
    {
        using var ads = new AdsWorld(admob, remote: MultipleOpenAds);
        var sdk = ads.Sdk;
        // The two banners get different placements and positions, so mixing them up on the way
        // back would show.
        sdk.ShowBanner("Store_Bottom", AdmobAdSize.Banner, AdmobAdPosition.TopRight, MaxBannerPosition.TopRight, false, false);
        sdk.showBigBanner("Store_Rect", AdmobAdPosition.BottomLeft, MaxBannerPosition.CenterLeft);
        ads.World.Step(3);
        HoldAnAd(ads);
        ads.Admob.Settings.DisplayFails = ads.Max.Settings.DisplayFails = displayFails;

        ads.OpenAds.showOpenAds();
        // The banners go down within the show call itself, before the ad appears, and the
        // OpenAdCheck flags remember which of them to restore.
        Assert.Equal((false, false, true, true), (sdk.bannerBeingShown, sdk.BigbannerBeingShown, sdk.OpenAdCheck_BannerBeingShown, sdk.OpenAdCheck_BigBannerBeingShown));
        ads.World.RunFor(0.3f);
        if (!displayFails) ads.WatchAndClose();
        ads.World.Step(3);

        // A close and a failed display both end the same way: the shown flags are back and the
        // remembered ones are cleared, so a later ad cannot restore from old values.
        Assert.Equal((true, true, false, false), (sdk.bannerBeingShown, sdk.BigbannerBeingShown, sdk.OpenAdCheck_BannerBeingShown, sdk.OpenAdCheck_BigBannerBeingShown));
        Assert.Equal(("Store_Bottom", "Store_Rect"), (sdk.Placeholder_Banner, sdk.Placeholder_BigBanner));
        if (admob) Assert.Equal((AdmobAdPosition.TopRight, AdmobAdPosition.BottomLeft), (AdmobBanners.Instance!.CurrentSimpleBannerPosition, AdmobBanners.Instance.CurrentBigBannerPosition));
        else Assert.True(ads.Max.Banners.IsShowing(sdk.ApplovinBannerUnitID) && ads.Max.MRecs.IsShowing(sdk.ApplovinBigBannerUnitID));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AfterAFailedStartUpLoadOnlyTheAdmobManagerKeepsTheMarkerForTheNextClose(bool admob, bool gateOpenAfterClose)
    {
        using var ads = new AdsWorld(admob, remote: ",\"SDK_adTimerInter\":30");
        // Only the Max manager logs this when the start-up load fails. It uses up the start-up
        // marker there, while Admob's stays set.
        Assert.Equal(!admob, ads.Lines.Contains("Kestrova: Setting LAST at onOpenAdFailed"));
        HoldAnAd(ads);

        ads.OpenAds.showOpenAds();
        ads.World.RunFor(0.3f);
        ads.WatchAndClose();
        ads.World.Step();

        // With the marker kept, Admob's next close counts as the start-up ad's and lets an
        // interstitial follow at once; on Max the 30-second gap applies.
        Assert.Equal(gateOpenAfterClose, ads.Sdk.canShowInterBecauseOfTimeCheck);
    }
}
