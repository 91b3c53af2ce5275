
/*
 * Counts the banners on the engine's screen after shows, hides, a remove-ads purchase and app-open
 * ads, with each case run for Admob and Max and for the simple and the big banner. Show and Hide
 * choose the SDK call by the big flag and then step the world, so that pending events can arrive
 * before a test looks. The tests with app-open ads first give the SDK its ids and load an ad,
 * since start-up leaves none held.
 */
namespace Sdk.Tests;

/// <summary>What a player sees of the banners once they are asked for, replaced and taken down.</summary>
public class BannerScreenTests
{
    private static void Show(AdsWorld ads, bool big)
    {
        if (big) ads.Sdk.showBigBanner("Store_Rect", AdmobAdPosition.BottomLeft, MaxBannerPosition.BottomLeft);
        else ads.Sdk.ShowBanner("Store", AdmobAdSize.Banner, AdmobAdPosition.Bottom, MaxBannerPosition.BottomCenter, false, false);
        ads.World.Step(3);
    }

    private static void Hide(AdsWorld ads, bool big)
    {
        if (big) ads.Sdk.hideBigBanner();
        else ads.Sdk.hideBanner();
        ads.World.Step();
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void AfterRemoveAdsIsBoughtNoBannerOrBigBannerComesBack(bool admob, bool big)
    {
        using var ads = new AdsWorld(admob);
        ads.Sdk.removeAds();
        ads.World.Step();
        // Taken after the purchase, so requests made during start-up do not count; the show below
        // must add none.
        var requests = ads.Requests(big ? "MedRect" : "Banner");

        Show(ads, big);
        ads.World.RunFor(2f);

        Assert.Equal(0, BannersOnScreen.Count(ads.World.Engine));
        Assert.Equal(requests, ads.Requests(big ? "MedRect" : "Banner"));
        Assert.False(big ? ads.Sdk.BigbannerBeingShown : ads.Sdk.bannerBeingShown);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ABannerShownAgainReplacesTheOneOnScreenAndOneHideTakesItDown(bool admob, bool big)
    {
        using var ads = new AdsWorld(admob);

        Show(ads, big);
        Show(ads, big);
        Show(ads, big);
        Assert.Equal(1, BannersOnScreen.Count(ads.World.Engine));
        Hide(ads, big);

        // One hide has to be enough after three shows: an earlier banner left behind would keep
        // this count above zero.
        Assert.Equal(0, BannersOnScreen.Count(ads.World.Engine));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void AfterAClickOnEitherBannerTheReturnToTheAppBringsNoAppOpenAd(bool admob, bool big)
    {
        using var ads = new AdsWorld(admob, remote: ",\"SDKMultipleOpenAds\":true");
        SdkWorld.GiveOpenAdIds(ads.Sdk);
        ads.OpenAds.LoadOpenAds();
        Show(ads, big);
        // Puts the last full-screen ad 60 seconds back, past the 30 the return rule asks for, so
        // that rule cannot be what keeps the app-open ad away.
        ads.Sdk.lastAdShownTime = ads.World.Engine.Clock.UtcNow.AddSeconds(-60);

        if (admob) (big ? AdmobBanners.Instance!.BigBanner : AdmobBanners.Instance!.Banner)!.Click();
        else if (big) ads.Max.MRecs.Click(ads.Sdk.ApplovinBigBannerUnitID);
        else ads.Max.Banners.Click(ads.Sdk.ApplovinBannerUnitID);
        ads.World.Step(3);
        ads.World.Engine.SetFocus(false);
        // Five seconds away is well inside the fifteen-second pause that starts when the app
        // leaves for the banner's page.
        ads.World.RunFor(5f);
        ads.World.Engine.SetFocus(true);
        ads.World.Step(20);

        // An ad is held and ready, so its absence from the screen comes from the click and not
        // from a missing load.
        Assert.True(ads.OpenAds.IsOpenAdAvailable);
        Assert.Null(ads.Showing);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ABannerHiddenBeforeItLoadedStaysOffTheScreenThroughAnAppOpenAd(bool admob, bool big)
    {
        using var ads = new AdsWorld(admob, remote: ",\"SDKMultipleOpenAds\":true");
        SdkWorld.GiveOpenAdIds(ads.Sdk);
        ads.OpenAds.LoadOpenAds();
        ads.World.Step(3);
        // Set only after the app-open ad has loaded, so the slow load applies to the banner: it is
        // still pending when Hide runs and completes during the one-second run that follows.
        ads.Admob.Settings.LoadLatencySeconds = ads.Max.Settings.LoadLatencySeconds = 0.5f;

        Show(ads, big);
        Hide(ads, big);
        ads.World.RunFor(1f);
        // An app-open ad hides banners and restores them when it closes; a banner the game has
        // already hidden must not return with them.
        ads.OpenAds.showOpenAds();
        ads.World.RunFor(0.3f);
        Assert.Equal(AdFormat.AppOpen, ads.Showing?.Content.Format);
        ads.WatchAndClose();
        ads.World.RunFor(1f);

        Assert.Equal(0, BannersOnScreen.Count(ads.World.Engine));
    }
}
