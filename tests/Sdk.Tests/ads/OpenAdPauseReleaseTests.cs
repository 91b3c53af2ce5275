
/*
 * Follows a full-screen ad from its show to its end, by closing or by failing to display, and then
 * returns to the app to see whether a held app-open ad appears. The app-open ad is loaded first,
 * so only the pause and the time rule can hold it back.
 */
namespace Sdk.Tests;

/// <summary>A full-screen ad holds app-open ads back while it is up; once it has closed, or failed to show, they come back.</summary>
public class OpenAdPauseReleaseTests
{
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(false, true, true)]
    public void AReturnToTheAppWellAfterAFullScreenAdEndedShowsAnAppOpenAdAgain(bool admob, bool rewarded, bool displayFails)
    {
        using var ads = new AdsWorld(admob, remote: ",\"SDKMultipleOpenAds\":true");
        SdkWorld.GiveOpenAdIds(ads.Sdk);
        ads.OpenAds.LoadOpenAds();
        ads.World.Step(3);
        ads.Admob.Settings.DisplayFails = ads.Max.Settings.DisplayFails = displayFails;

        if (rewarded) ads.Sdk.showRewardedVideoAds("SpeedUpDelivery", null, null);
        else ads.Sdk.ShowInterestitial("On_Customer_Serve", null);
        ads.World.Step(3);
        if (!displayFails) ads.WatchAndClose();
        // Display failures are switched off again, or the app-open ad itself would fail to show.
        ads.Admob.Settings.DisplayFails = ads.Max.Settings.DisplayFails = false;
        // The return rule wants more than 30 seconds since the last full-screen ad, so 31 just
        // clears it.
        ads.World.RunFor(31f);
        ads.World.Engine.SetFocus(false);
        ads.World.Engine.SetFocus(true);
        ads.World.Step(20);

        Assert.False(ads.Sdk.isOpenAdsPaused());
        Assert.Equal(AdFormat.AppOpen, ads.Showing?.Content.Format);
    }
}
