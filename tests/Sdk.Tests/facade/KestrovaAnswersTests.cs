
/*
 * Shows ads through ShowAd and checks that each request gives the callback one AdShowResult,
 * closed or failed with a reason. Most tests run on an AdsWorld: Show requests the ad and steps
 * one frame, the test then watches it through or closes it early, and the results gathered in
 * _results are counted. The tests about missing initialisation and refused consent use a bare
 * SdkWorld, because they need control over what happens before or during start-up. Two further
 * tests cover the paid-impression event and the mediation debugger.
 */
namespace Sdk.Tests;

/// <summary>The show calls that always answer: one result per show, closed or failed with its reason.</summary>
public class KestrovaAnswersTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the list starts empty and
    /// Assert.Single counts just that case's callbacks.
    /// </summary>
    private readonly List<AdShowResult> _results = new();

    private void Show(AdsWorld ads, KestrovaAdKind kind)
    {
        ads.Sdk.ShowAd(kind, "Level_End", _results.Add);
        ads.World.Step();
    }

    /// <summary>Frames enough for a late reward's wait to run out (five real seconds).</summary>
    private static void WaitOutLateRewards(AdsWorld ads) => ads.World.RunFor(AdmobRVInter.LateRewardWaitSeconds + 0.5f);

    /// <summary>
    /// The flags are admob, rvInterAdmob, watched and rewarded, in that order. The expected reward
    /// equals watched for both rewarded kinds, while an interstitial watched to its end still
    /// expects none.
    /// </summary>
    [Theory]
    [InlineData(KestrovaAdKind.Interstitial, false, false, true, false)]
    [InlineData(KestrovaAdKind.Interstitial, true, false, true, false)]
    [InlineData(KestrovaAdKind.RewardedVideo, false, false, true, true)]
    [InlineData(KestrovaAdKind.RewardedVideo, true, false, true, true)]
    [InlineData(KestrovaAdKind.RewardedVideo, false, false, false, false)]
    [InlineData(KestrovaAdKind.RewardedVideo, true, false, false, false)]
    [InlineData(KestrovaAdKind.RewardedInterstitial, true, true, true, true)]
    [InlineData(KestrovaAdKind.RewardedInterstitial, true, true, false, false)]
    [InlineData(KestrovaAdKind.RewardedInterstitial, false, false, true, true)]
    [InlineData(KestrovaAdKind.RewardedVideo, false, true, true, true)]
    public void AShownAdEndsInOneClosedResultWithTheRewardOnlyWhenWatchedToTheEnd(KestrovaAdKind kind, bool admob, bool rvInterAdmob, bool watched, bool rewarded)
    {
        using var ads = new AdsWorld(admob, rvInterAdmob: rvInterAdmob);

        Show(ads, kind);
        // One frame after the request the ad is still up, so a result here would mean the show was
        // reported before it was closed.
        Assert.Empty(_results);
        // Each kind records its placement in a property of its own, so the check has to read the
        // one that matches; the last arm serves RewardedInterstitial.
        var placement = kind switch
        {
            KestrovaAdKind.Interstitial => ads.Sdk.Placeholder_Inter,
            KestrovaAdKind.RewardedVideo => ads.Sdk.Placeholder_RV,
            _ => ads.Sdk.Placeholder_RVInter,
        };
        Assert.Equal("Level_End", placement);
        if (watched) ads.WatchAndClose();
        else ads.CloseEarly();
        // Waiting before counting lets a result held back for a late reward arrive, and lets a
        // wrongly repeated one be seen by Assert.Single.
        WaitOutLateRewards(ads);

        var result = Assert.Single(_results);
        Assert.Equal((kind, "Level_End", AdShowOutcome.Closed, AdFailureReason.None), (result.Kind, result.Placement, result.Outcome, result.Failure));
        Assert.Equal(rewarded ? new AdReward("Reward", 1) : null, result.Reward);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALateRewardStillEndsTheShowRewarded(bool admob)
    {
        using var ads = new AdsWorld(admob);
        // The setting is made on both networks, so whichever one the admob flag selects delivers
        // its reward late.
        ads.Max.Settings.LateReward = true;
        ads.Admob.Settings.LateReward = true;

        Show(ads, KestrovaAdKind.RewardedVideo);
        ads.WatchAndClose();
        WaitOutLateRewards(ads);

        Assert.True(Assert.Single(_results).Rewarded);
    }

    /// <summary>
    /// The first value is a key that the test below turns into a set-up. A new situation needs
    /// handling there too, since an unknown key would leave an ordinary world in which the ad
    /// shows.
    /// </summary>
    public static TheoryData<string, KestrovaAdKind, AdFailureReason> Refusals => new()
    {
        { "no fill", KestrovaAdKind.Interstitial, AdFailureReason.NotLoaded },
        { "no fill", KestrovaAdKind.RewardedVideo, AdFailureReason.NotLoaded },
        { "ads removed", KestrovaAdKind.Interstitial, AdFailureReason.AdsRemoved },
        { "too soon", KestrovaAdKind.Interstitial, AdFailureReason.TooSoon },
        { "offline", KestrovaAdKind.Interstitial, AdFailureReason.Offline },
        { "offline", KestrovaAdKind.RewardedVideo, AdFailureReason.Offline },
        { "display fails", KestrovaAdKind.Interstitial, AdFailureReason.DisplayFailed },
        { "display fails", KestrovaAdKind.RewardedVideo, AdFailureReason.DisplayFailed },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AShowThatPutsNothingOnScreenFailsOnceWithItsReason(string situation, KestrovaAdKind kind, AdFailureReason reason)
    {
        // Fill is decided when the world is built, so "no fill" is handled here and has no case in
        // the switch.
        using var ads = new AdsWorld(fill: situation != "no fill");
        switch (situation)
        {
            case "ads removed":
                ads.Sdk.removeAds();
                ads.World.Step();
                break;
            case "too soon":
                // With a gap of 30 seconds and the last ad stamped at the present moment, hardly
                // any of the gap has passed when the show is requested.
                ads.Sdk.adTimerInter = 30;
                ads.Sdk.lastAdShownTime = ads.World.Engine.Clock.UtcNow;
                break;
            case "offline":
                ads.Sdk.EnableNoInternetCheck = true;
                ads.World.Engine.Services.Network.ForcedOffline = true;
                break;
            case "display fails":
                ads.Max.Settings.DisplayFails = true;
                break;
        }

        Show(ads, kind);
        // The extra frames give a second callback time to turn up, so the single result really
        // means once.
        ads.World.Step(5);

        var result = Assert.Single(_results);
        Assert.Equal((AdShowOutcome.Failed, reason, null), (result.Outcome, result.Failure, result.Reward));
        Assert.Null(ads.Showing);
    }

    [Theory]
    [InlineData(KestrovaAdKind.Interstitial)]
    [InlineData(KestrovaAdKind.RewardedVideo)]
    [InlineData(KestrovaAdKind.RewardedInterstitial)]
    public void BeforeInitialisationAShowFailsAndRaisesAProblemWithoutQuitting(KestrovaAdKind kind)
    {
        var world = new SdkWorld();
        // Start-up has run but SdkWorld.Init has not been called, which is the state this test is
        // about.
        var sdk = world.RunStartUp();
        var problems = new List<KestrovaProblem>();
        // The handler is attached before the show, so the problem raised by ShowAd is heard.
        sdk.Problem += problems.Add;

        sdk.ShowAd(kind, "Level_End", _results.Add);
        world.Step(3);

        Assert.Equal(AdFailureReason.NotInitialized, Assert.Single(_results).Failure);
        Assert.Equal(KestrovaProblemKind.UsedBeforeInit, Assert.Single(problems).Kind);
        Assert.False(world.Engine.QuitRequested);
    }

    [Fact]
    public void ConsentThatRefusesAdsFailsEveryShowWithThatReason()
    {
        var world = new SdkWorld();
        // The answer must be in place before RunStartUp, because consent is asked for during
        // start-up.
        world.Consent.AdsAllowed = false;
        var sdk = world.RunStartUp();
        SdkWorld.Init(sdk);

        sdk.ShowAd(KestrovaAdKind.RewardedVideo, "Level_End", _results.Add);

        // No frame is stepped after ShowAd, so the refusal has to reach the callback within the
        // call itself.
        Assert.Equal(AdFailureReason.ConsentRefused, Assert.Single(_results).Failure);
        Assert.Equal(KestrovaConsentStatus.AdsRefused, sdk.ConsentStatus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryPaidImpressionReachesTheHostAsARevenueEvent(bool admob)
    {
        using var ads = new AdsWorld(admob);
        var paid = new List<AdRevenuePaid>();
        ads.Sdk.AdRevenuePaid += paid.Add;

        Show(ads, KestrovaAdKind.Interstitial);
        ads.WatchAndClose();

        // Either spelling of the interstitial format is accepted, and payments for other formats
        // are left out of the count. Two matching impressions would fail just as none would.
        var impression = Assert.Single(paid, p => p.AdFormat is "INTER" or "InterestitialAdPaid");
        Assert.Equal(admob ? "Admob" : "Max", impression.Network);
        Assert.InRange(impression.Revenue, 0.005, 0.05);
    }

    [Fact]
    public void TheMediationDebuggerOpensOnDemandOutsideTestMode()
    {
        using var ads = new AdsWorld();
        // Checked first to show that building the world does not open the debugger, so the later
        // check can be credited to the call.
        Assert.False(ads.Max.MediationDebuggerShown);

        ads.Sdk.ShowMediationDebugger();

        Assert.True(ads.Max.MediationDebuggerShown);
    }
}
