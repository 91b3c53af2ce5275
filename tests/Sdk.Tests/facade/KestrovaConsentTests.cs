
/*
 * Follows the consent step of start-up and its effect on analytics, the main menu and later ad
 * requests. Each test scripts the consent service first, because RunStartUp reads its answers, and
 * then looks at the log, the active scene and the counters of the fake networks. An error or an
 * answered form lets start-up go on with analytics, whereas a refusal of ads opens the menu with
 * analytics off and blocks both networks.
 */
namespace Sdk.Tests;

public class KestrovaConsentTests
{
    private readonly SdkWorld _world = new();

    /// <summary>
    /// The cases are a failed information update, a form that fails to load, a form that is
    /// answered, and no form needed. A null errorLine means that no particular log line is looked
    /// for.
    /// </summary>
    [Theory]
    [InlineData("no network for the form", false, null, "Kestrova: Error in OnConsentInfoUpdated no network for the form")]
    [InlineData(null, true, "the form would not load", "the form would not load")]
    [InlineData(null, true, null, null)]
    [InlineData(null, false, null, null)]
    public void ConsentErrorsAndAnsweredConsentAllStartAnalytics(string? updateError, bool formRequired, string? formError, string? errorLine)
    {
        _world.Consent.UpdateError = updateError;
        _world.Consent.FormRequired = formRequired;
        _world.Consent.FormError = formError;

        _world.RunStartUp(s => s.isChildDirected = true);

        // Follows from isChildDirected, which is set before start-up so that the consent request
        // can carry it.
        Assert.Equal(true, _world.Consent.ToldUnderAgeOfConsent);
        Assert.Contains("Kestrova: Firebase is ready", _world.PlatformLines);
        Assert.True(_world.Firebase.isFirebaseOkToUse());
        if (errorLine is not null) Assert.Contains(errorLine, _world.PlatformLines);
        Assert.Equal(SdkWorld.MainMenuScene, _world.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ConsentThatForbidsAdsOpensTheMainMenuWithoutStartingAnalyticsAndSaysWhy()
    {
        _world.Consent.AdsAllowed = false;

        _world.RunStartUp();

        Assert.Equal(SdkWorld.MainMenuScene, _world.Engine.Scenes.ActiveSceneName);
        Assert.False(_world.Firebase.isFirebaseOkToUse());
        // This line is written when analytics start, so its absence shows that the start was
        // skipped.
        Assert.DoesNotContain(_world.PlatformLines, l => l.StartsWith("Kestrova: Default LTV Values Set:"));
        Assert.Contains("Kestrova: Consent does not allow ads to be requested: analytics are not started and the main menu opens without ads.", _world.PlatformLines);
        Assert.Empty(_world.Analytics.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConsentThatForbidsAdsKeepsEveryAdRequestOfTheGameFromBothNetworks(bool admob)
    {
        _world.Consent.AdsAllowed = false;
        // The chained assignment puts all four formats on the same network, so each case exercises
        // one network throughout.
        var sdk = _world.RunStartUp(s => s.areIntertitialsAdmob = s.areRewardedAdmob = s.isBannerAdmob = s.isRVInterAdmob = admob);
        // Initialised despite the refusal, so that the requests below are not turned away merely
        // because Init was never called.
        SdkWorld.Init(sdk);
        var (rewarded, failed) = (0, 0);

        sdk.ShowBanner("Store", AdmobAdSize.Banner, AdmobAdPosition.Bottom, MaxBannerPosition.BottomCenter, false, true);
        sdk.showBigBanner("Store", AdmobAdPosition.Bottom, MaxBannerPosition.BottomCenter);
        var interShown = sdk.ShowInterestitial("Ad_Break", () => rewarded++);
        var available = (sdk.isInterestitialAvailable(), sdk.isRewardedVideoAvailable(), sdk.isRewardedInterestitialAvailble());
        sdk.showRewardedVideoAds("SpeedUpDelivery", () => rewarded++, () => failed++);
        sdk.showRVInter("SpeedUpDelivery", () => rewarded++, () => failed++);
        // Half a minute gives any delayed load or retry the time to show up in the counters.
        _world.RunFor(30);

        Assert.False(interShown);
        Assert.Equal((false, false, false), available);
        // Both rewarded calls report failure once each. The interstitial's closed callback shares
        // the rewarded counter, so zero also shows that it never ran.
        Assert.Equal((0, 2), (rewarded, failed));
        Assert.Equal((0, 0, 0, 0), (_world.Admob.Loads, _world.Max.Interstitials.Loads, _world.Max.Rewarded.Loads, _world.Max.AppOpen.Loads));
        Assert.Null(_world.Max.Banners.ViewOf(sdk.ApplovinBannerUnitID));
        Assert.Null(_world.Max.MRecs.ViewOf(sdk.ApplovinBigBannerUnitID));
        // Many requests were refused above, yet the reason is logged a single time.
        Assert.Single(_world.PlatformLines, "Kestrova: Consent does not allow ads: no ad is asked of any network in this run.");
    }
}
