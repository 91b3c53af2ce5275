
/*
 * Tests the rules the facade applies before and around an ad manager: the time gap between ads,
 * the offline check, removed ads, withdrawn consent, fallback between formats and use before
 * initialisation. Tests that need a running SDK build an AdsWorld and act through ads.Sdk, then
 * read the facade's fields, the banners or ad on screen, toasts and log lines. The last test
 * starts a plain SdkWorld and leaves out Init on purpose. Some effects, such as removing ads, are
 * seen only after a step, so the place of Step in a test is part of what it checks.
 */
namespace Sdk.Tests;

public class KestrovaAdsTests
{
    [Theory]
    [InlineData(30.0, false)]
    [InlineData(30.5, true)]
    public void TheTimeGateOpensOnlyOnceMoreThanTheGapHasPassed(double secondsAgo, bool open)
    {
        using var ads = new AdsWorld();
        ads.Sdk.adTimerInter = 30;
        // Set from the engine's simulated clock, which stands still between here and the check, so
        // exactly 30.0 s can be tested. The comparison is strict: 30.0 stays closed and 30.5
        // opens.
        ads.Sdk.lastAdShownTime = ads.World.Engine.Clock.UtcNow.AddSeconds(-secondsAgo);

        Assert.Equal(open, ads.Sdk.canShowInterBecauseOfTimeCheck);
        // Invariant culture keeps the decimal point on any machine: 30.5 reads as "30.5/30", and
        // 30.0 is written as "30/30".
        Assert.Contains("Kestrova: LastAdShow Time: " + secondsAgo.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/30", ads.Lines);
    }

    [Fact]
    public void AnInterstitialAskedForOfflineAnswersFalseWithoutReachingTheManager()
    {
        using var ads = new AdsWorld();
        // The connection check is off by default, so the forced offline state only matters once
        // this is set.
        ads.Sdk.EnableNoInternetCheck = true;
        ((DesktopNetworkReachability)ads.World.Engine.Services.Network).ForcedOffline = true;

        Assert.False(ads.Sdk.ShowInterestitial("On_Customer_Serve", () => { }));

        // The placement is recorded before the offline refusal, while the manager's close callback
        // stays null because the call stops at the facade.
        Assert.Equal("On_Customer_Serve", ads.Sdk.Placeholder_Inter);
        Assert.Null(ads.Inter.InterAdClosedCallBack);
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void RemovedAdsReadAsRemovedFromTheNextFrameOn()
    {
        using var ads = new AdsWorld();

        ads.Sdk.removeAds();
        // The answer is still false in the frame of the call, so code that runs right after
        // removeAds must not expect the new state yet.
        Assert.False(Kestrova.areAdsRemoved());
        ads.World.Step();

        Assert.True(Kestrova.areAdsRemoved());
        Assert.True(ads.Sdk._areAdsRemoved);
    }

    [Fact]
    public void ARewardedInterstitialNotServedByAdmobShowsARewardedVideoUnderBothPlacements()
    {
        using var ads = new AdsWorld();

        ads.Sdk.showRVInter("SpeedUpDelivery", () => { }, () => { });

        Assert.Equal("SpeedUpDelivery", ads.Sdk.Placeholder_RVInter);
        // Falling back fills in the rewarded video's placement as well, so the video that opens is
        // reported under the name the caller gave.
        Assert.Equal("SpeedUpDelivery", ads.Sdk.Placeholder_RV);
        ads.World.Step();
        Assert.Equal(AdFormat.Rewarded, ads.Showing?.Content.Format);
        Assert.Equal("SpeedUpDelivery", ads.Showing?.Content.Placement);
    }

    [Theory]
    [InlineData(false, true, "Rewarded Videos are Not Available. Check your Internet Connection.")]
    [InlineData(false, false, "Rewarded Videos are Not Available. Check your internet connection.")]
    [InlineData(true, true, "Rewarded Videos are Not Available. Check your internet connection.")]
    [InlineData(true, false, "Rewarded Videos are Not Available. Check your Internet Connection.")]
    public void ARewardedVideoOrRewardedInterstitialThatCannotBeShownSaysSoInItsOwnToast(bool rewardedInterstitial, bool offline, string toast)
    {
        using var ads = new AdsWorld(rvInterAdmob: rewardedInterstitial, fill: false);
        // The check is on in every row, so the offline flag alone decides whether the refusal
        // comes from the connection check or from having no ad loaded.
        ads.Sdk.EnableNoInternetCheck = true;
        ((DesktopNetworkReachability)ads.World.Engine.Services.Network).ForcedOffline = offline;

        if (rewardedInterstitial) ads.Sdk.showRVInter("SpeedUpDelivery", () => { }, null);
        else ads.Sdk.showRewardedVideoAds("SpeedUpDelivery", () => { }, null);

        // The two texts differ only in the capitals of "Internet Connection", and the two formats
        // use them the other way round, so the comparison must stay case-sensitive. Comparing the
        // whole list also proves that a single toast is shown.
        Assert.Equal([toast], ToastBoard.Of(ads.World.Engine).Active.Select(t => t.Message));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RemovingAdsTakesDownTheBannerAndTheBigBannerOnTheNextFrame(bool admob)
    {
        using var ads = new AdsWorld(admob);
        var sdk = ShowBothBanners(ads);

        sdk.removeAds();
        ads.World.Step();

        Assert.Equal(0, BannersOnScreen.Count(ads.World.Engine));
        // The stored value of 1 is what a later start-up reads to know that ads were removed, so
        // clearing the screen is not enough.
        Assert.Equal((false, false, 1), (sdk.bannerBeingShown, sdk.BigbannerBeingShown, ads.World.Prefs.GetInt("RemoveAds")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConsentWithdrawnInThePrivacyFormTakesDownTheBannersAndRefusesTheNextAd(bool admob)
    {
        using var ads = new AdsWorld(admob);
        var sdk = ShowBothBanners(ads);

        // Consent changes before the form is opened, so the SDK finds the new answer when the form
        // is done. The three frames let it take the banners down.
        ads.World.Consent.AdsAllowed = false;
        sdk.ShowPrivacyOptionsForm();
        ads.World.Step(3);
        AdShowResult? result = null;
        sdk.ShowAd(KestrovaAdKind.Interstitial, "Level_End", r => result = r);

        Assert.Equal(0, BannersOnScreen.Count(ads.World.Engine));
        // If the callback never ran, result would be null and this would fail too, so it checks
        // both that an answer came and that consent was the reason.
        Assert.Equal(AdFailureReason.ConsentRefused, result?.Failure);
    }

    private static Kestrova ShowBothBanners(AdsWorld ads)
    {
        var sdk = ads.Sdk;
        sdk.ShowBanner("Store", AdmobAdSize.Banner, AdmobAdPosition.Bottom, MaxBannerPosition.BottomCenter, false, false);
        sdk.showBigBanner("Store", AdmobAdPosition.TopLeft, MaxBannerPosition.TopLeft);
        ads.World.Step(3);
        // Without this check a banner that never appeared would make the callers' later count of
        // zero pass for a removal.
        Assert.Equal(2, BannersOnScreen.Count(ads.World.Engine));
        return sdk;
    }

    /// <summary>
    /// These texts are matched by the switch in the test, where "rewarded interstitial" falls to
    /// the default arm. A new entry without its own case would quietly repeat that one.
    /// </summary>
    public static TheoryData<string> UsesBeforeInit => ["interstitial", "big banner", "rewarded video", "rewarded interstitial"];

    [Theory]
    [MemberData(nameof(UsesBeforeInit))]
    public void AnAdAskedForBeforeInitialisationIsOneLineAndAProblemTheHostHearsNeverAQuit(string use)
    {
        var world = new SdkWorld();
        // The whole start-up runs but Init is not called, so the missing initialisation is the
        // only thing that stops the ad.
        var sdk = world.RunStartUp();
        var problems = new List<KestrovaProblem>();
        // Subscribed before the ad is asked for, because the test expects the problem to reach the
        // handler as well as LastProblem.
        sdk.Problem += problems.Add;

        switch (use)
        {
            case "interstitial": Assert.False(sdk.ShowInterestitial("On_Customer_Serve", null)); break;
            case "big banner": sdk.showBigBanner("Store", AdmobAdPosition.BottomLeft, MaxBannerPosition.BottomLeft); break;
            case "rewarded video": sdk.showRewardedVideoAds("SpeedUpDelivery", null, null); break;
            default: sdk.showRVInter("SpeedUpDelivery", null, null); break;
        }
        world.Step(3);

        Assert.False(world.Engine.QuitRequested);
        // Demands exactly one matching line, so a warning repeated in the following frames would
        // fail as well as a missing one.
        Assert.Single(world.PlatformLines, "Kestrova: !!!!SDK is not Initialized. Make sure you have called init funtion.!!!");
        Assert.Equal(KestrovaProblemKind.UsedBeforeInit, Assert.Single(problems).Kind);
        Assert.Same(problems[0], sdk.LastProblem);
    }
}
