
/*
 * Checks how remote config values, registered defaults and range limits end up in the SDK's
 * fields, its Firebase manager and the review manager. Most tests serve a JSON text from a
 * temporary file, run the start-up and read the targets; a test about registration or early reads
 * uses StartSdk or AddSdk instead, so that it can act before the frames run. The order matters:
 * defaults and ranges are registered, the defaults are stored, the fetch runs, and then the values
 * are applied. When the fetch fails or a number is out of range, the registered defaults are
 * applied instead.
 */
namespace Sdk.Tests;

public class RemoteConfigTests
{
    private const string AdmobTestBanner = "ca-app-pub-3940256099942544/6300978111";

    [Fact]
    public void WithNoRemoteValuesEveryTargetGetsItsRegisteredDefault()
    {
        var world = new SdkWorld();
        // The setup gives these fields values unlike their defaults, so the asserts show that the
        // defaults are written over them: AdBreakTimer goes from 90 to 60 and EnableAdBreak from
        // true to false.
        var sdk = world.RunStartUp(s =>
        {
            s.areIntertitialsAdmob = true;
            s.areRewardedAdmob = true;
            s.isRVInterAdmob = true;
            s.isBannerCollapseable = true;
            s.EnableAdBreak = true;
            s.AdBreakTimer = 90;
        });

        Assert.Equal((0, 7f, 5, false, 60), (sdk.adTimerInter, sdk.maxWaitToShowOpenAd, sdk.UserReviewLevelNo, sdk.EnableForceUpdate, sdk.AdBreakTimer));
        Assert.Equal((false, false, false, false, false, false),
            (sdk.isBannerAdmob, sdk.isOpenAdsAdmob, sdk.areIntertitialsAdmob, sdk.areRewardedAdmob, sdk.isRVInterAdmob, sdk.isBannerCollapseable));
        Assert.Equal((true, true, false, true, true, false, false),
            (sdk.EnableLogs, sdk.EnableOpenAds, sdk.ShowMultipleOpenAds, sdk.isBannerAdaptive, sdk.enableFirebaseLogs, sdk.EnableAdBreak, sdk.isTestModeEnabled));
        Assert.Equal((true, false, 0), (world.Firebase.logAdRequests, world.Firebase.logBannerAdData, world.Firebase.SDKSessionNumberToShowOpenAdFrom));
        Assert.Contains(world.PlatformLines, l => l.StartsWith("Kestrova: FirebaseFetchData:Complete: EnableLogs:True TestMode:False MoreBanner: False"));
    }

    /// <summary>Each remote key served alone with a value unlike its default: a target read from another key keeps its default.</summary>
    [Theory]
    [InlineData("""{"SDKEnableLogs":false}""", "Kestrova", "EnableLogs", false)]
    [InlineData("""{"SDKDoubleBannerAds":true}""", "Kestrova", "DoubleBannerAds", true)]
    [InlineData("""{"SDKEnableOpenAds":false}""", "Kestrova", "EnableOpenAds", false)]
    [InlineData("""{"SDKMultipleOpenAds":true}""", "Kestrova", "ShowMultipleOpenAds", true)]
    [InlineData("""{"SDKTestMode":true}""", "Kestrova", "isTestModeEnabled", true)]
    [InlineData("""{"SDKEnableQualityControl":false}""", "Kestrova", "EnableQualityControl", false)]
    [InlineData("""{"SDK_adTimerInter":45}""", "Kestrova", "adTimerInter", 45)]
    [InlineData("""{"SDKEnableInAppReview":true}""", "GooglePlayReviewManager", "EnableInAppReview", true)]
    [InlineData("""{"SDKisBannerAdaptive":false}""", "Kestrova", "isBannerAdaptive", false)]
    [InlineData("""{"SDKEnableFirebaseLogs":false}""", "Kestrova", "enableFirebaseLogs", false)]
    [InlineData("""{"SDKmaxWaitToShowOpenAd":12}""", "Kestrova", "maxWaitToShowOpenAd", 12f)]
    [InlineData("""{"UserReviewLevelNo":9}""", "Kestrova", "UserReviewLevelNo", 9)]
    [InlineData("""{"SDKisBannerAdmob":true}""", "Kestrova", "isBannerAdmob", true)]
    [InlineData("""{"SDKisOpenAdsAdmob":true}""", "Kestrova", "isOpenAdsAdmob", true)]
    [InlineData("""{"SDKEnableForceUpdate":true}""", "Kestrova", "EnableForceUpdate", true)]
    [InlineData("""{"SDKEnableNoInternetCheck":true}""", "Kestrova", "EnableNoInternetCheck", true)]
    [InlineData("""{"SDKSessionNumberToShowOpenAdFrom":1}""", "FirebaseManager", "SDKSessionNumberToShowOpenAdFrom", 1)]
    [InlineData("""{"SDKareIntertitialsAdmob":true}""", "Kestrova", "areIntertitialsAdmob", true)]
    [InlineData("""{"SDKareRewardedAdmob":true}""", "Kestrova", "areRewardedAdmob", true)]
    [InlineData("""{"isRVInterAdmob":true}""", "Kestrova", "isRVInterAdmob", true)]
    [InlineData("""{"isBannerCollapseable":true}""", "Kestrova", "isBannerCollapseable", true)]
    [InlineData("""{"LogAdRequests":false}""", "FirebaseManager", "logAdRequests", false)]
    [InlineData("""{"LogBannerAdData":true}""", "FirebaseManager", "logBannerAdData", true)]
    [InlineData("""{"SDKEnableAdBreak":true}""", "Kestrova", "EnableAdBreak", true)]
    [InlineData("""{"SDKAdBreakTimer":30}""", "Kestrova", "AdBreakTimer", 30)]
    [InlineData("""{"byPassCutomRateUsDialog":true}""", "Kestrova", "byPassCutomRateUsDialog", true)]
    [InlineData("""{"LTVjson_Android":"{\"ltvjson\":{}}"}""", "FirebaseManager", "LTVjson", """{"ltvjson":{}}""")]
    public void EachRemoteValueReplacesItsOwnTarget(string served, string owner, string field, object expected)
    {
        using var file = new TempJsonFile(served);
        var world = SdkWorld.Serving(file.Path);

        var sdk = world.RunStartUp();

        // The owner text in the row chooses the object to inspect. Any name other than the first
        // two selects the review manager, so a row for a new owner needs its own arm here.
        object target = owner switch
        {
            "Kestrova" => sdk,
            "FirebaseManager" => world.Firebase,
            _ => world.Reviews,
        };
        // The target is looked up by name as a public field. Renaming it or turning it into a
        // property makes GetField return null, and the row fails with a null reference. Expected
        // values are written in the field's own type, such as 12f for a wait in seconds and 45 for
        // a whole number.
        Assert.Equal(expected, target.GetType().GetField(field)!.GetValue(target));
    }

    [Fact]
    public void TheFetchAsksForCachedValuesNoOlderThanTwelveHours()
    {
        // This client answers only when told to, which lets the test walk the start-up one reply
        // at a time and look at the fetch before it has any result.
        var client = new ScriptedAnalyticsClient();
        var world = new SdkWorld(services: new OutsideServices { Analytics = client });
        world.StartSdk();
        world.Step();

        // The replies have to come in this order: the dependency check allows the defaults to be
        // stored, and the stored defaults allow the fetch, which goes out by the next step.
        client.AnswerDependencies(DependencyStatus.Available);
        client.AnswerDefaultsStored();
        world.Step();

        Assert.Equal(TimeSpan.FromHours(12), client.FetchCacheExpiration);
    }

    [Fact]
    public void TheAdTimerMovesTheLastAdTimeBackSoTheFirstInterstitialMayShowAtOnce()
    {
        using var file = new TempJsonFile("""{"SDK_adTimerInter":45}""");
        var world = SdkWorld.Serving(file.Path);
        var sdk = world.StartSdk();

        world.Step(SdkWorld.StartUpFrames);

        // The time gate needs more than the gap to have passed, so the last-ad time must lie over
        // 45 s back; exactly 45 s would keep the first interstitial waiting.
        Assert.True((world.Engine.Clock.UtcNow - sdk.lastAdShownTime).TotalSeconds > 45);
    }

    [Fact]
    public void TestModeReplacesTheSixAdmobIdsWithThePublishedTestIdsAndKeepsTheMaxIds()
    {
        using var file = new TempJsonFile("""{"SDKTestMode":true}""");
        var world = SdkWorld.Serving(file.Path);

        var sdk = world.RunStartUp(s =>
        {
            // The Admob ids and the Max ids get different marker texts, so an Admob id left
            // unreplaced or a Max id replaced by mistake shows up in the asserts.
            s.AdmobBannerID = s.AdmobBigBannerID = s.AdmobOpenAdID = s.AdmobInterID = s.AdmobRVideoID = s.AdmobRVInterID = "own";
            s.ApplovinBannerUnitID = s.ApplovinBigBannerUnitID = s.ApplovinOpenAdID = s.ApplovoinInterestitialUnitID = s.ApplovoinRewardedVideoUnitID = "max-own";
        });

        // Both lists follow the same order, and the banner and the big banner share one test id,
        // so the first two entries are equal.
        Assert.Equal(
            [AdmobTestBanner, AdmobTestBanner, "ca-app-pub-3940256099942544/3419835294", "ca-app-pub-3940256099942544/1033173712",
                "ca-app-pub-3940256099942544/5224354917", "ca-app-pub-3940256099942544/5354046379"],
            [sdk.AdmobBannerID, sdk.AdmobBigBannerID, sdk.AdmobOpenAdID, sdk.AdmobInterID, sdk.AdmobRVideoID, sdk.AdmobRVInterID]);
        Assert.All([sdk.ApplovinBannerUnitID, sdk.ApplovinBigBannerUnitID, sdk.ApplovinOpenAdID, sdk.ApplovoinInterestitialUnitID, sdk.ApplovoinRewardedVideoUnitID],
            id => Assert.Equal("max-own", id));
        // Test mode reaches beyond the ad ids: it turns on both debug flags of the attribution
        // service too.
        Assert.True(world.Attribution.Debug && world.Attribution.AdRevenueDebug);
    }

    [Fact]
    public void WithoutARemoteThresholdsTextTheBuiltInThresholdsStay()
    {
        var world = new SdkWorld();

        world.RunStartUp();

        // The thresholds are floats widened to double, so the expected number has to be cast the
        // same way. The widened value prints as 0.03513199836015701 in the log line below, which
        // is not equal to the plain double literal.
        Assert.Equal((double)0.035131999931763858f, world.Firebase.LtvDay1Top10);
        Assert.Equal((double)0.0024639999028295279f, world.Firebase.LtvDay1Top50);
        // Single also proves that the built-in thresholds are set once in the whole start-up, not
        // again after the fetch.
        Assert.Single(world.PlatformLines, l => l.StartsWith("Kestrova: Default LTV Values Set:0.03513199836015701 : "));
        Assert.DoesNotContain(world.PlatformLines, l => l.StartsWith("Kestrova: Remote LTV Values Set:"));
    }

    [Theory]
    [InlineData("""{"LTVjson_Android":{"ltvjson":{"AdLTV_OneDay_Top20Percent":0.02,"AdLTV_OneDay_Top30Percent":0.01,"AdLTV_OneDay_Top40Percent":0.005,"AdLTV_OneDay_Top50Percent":0.001}}}""", 0d, (double)0.001f)]
    [InlineData("""{"LTVjson_Android":"{\"ltvjson\":{\"AdLTV_OneDay_Top10Percent\":0.5}}"}""", (double)0.5f, 0d)]
    [InlineData("""{"LTVjson_Android":"not json"}""", (double)0.035131999931763858f, (double)0.0024639999028295279f)]
    public void ARemoteThresholdsTextReplacesAllFiveAndAnAbsentMemberReadsAsZero(string served, double top10, double top50)
    {
        // The rows cover a nested object, the same structure encoded as a string, and text that
        // does not parse. Readable text replaces the whole set: without a Top10 member top10
        // becomes 0, and with only Top10 given top50 becomes 0. Unreadable text leaves both
        // built-in values.
        using var file = new TempJsonFile(served);
        var world = SdkWorld.Serving(file.Path);

        world.RunStartUp();

        Assert.Equal((top10, top50), (world.Firebase.LtvDay1Top10, world.Firebase.LtvDay1Top50));
    }

    [Fact]
    public void GettersBeforeTheDefaultsAreStoredAnswerTheirDefaultArgumentAndAfterwardsTheClientsValue()
    {
        using var file = new TempJsonFile("""{"AdBreakWait":33}""");
        var world = SdkWorld.Serving(file.Path);
        var sdk = world.StartSdk();

        // No frame has run yet, so each getter hands back the argument it was given, even for
        // AdBreakWait, which the file serves as 33.
        Assert.Equal((41L, true, 2.5, "fallback"),
            (sdk.getRemoteLong("AdBreakWait", 41), sdk.getRemoteValuebool("SDKEnableLogs", true), sdk.getValueDouble("SDKmaxWaitToShowOpenAd", 2.5), sdk.getValueString("LTVJson", "fallback")));
        world.Step(SdkWorld.StartUpFrames);

        // The caller's argument no longer counts once the client answers: the served key gives 33,
        // a registered key gives its default of 7 instead of 2.5, and an unknown key gives false
        // or an empty string instead of true or "fallback".
        Assert.Equal((33L, false, 7d, ""),
            (sdk.getRemoteLong("AdBreakWait", 41), sdk.getRemoteValuebool("NoSuchKey", true), sdk.getValueDouble("SDKmaxWaitToShowOpenAd", 2.5), sdk.getValueString("NoSuchKey", "fallback")));
        Assert.Contains("Kestrova: Getting Remote Value for Key: AdBreakWait Value:33", world.PlatformLines);
        Assert.Contains("Kestrova: Getting Remote Value for Key: SDKmaxWaitToShowOpenAd Value:2.5", world.PlatformLines);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void TheSessionGateLetsOpenAdsShowFromTheRemoteSession(int session, bool show)
    {
        using var file = new TempJsonFile("""{"SDKSessionNumberToShowOpenAdFrom":3}""");
        var prefs = new MemoryPreferenceStore();
        // Start-up adds one to the stored number, so storing session - 1 makes this run the
        // session named in the row.
        prefs.SetInt("SDKsessionNumber", session - 1);
        var world = SdkWorld.Serving(file.Path, prefs);
        world.RunStartUp();

        // The limit is inclusive: with 3 served, session 2 is refused while 3 and 4 pass.
        Assert.Equal(show, world.Firebase.shouldShowOpenAdsBasedOnSessionNo());
        // Only the last line is read, so this has to follow the gate call directly, before
        // anything else writes to the log.
        Assert.Equal(show ? "Kestrova: Session Check Matched for OpenAds. Should Show OpenAds." : "Kestrova: OpenAds are Disabled because of Session Numbers.",
            world.PlatformLines.Last());
    }

    [Theory]
    [InlineData(true, 120L, true)]
    [InlineData(false, 0L, false)]
    public void TheGamesDefaultsTakePartOnlyWhenRegisteredBeforeTheTableIsBuilt(bool registeredFirst, long adBreakWait, bool valuesRead)
    {
        var world = new SdkWorld();
        var readValues = false;
        Action<Dictionary<string, object>> addDefaults = table => table["AdBreakWait"] = 120;
        // AddSdk runs no frames, which leaves room to register the game's defaults before the
        // stepping below builds the table. RunStartUp would already be past that point.
        var sdk = world.AddSdk();
        if (registeredFirst) sdk.setFirebaseRemoteFuntionsForGameLogic(addDefaults, () => readValues = true);
        world.Step(SdkWorld.StartUpFrames);
        // Registered after the start-up frames, the same two callbacks have no effect: the default
        // is not in the table and the values callback is not run.
        if (!registeredFirst) sdk.setFirebaseRemoteFuntionsForGameLogic(addDefaults, () => readValues = true);

        // The argument -1 separates the outcomes: 120 is the registered default and 0 is the
        // client's answer for a key it does not know, while -1 would mean the client was not ready
        // yet.
        Assert.Equal(adBreakWait, sdk.getRemoteLong("AdBreakWait", -1));
        Assert.Equal(valuesRead, readValues);
        Assert.Equal(registeredFirst, world.PlatformLines.Contains("Kestrova: Custom Default Values Set."));
    }

    /// <summary>A wait or count past its range fails the whole fetch: every target keeps its default.</summary>
    [Theory]
    [InlineData("""{"SDKmaxWaitToShowOpenAd":61,"SDK_adTimerInter":45}""", "Kestrova", "maxWaitToShowOpenAd", 7f, "from 0 to 60 but is 61")]
    [InlineData("""{"SDK_adTimerInter":3601}""", "Kestrova", "adTimerInter", 0, "from 0 to 3600 but is 3601")]
    [InlineData("""{"SDKAdBreakTimer":-1}""", "Kestrova", "AdBreakTimer", 60, "from 0 to 3600 but is -1")]
    [InlineData("""{"UserReviewLevelNo":100001}""", "Kestrova", "UserReviewLevelNo", 5, "from 0 to 100000 but is 100001")]
    [InlineData("""{"SDKSessionNumberToShowOpenAdFrom":-1}""", "FirebaseManager", "SDKSessionNumberToShowOpenAdFrom", 0, "from 0 to 100000 but is -1")]
    public void AWholeNumberOutsideItsRangeFailsTheFetch(string served, string owner, string field, object kept, string problem)
    {
        using var file = new TempJsonFile(served);
        var world = SdkWorld.Serving(file.Path);

        var sdk = world.RunStartUp();

        object target = owner == "Kestrova" ? sdk : world.Firebase;
        Assert.Equal(kept, target.GetType().GetField(field)!.GetValue(target));
        // In the first row this timer is served as 45, a valid value, next to a wait of 61. It
        // still reads 0, which shows that one bad number discards the good ones served with it.
        Assert.Equal(0, sdk.adTimerInter);
        // The problem text names the allowed range and the value received, so the log tells which
        // limit was broken.
        Assert.Contains(world.PlatformLines, l => l.Contains(problem));
    }

    [Theory]
    [InlineData("""{"AdBreakWait":3600}""", 3600L)]
    [InlineData("""{"AdBreakWait":3601}""", 120L)]
    [InlineData("""{"AdBreakWait":-1}""", 120L)]
    public void TheGameRegistersTheRangesOfItsOwnWholeNumbersThroughTheFacade(string served, long adBreakWait)
    {
        using var file = new TempJsonFile(served);
        var world = SdkWorld.Serving(file.Path);
        var sdk = world.AddSdk();
        // The default of 120 is what a rejected value falls back to, so it has to be registered
        // along with the range.
        sdk.setFirebaseRemoteFuntionsForGameLogic(table => table["AdBreakWait"] = 120, () => { });
        // Both ends of the range are allowed: 3600 is accepted, while 3601 and -1 fail the fetch
        // and leave 120. The range has to be set before the steps below, in which the fetched
        // value is checked.
        sdk.LimitRemoteWholeNumbers(new Dictionary<string, (int Least, int Most)> { ["AdBreakWait"] = (0, 3600) });

        world.Step(SdkWorld.StartUpFrames);

        Assert.Equal(adBreakWait, sdk.getRemoteLong("AdBreakWait", -1));
    }

    [Fact]
    public void AFailedFetchAppliesTheRegisteredDefaultsAndTheRunGoesOn()
    {
        using var file = new TempJsonFile("""{"SDKmaxWaitToShowOpenAd":12}""");
        var world = SdkWorld.Serving(file.Path);
        // The file serves a wait of 12, so reading 7 below proves that the fetch result was not
        // used.
        world.Analytics.FetchFails = true;

        var sdk = world.RunStartUp();

        Assert.Equal(7f, sdk.maxWaitToShowOpenAd);
        // The app-open logic is started from the defaults path too, so a failed fetch does not
        // leave the start-up waiting.
        Assert.Contains("Kestrova: Calling StartOpenAdLogic False: Call from Default", world.PlatformLines);
    }
}
