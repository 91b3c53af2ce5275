
namespace Sdk.Tests;

/// <summary>Every paid impression reaches attribution, the user's ad revenue and the first-session count, whatever the format and the network.</summary>
public class PaidImpressionTests
{
    public enum Shown { Banner, BigBanner, AppOpen }

    [Theory]
    [InlineData(true, Shown.Banner, "ad_type=BannerPaid", "D0_Banner_Imp")]
    [InlineData(true, Shown.BigBanner, "ad_type=MedRectPaid", "D0_Banner_Imp")]
    [InlineData(true, Shown.AppOpen, "ad_type=AppOpenPaid", "D0_OpenAd_Imp")]
    [InlineData(false, Shown.Banner, "ad_type=BANNER", "D0_Banner_Imp")]
    [InlineData(false, Shown.BigBanner, "ad_type=MREC", "D0_Banner_Imp")]
    [InlineData(false, Shown.AppOpen, "ad_type=APPOPEN", "D0_OpenAd_Imp")]
    public void AFirstSessionPaidImpressionIsForwardedOnceAndAddsToTheAdRevenue(bool admob, Shown shown, string adType, string dayZeroEvent)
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
        Assert.Equal(1, ads.Count(dayZeroEvent));
    }
}
