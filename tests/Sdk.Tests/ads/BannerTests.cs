
/*
 * Checks how a banner request turns into a network request, and how the SDK's banner flags follow
 * load, hide, failure and click events. Most tests start an AdsWorld, ask for a banner through
 * ShowBanner, step the world so the load can arrive, and then read the flags, the fake network's
 * views and the log. The last two build an SdkWorld by hand, because they need the time between
 * start-up and the init call. Admob and Max differ in several results, so expected values are
 * often chosen per network.
 */
namespace Sdk.Tests;

public class BannerTests
{
    private static void ShowBanner(AdsWorld ads, AdmobAdPosition at = AdmobAdPosition.Bottom, bool collapsable = false, bool adaptive = false) =>
        ads.Sdk.ShowBanner("Store", AdmobAdSize.Banner, at, MaxBannerPosition.BottomCenter, collapsable, adaptive);

    [Theory]
    [InlineData(true, true, AdmobAdSize.AdaptiveBanner)]
    [InlineData(true, false, AdmobAdSize.Banner)]
    [InlineData(false, true, AdmobAdSize.Banner)]
    public void AnAdmobBannerIsAdaptiveOnlyWhenTheRemoteSwitchAndTheCallerBothSaySo(bool remoteAdaptive, bool callerAdaptive, AdmobAdSize size)
    {
        using var ads = new AdsWorld(admob: true);
        // Written straight to the SDK after start-up, so this value decides whatever the remote
        // settings held.
        ads.Sdk.isBannerAdaptive = remoteAdaptive;

        ShowBanner(ads, adaptive: callerAdaptive);

        Assert.Equal(size, AdmobBanners.Instance!.Banner!.Size);
        Assert.Equal(size, AdmobBanners.Instance.CurrentSimpleBannerSize);
    }

    /// <summary>
    /// With both switches on, the "adaptive_banner" extra is "true" and the background is not
    /// black. With either one off, as in (false, true), the extra is absent and the fixed banner
    /// sits on black.
    /// </summary>
    [Theory]
    [InlineData(true, true, "true", false)]
    [InlineData(false, true, null, true)]
    [InlineData(true, false, null, true)]
    public void AMaxBannerIsAdaptiveOrTheFixedBannerOnBlack(bool remoteAdaptive, bool callerAdaptive, string? extra, bool black)
    {
        using var ads = new AdsWorld();
        ads.Sdk.isBannerAdaptive = remoteAdaptive;

        ShowBanner(ads, adaptive: callerAdaptive);
        ads.World.Step();

        var id = ads.Sdk.ApplovinBannerUnitID;
        Assert.Equal(extra, ads.Max.Banners.Extras.GetValueOrDefault((id, "adaptive_banner")));
        Assert.Equal(black, ads.Max.Banners.ViewOf(id)!.Background == Rgba.Black);
        Assert.True(ads.Max.Banners.IsShowing(id));
    }

    /// <summary>
    /// The corner positions reduce to their edge, so TopRight asks for "top". Center touches
    /// neither edge and gets no extra, and with the remote switch off even Top gets none, although
    /// the caller always asks for a collapsible banner here.
    /// </summary>
    [Theory]
    [InlineData(AdmobAdPosition.Top, true, "top")]
    [InlineData(AdmobAdPosition.TopRight, true, "top")]
    [InlineData(AdmobAdPosition.Bottom, true, "bottom")]
    [InlineData(AdmobAdPosition.BottomRight, true, "bottom")]
    [InlineData(AdmobAdPosition.Center, true, null)]
    [InlineData(AdmobAdPosition.Top, false, null)]
    public void ACollapsibleRequestNamesTheEdgeTheBannerSitsAt(AdmobAdPosition at, bool remoteCollapsible, string? side)
    {
        using var ads = new AdsWorld(admob: true);
        ads.Sdk.isBannerCollapseable = remoteCollapsible;

        ShowBanner(ads, at, collapsable: true);

        var banner = AdmobBanners.Instance!.Banner!;
        // A missing key reads as null, which is how the rows without a side are matched.
        Assert.Equal(side, banner.RequestExtras!.GetValueOrDefault("collapsible"));
        Assert.Equal(side is not null, banner.Collapsible);
    }

    [Fact]
    public void AnAdmobBannerCountsAsShownOnceLoadedAndAHideDestroysIt()
    {
        using var ads = new AdsWorld(admob: true);
        ShowBanner(ads);
        // The load needs later frames, so asking alone does not set the flag.
        Assert.False(ads.Sdk.bannerBeingShown);
        ads.World.Step(3);
        var banner = AdmobBanners.Instance!.Banner!;
        Assert.True((ads.Sdk.bannerBeingShown, banner.IsVisible) == (true, true));

        ads.Sdk.hideBanner();

        Assert.True(banner.IsDestroyed);
        // The hide request stays marked after the view is gone, so that a loaded event arriving
        // late can still be recognised and hidden.
        Assert.Equal((false, true), (ads.Sdk.bannerBeingShown, ads.Sdk.bannerHideCallSent));
        Assert.Contains("Kestrova: Hiding BannerAds", ads.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALoadedEventAfterAHideHidesAgainAndEndsTheHideRequest(bool admob)
    {
        using var ads = new AdsWorld(admob);
        ShowBanner(ads);
        ads.World.Step(3);
        ads.Sdk.hideBanner();

        // Raises the loaded event by hand, as a load finishing after the hide would. The handler
        // finds the hide request still set, hides again instead of marking the banner shown, and
        // clears the request.
        if (admob) AdmobBanners.Instance!.SimpleHandleOnAdLoaded();
        else MaxBanners.Instance!.SimpleHandleOnAdLoaded(ads.Sdk.ApplovinBannerUnitID, new MaxAdInfo(ads.Sdk.ApplovinBannerUnitID, "BANNER", "AppLovin", 0));

        Assert.Equal((false, false), (ads.Sdk.bannerBeingShown, ads.Sdk.bannerHideCallSent));
        // The Admob manager has no view left to destroy, and says nothing; the Max one always says it hides.
        Assert.Equal(admob ? 1 : 2, ads.Lines.Count(l => l == "Kestrova: Hiding BannerAds"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ALoadFailureLeavesTheAdmobShownFlagButClearsTheMaxOne(bool admob, bool stillShown)
    {
        using var ads = new AdsWorld(admob);
        ShowBanner(ads);
        ads.World.Step(3);
        Assert.True(ads.Sdk.bannerBeingShown);
        ads.Admob.Settings.Fill = ads.Max.Settings.Fill = false;

        // The second request goes out while the first banner is up and comes back without fill.
        // Admob keeps bannerBeingShown true, while the Max failure clears it.
        ShowBanner(ads);
        ads.World.Step(3);

        Assert.Equal(stillShown, ads.Sdk.bannerBeingShown);
        Assert.Contains("Kestrova: BannerHandleFailedToReceiveAd event received with message: No fill", ads.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABannerClickPausesAppOpenAdsUntilFifteenSecondsAfterTheAppLeftForTheBannersPage(bool admob)
    {
        using var ads = new AdsWorld(admob);
        ShowBanner(ads);
        ads.World.Step(3);

        if (admob) AdmobBanners.Instance!.Banner!.Click();
        else ads.Max.Banners.Click(ads.Sdk.ApplovinBannerUnitID);
        ads.World.Step(3);
        Assert.Equal((true, true), (ads.Sdk.isOpenAdsPaused(), ads.Sdk.isBannerClicked));
        // These five seconds pass with the app still in front and do not use up the pause; the
        // fifteen seconds start when focus is lost below, which also clears isBannerClicked.
        ads.World.RunFor(5);
        ads.World.Engine.SetFocus(false);
        Assert.False(ads.Sdk.isBannerClicked);
        ads.World.RunFor(10);
        ads.World.Engine.SetFocus(true);
        // Ten seconds away plus 4.9 back make 14.9, still paused; the next 0.2 reach 15.1 and
        // release it.
        ads.World.RunFor(4.9f);
        Assert.True(ads.Sdk.isOpenAdsPaused());
        ads.World.RunFor(0.2f);

        Assert.False(ads.Sdk.isOpenAdsPaused());
        Assert.Contains("Kestrova: Cannot Show Open Ads because they are Temporarily Disabled.", ads.Lines);
        // Max banner data reaches analytics only with the remote "LogBannerAdData" on.
        Assert.Equal(admob ? 1 : 0, ads.Count("AdClick"));
    }

    /// <summary>
    /// In session 1 the simple and the big banner each log one event, giving 2; session 2 logs
    /// none.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    public void InTheFirstSessionEveryPaidBannerOrBigBannerImpressionLogsTheDayZeroEvent(int session, int expected)
    {
        using var ads = new AdsWorld(admob: true, session: session);

        ShowBanner(ads);
        ads.Sdk.showBigBanner("Store", AdmobAdPosition.BottomLeft, MaxBannerPosition.BottomLeft);
        ads.World.Step(3);

        Assert.Equal(expected, ads.Count("D0_Banner_Imp"));
        Assert.True(ads.Sdk.BigbannerBeingShown);
    }

    [Fact]
    public void TheBigBannerBeforeInitKestrovaShowsNothingAndLeavesTheAppRunning()
    {
        var world = new SdkWorld();
        // Start-up runs without the init call, so the request must be refused with a log line and
        // not end the application.
        var sdk = world.RunStartUp();

        sdk.showBigBanner("Store", AdmobAdPosition.BottomLeft, MaxBannerPosition.BottomLeft);

        Assert.False(world.Engine.QuitRequested);
        Assert.False(sdk.BigbannerBeingShown);
        Assert.Equal("Kestrova: !!!!SDK is not Initialized. Make sure you have called init funtion.!!!", world.PlatformLines.Last());
    }

    [Fact]
    public void AMaxBannerAskedForBeforeInitKestrovaIsShownWhenItRunsAtTheStoresPosition()
    {
        var world = new SdkWorld();
        var sdk = world.RunStartUp();
        var called = 0;
        sdk.setSDKInitCallback(() => called++);

        sdk.ShowBanner("Store", AdmobAdSize.Banner, AdmobAdPosition.Top, MaxBannerPosition.TopCenter, false, true);
        Assert.True(sdk.bannerCalledBeforeInit);
        SdkWorld.Init(sdk);
        world.Step();

        Assert.True(world.Max.Banners.IsShowing(sdk.ApplovinBannerUnitID));
        // The early request named TopCenter, but the replay at init uses BottomCenter, so a
        // caller's position does not survive the wait.
        Assert.Equal(MaxBannerPosition.BottomCenter, MaxBanners.Instance!.CurrentSimpleBannerPosition);
        // The replay clears the remembered request, and the init callback runs once.
        Assert.Equal((false, 1), (sdk.bannerCalledBeforeInit, called));
        Assert.Contains("Kestrova: Show Banner Called Before Init.", world.PlatformLines);
    }
}
