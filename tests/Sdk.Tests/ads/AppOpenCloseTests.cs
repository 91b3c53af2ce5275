
namespace Sdk.Tests;

/// <summary>What the end of an app-open ad leaves behind: the shade over the game, and the gap before the next interstitial.</summary>
public class AppOpenCloseTests
{
    private const string MultipleOpenAds = ",\"SDKMultipleOpenAds\":true";

    /// <summary>Shows an app-open ad held for a return to the app, and lets it reach the screen.</summary>
    private static void ShowHeldAd(AdsWorld ads)
    {
        SdkWorld.GiveOpenAdIds(ads.Sdk);
        ads.OpenAds.LoadOpenAds();
        ads.World.Step(3);
        ads.OpenAds.showOpenAds();
        ads.World.RunFor(0.3f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void TheShadeOverTheGameGoesOnceTheAppOpenAdClosesOrFailsToShow(bool admob, bool displayFails)
    {
        using var ads = new AdsWorld(admob, remote: MultipleOpenAds);
        var shade = ads.World.Create("Open ad shade");
        shade.Hide();
        ads.Sdk.OpenAdBG = shade;
        ads.Admob.Settings.DisplayFails = ads.Max.Settings.DisplayFails = displayFails;

        ShowHeldAd(ads);
        // A failed show takes the shade down within those frames already.
        if (!displayFails) Assert.True(shade.ActiveSelf);
        if (!displayFails) ads.WatchAndClose();
        ads.World.Step(3);

        Assert.False(shade.ActiveSelf, "the app-open shade still covers the game");
        Assert.Null(ads.Showing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheStartUpAdsCloseLetsAnInterstitialFollowAtOnceALaterAppOpenAdKeepsTheGap(bool admob)
    {
        using var ads = new AdsWorld(admob, remote: MultipleOpenAds + ",\"SDK_adTimerInter\":30", openAdIds: true);
        Assert.Equal(AdFormat.AppOpen, ads.Showing?.Content.Format);
        ads.WatchAndClose();
        ads.World.Step();
        Assert.True(ads.Sdk.canShowInterBecauseOfTimeCheck);
        ads.World.RunFor(1.2f);
        ads.Sdk.lastAdShownTime = ads.World.Engine.Clock.UtcNow.AddSeconds(-60);

        ads.OpenAds.showOpenAds();
        ads.World.RunFor(0.3f);
        Assert.Equal(AdFormat.AppOpen, ads.Showing?.Content.Format);
        ads.WatchAndClose();
        ads.World.Step();
        ads.World.Logs.Clear();

        Assert.False(ads.Sdk.ShowInterestitial("On_Customer_Serve", null));
        Assert.Null(ads.Showing);
        Assert.Contains("Kestrova: Cannot Show Ads because of time.", ads.Lines);
    }
}
