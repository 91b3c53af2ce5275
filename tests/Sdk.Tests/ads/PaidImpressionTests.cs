
namespace Sdk.Tests;

/// <summary>Every paid impression reaches attribution and the user's ad revenue, whatever the format and the network.</summary>
public class PaidImpressionTests
{
    public enum Shown { Banner, BigBanner, AppOpen }

    [Theory]
    [InlineData(true, Shown.Banner, "ad_type=BannerPaid")]
    [InlineData(true, Shown.BigBanner, "ad_type=MedRectPaid")]
    [InlineData(true, Shown.AppOpen, "ad_type=AppOpenPaid")]
    [InlineData(false, Shown.Banner, "ad_type=BANNER")]
    [InlineData(false, Shown.BigBanner, "ad_type=MREC")]
    [InlineData(false, Shown.AppOpen, "ad_type=APPOPEN")]
    public void APaidImpressionIsForwardedOnceAndAddsToTheAdRevenue(bool admob, Shown shown, string adType)
    {
        using var ads = new AdsWorld(admob, remote: ",\"LogBannerAdData\":true", openAdIds: shown == Shown.AppOpen);

        if (shown == Shown.Banner) ads.Sdk.ShowBanner("Store", AdmobAdSize.Banner, AdmobAdPosition.Bottom, MaxBannerPosition.BottomCenter, false, false);
        if (shown == Shown.BigBanner) ads.Sdk.showBigBanner("Store_Rect", AdmobAdPosition.BottomLeft, MaxBannerPosition.BottomLeft);
        ads.World.Step(3);

        var forwarded = Assert.Single(ads.World.Attribution.Records, r => r.StartsWith("ad revenue network=", StringComparison.Ordinal));
        Assert.EndsWith(" " + adType, forwarded);
        Assert.True(ads.World.Prefs.GetFloat("userLevelLTV") > 0f, "the impression did not add to the ad revenue");
        Assert.Equal(admob ? 0 : 1, ads.Count("ad_impression"));
        Assert.Single(ads.World.EventsNamed("AdPaid"));
    }
}
