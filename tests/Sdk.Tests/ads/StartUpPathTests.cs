
/*
 * Runs the splash start-up under different remote settings and checks that the main menu scene is
 * reached and that ads are available afterwards. Each test writes a small JSON file, serves it as
 * remote config to an SdkWorld, runs the start-up and steps through the hand-over frames before
 * asserting. SDK initialisation is a separate call, made after the hand-over in one test and
 * before it in another; the remove-ads test leaves it out.
 */
namespace Sdk.Tests;

/// <summary>The start-up path of each app-open network: the splash hands over, and every format's network gets going.</summary>
public class StartUpPathTests
{
    /// <summary>
    /// JSON accepts only lowercase literals, while bool.ToString gives "True" and "False".
    /// </summary>
    private static string Flag(bool value) => value ? "true" : "false";

    [Theory]
    [InlineData(true, "\"SDKEnableOpenAds\":false", false)]
    [InlineData(true, "\"SDKSessionNumberToShowOpenAdFrom\":5", true)]
    [InlineData(false, "\"SDKEnableOpenAds\":false", true)]
    [InlineData(false, "\"SDKSessionNumberToShowOpenAdFrom\":5", false)]
    public void WithNoAppOpenAdThisSessionTheSplashHandsOverAndTheFullScreenFormatsStillLoad(bool admobOpenAds, string noOpenAd, bool formatsAdmob)
    {
        // Each row rules out the app-open ad in one of two ways, by the enable switch or by a
        // first session of 5 that this run has not reached, and picks the network of the other
        // formats separately.
        using var file = new TempJsonFile("{\"SDKisOpenAdsAdmob\":" + Flag(admobOpenAds) + "," + noOpenAd
            + ",\"SDKareIntertitialsAdmob\":" + Flag(formatsAdmob) + ",\"SDKareRewardedAdmob\":" + Flag(formatsAdmob) + "}");
        var world = SdkWorld.Serving(file.Path);

        // The app-open ids are filled in during setup, so the missing ad is due to the remote
        // setting and not to an absent id.
        var sdk = world.RunStartUp(SdkWorld.GiveOpenAdIds);
        world.Step(SdkWorld.HandOverFrames);
        SdkWorld.Init(sdk);
        world.Step(3);

        Assert.Equal(SdkWorld.MainMenuScene, world.Engine.Scenes.ActiveSceneName);
        Assert.Null(AdStage.Of(world.Engine).Showing);
        Assert.True(sdk.isInterestitialAvailable(), "no interstitial to show");
        Assert.True(sdk.isRewardedVideoAvailable(), "no rewarded video to offer");
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void WithAppOpenAdsFromAdmobTheFormatsLeftToMaxStillLoadAndShow(bool intersAdmob, bool rewardedAdmob, bool bannerAdmob)
    {
        using var file = new TempJsonFile("{\"SDKisOpenAdsAdmob\":true,\"SDKareIntertitialsAdmob\":" + Flag(intersAdmob)
            + ",\"SDKareRewardedAdmob\":" + Flag(rewardedAdmob) + ",\"SDKisBannerAdmob\":" + Flag(bannerAdmob) + "}");
        var world = SdkWorld.Serving(file.Path);
        var sdk = world.RunStartUp();
        SdkWorld.Init(sdk);
        world.Step(SdkWorld.HandOverFrames);

        sdk.ShowBanner("Store", AdmobAdSize.Banner, AdmobAdPosition.Bottom, MaxBannerPosition.BottomCenter, false, false);
        world.Step(3);

        Assert.True(sdk.isOpenAdsAdmob);
        Assert.Equal(SdkWorld.MainMenuScene, world.Engine.Scenes.ActiveSceneName);
        Assert.True(sdk.isInterestitialAvailable(), "no interstitial to show");
        Assert.True(sdk.isRewardedVideoAvailable(), "no rewarded video to offer");
        // The count covers the banner of either network, so the same check serves rows with
        // bannerAdmob true and false.
        Assert.Equal(1, BannersOnScreen.Count(world.Engine));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterRemoveAdsWasBoughtTheSplashHandsOverAtOnceWithNoAppOpenAd(bool admobOpenAds)
    {
        using var file = new TempJsonFile("{\"SDKisOpenAdsAdmob\":" + Flag(admobOpenAds) + "}");
        var prefs = new MemoryPreferenceStore();
        // Stored before the world is created, so start-up reads the purchase as if it had been
        // made in an earlier run.
        prefs.SetInt("RemoveAds", 1);
        var world = SdkWorld.Serving(file.Path, prefs);

        world.RunStartUp(SdkWorld.GiveOpenAdIds);
        world.Step(SdkWorld.HandOverFrames);

        Assert.Equal(SdkWorld.MainMenuScene, world.Engine.Scenes.ActiveSceneName);
        Assert.Null(AdStage.Of(world.Engine).Showing);
    }
}
