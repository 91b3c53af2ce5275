
/*
 * Shows one ad per theory row through the SDK facade in a simulated world and checks what its paid
 * report leaves behind. Each row names the network, the format and the expected results; Show
 * starts the ad, three frames let the report travel, and the asserts read the attribution records,
 * the stored revenue total and the analytics events. A new AdsWorld is built and disposed for each
 * row, so the "exactly one" checks count that row's ad alone.
 */
namespace Sdk.Tests;

/// <summary>Every paid impression reaches attribution, the user's ad revenue and the first-session count, whatever the format and the network.</summary>
public class PaidImpressionTests
{
    public enum Shown { Banner, BigBanner, AppOpen, Interstitial, RewardedVideo, RewardedInterstitial }

    [Theory]
    [InlineData(true, Shown.Banner, "ad_type=BannerPaid", "D0_Banner_Imp")]
    [InlineData(true, Shown.BigBanner, "ad_type=MedRectPaid", "D0_Banner_Imp")]
    [InlineData(true, Shown.AppOpen, "ad_type=AppOpenPaid", "D0_OpenAd_Imp")]
    [InlineData(false, Shown.Banner, "ad_type=BANNER", "D0_Banner_Imp")]
    [InlineData(false, Shown.BigBanner, "ad_type=MREC", "D0_Banner_Imp")]
    [InlineData(false, Shown.AppOpen, "ad_type=APPOPEN", "D0_OpenAd_Imp")]
    [InlineData(true, Shown.Interstitial, "ad_type=InterestitialAdPaid", "D0_Inter_Imp")]
    [InlineData(true, Shown.RewardedVideo, "ad_type=RVAdPaid", "D0_RV_Imp")]
    [InlineData(true, Shown.RewardedInterstitial, "ad_type=RVInterPaid", null)]
    [InlineData(false, Shown.Interstitial, "ad_type=INTER", "D0_Inter_Imp")]
    [InlineData(false, Shown.RewardedVideo, "ad_type=REWARDED", "D0_RV_Imp")]
    public void AFirstSessionPaidImpressionIsForwardedOnceAndAddsToTheAdRevenue(bool admob, Shown shown, string adType, string? dayZeroEvent)
    {
        // The rewarded interstitial and the app-open ad each need their own switch when the world
        // is built; the app-open ad in particular has to be ready for start-up, because Show has
        // no case for it.
        using var ads = new AdsWorld(admob, rvInterAdmob: shown == Shown.RewardedInterstitial, remote: ",\"LogBannerAdData\":true", openAdIds: shown == Shown.AppOpen);

        Show(ads, shown);
        ads.World.Step(3);

        var forwarded = Assert.Single(ads.World.Attribution.Records, r => r.StartsWith("ad revenue network=", StringComparison.Ordinal));
        // The leading space and the match at the end of the record pin the whole field: a longer
        // value such as ad_type=INTERSTITIAL would not pass for ad_type=INTER.
        Assert.EndsWith(" " + adType, forwarded);
        Assert.True(ads.World.Prefs.GetFloat("userLevelLTV") > 0f, "the impression did not add to the ad revenue");
        Assert.Equal(admob ? 0 : 1, ads.Count("ad_impression"));
        Assert.Single(ads.World.EventsNamed("AdPaid"));
        // The whole list of D0_ names is compared, so an extra or foreign first-session event
        // fails as surely as a missing one. A null in the row stands for an empty list, as for the
        // rewarded interstitial.
        Assert.Equal(dayZeroEvent is null ? [] : [dayZeroEvent], ads.World.Analytics.Events.Select(e => e.Name).Where(n => n.StartsWith("D0_", StringComparison.Ordinal)));
    }

    // An app-open ad shows at the start-up, before the test takes over.
    private static void Show(AdsWorld ads, Shown shown)
    {
        var sdk = ads.Sdk;
        switch (shown)
        {
            case Shown.Banner: sdk.ShowBanner("Store", AdmobAdSize.Banner, AdmobAdPosition.Bottom, MaxBannerPosition.BottomCenter, false, false); break;
            case Shown.BigBanner: sdk.showBigBanner("Store_Rect", AdmobAdPosition.BottomLeft, MaxBannerPosition.BottomLeft); break;
            case Shown.Interstitial: Assert.True(sdk.ShowInterestitial("On_Customer_Serve", null)); break;
            case Shown.RewardedVideo: sdk.showRewardedVideoAds("SpeedUpDelivery", null, null); break;
            case Shown.RewardedInterstitial: sdk.showRVInter("SpeedUpDelivery", null, null); break;
        }
    }
}
