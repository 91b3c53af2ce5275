
/*
 * Follows what a host sees from start-up onwards: the Ready and Problem events, the consent
 * status, the privacy form and the effect of KestrovaOptions. The order of calls matters: consent
 * answers and options go in before the SDK is added, frames then carry it through start-up, and
 * SdkWorld.Init completes initialisation. AddSdk leaves the frames to the test, while RunStartUp
 * hands back an SDK that only lacks Init. _world and _ready are new for each case.
 */
namespace Sdk.Tests;

/// <summary>The host's side of the start-up: the options, the ready event, the consent status and the privacy form.</summary>
public class KestrovaReadyTests
{
    private readonly SdkWorld _world = new();
    private readonly List<KestrovaReadiness> _ready = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheReadyEventFiresOnceAtInitialisationWhetherOrNotABannerShowsThen(bool bannerOnInit)
    {
        var sdk = _world.RunStartUp(s => s.EnableBannerOnInit = bannerOnInit);
        sdk.Ready += _ready.Add;
        // Start-up by itself must not raise Ready; it comes with Init.
        Assert.Empty(_ready);

        SdkWorld.Init(sdk);
        // The second Init is deliberate: it must not raise the event again.
        SdkWorld.Init(sdk);

        var readiness = Assert.Single(_ready);
        Assert.Equal((true, null, KestrovaConsentStatus.AdsAllowed, true, true, 1),
            (readiness.IsReady, readiness.Problem, readiness.Consent, readiness.AnalyticsReady, readiness.RemoteValuesApplied, readiness.SessionNumber));
    }

    [Fact]
    public void AHandlerAddedAfterTheSdkIsReadyHearsItAtOnce()
    {
        var sdk = _world.RunStartUp();
        SdkWorld.Init(sdk);

        // No frame runs between subscribing and the check, so the handler has to be called while
        // it is being added.
        sdk.Ready += _ready.Add;

        Assert.True(Assert.Single(_ready).IsReady);
    }

    [Fact]
    public void AMissingMainMenuSceneEndsTheStartUpNotReadyWithTheProblemNamed()
    {
        var problems = new List<KestrovaProblem>();
        var sdk = _world.AddSdk(s => s.MainMenuSceneName = "NoSuchMenu");
        // Both handlers go on before the first frame, so nothing raised during start-up is missed.
        sdk.Ready += _ready.Add;
        sdk.Problem += problems.Add;

        _world.Step(SdkWorld.StartUpFrames);

        var readiness = Assert.Single(_ready);
        Assert.False(readiness.IsReady);
        Assert.Contains("\"NoSuchMenu\"", readiness.Problem, StringComparison.Ordinal);
        // Only the first problem is pinned; others may follow it.
        Assert.Equal(KestrovaProblemKind.MainMenuSceneMissing, problems[0].Kind);
        Assert.False(_world.Engine.QuitRequested);
    }

    /// <summary>
    /// The values are the update error, whether a form is required, the form error, whether ads are
    /// allowed, and the expected status. An error from either step gives Failed even though ads are
    /// allowed in both of those rows.
    /// </summary>
    [Theory]
    [InlineData(null, false, null, true, KestrovaConsentStatus.AdsAllowed)]
    [InlineData(null, true, null, false, KestrovaConsentStatus.AdsRefused)]
    [InlineData("update failed", false, null, true, KestrovaConsentStatus.Failed)]
    [InlineData(null, true, "form failed", true, KestrovaConsentStatus.Failed)]
    public void TheConsentStatusFollowsTheConsentServicesAnswers(string? updateError, bool formRequired, string? formError, bool adsAllowed,
        KestrovaConsentStatus expected)
    {
        (_world.Consent.UpdateError, _world.Consent.FormRequired, _world.Consent.FormError, _world.Consent.AdsAllowed) =
            (updateError, formRequired, formError, adsAllowed);
        var sdk = _world.AddSdk();
        // No frame has run yet, so the consent service's answer has not been taken in.
        Assert.Equal(KestrovaConsentStatus.Asking, sdk.ConsentStatus);

        _world.Step(SdkWorld.StartUpFrames);

        Assert.Equal(expected, sdk.ConsentStatus);
    }

    [Theory]
    [InlineData(null, false, KestrovaConsentStatus.AdsRefused)]
    [InlineData("form failed", false, KestrovaConsentStatus.AdsAllowed)]
    public void ThePrivacyOptionsFormAnswersOnAFrameAndItsChoiceBecomesTheStatus(string? formError, bool adsAllowedAfter, KestrovaConsentStatus expected)
    {
        _world.Consent.FormRequired = true;
        var sdk = _world.RunStartUp();
        Assert.True(sdk.PrivacyOptionsRequired);
        // Null is the answer for a form without an error, so the variable starts with other text;
        // otherwise a callback that never ran would pass the first row.
        string? answered = "not answered";

        _world.Consent.PrivacyFormError = formError;
        // Changed only after start-up, so the run began with ads allowed. When the form fails,
        // this new value is not taken up and the status stays AdsAllowed.
        _world.Consent.AdsAllowed = adsAllowedAfter;
        sdk.ShowPrivacyOptionsForm(error => answered = error);
        _world.Step(3);

        Assert.Equal(formError, answered);
        Assert.Equal(1, _world.Consent.PrivacyFormsShown);
        Assert.Equal(expected, sdk.ConsentStatus);
        // Asked last, because RefusedForConsent also initialises the SDK.
        Assert.Equal(expected == KestrovaConsentStatus.AdsRefused, RefusedForConsent(sdk));
    }

    [Fact]
    public void ConsentRefusedAtStartUpStaysRefusedForTheRunWhateverThePrivacyFormSays()
    {
        _world.Consent.AdsAllowed = false;
        var sdk = _world.RunStartUp();

        // The service now allows ads, yet the refusal from start-up must hold for both the status
        // and the shows.
        _world.Consent.AdsAllowed = true;
        sdk.ShowPrivacyOptionsForm();
        _world.Step(3);

        Assert.Equal(KestrovaConsentStatus.AdsRefused, sdk.ConsentStatus);
        Assert.True(RefusedForConsent(sdk));
    }

    // A show refused for consent fails at once; any other answer comes later or for another reason.
    private static bool RefusedForConsent(Kestrova sdk)
    {
        // Init comes first, since a show before it fails with NotInitialized and would hide the
        // consent reason.
        SdkWorld.Init(sdk);
        AdShowResult? result = null;
        sdk.ShowAd(KestrovaAdKind.RewardedVideo, "Level_End", r => result = r);
        // If no answer has arrived yet, result is null and the comparison gives false.
        return result?.Failure == AdFailureReason.ConsentRefused;
    }

    [Theory]
    [InlineData(true, "", true)]
    [InlineData(false, "", false)]
    [InlineData(false, ",\"SDKTestMode\":true", true)]
    public void TestModeFromTheOptionsHoldsWhateverRemoteConfigurationSays(bool optionsTestMode, string remote, bool testMode)
    {
        // The remote part brings its own leading comma, so the third row yields
        // {"SDK_adTimerInter":0,"SDKTestMode":true}. Together the rows show that either source can
        // turn test mode on, and that a remote file silent about it does not turn it off.
        using var file = new TempJsonFile("{\"SDK_adTimerInter\":0" + remote + "}");
        var world = SdkWorld.Serving(file.Path);
        var sdk = world.AddSdk(s => s.Configure(new KestrovaOptions
        {
            SplashSceneName = SdkWorld.SplashScene,
            MainMenuSceneName = SdkWorld.MainMenuScene,
            TestMode = optionsTestMode,
            Admob = new AdmobAdUnits { Interstitial = "game-inter" },
            Max = new MaxAdUnits { Interstitial = "game-max-inter" },
        }));
        world.Step(SdkWorld.StartUpFrames);

        Assert.Equal(testMode, sdk.isTestModeEnabled);
        // Test mode replaces the Admob interstitial id, while the Max id from the options is kept
        // either way.
        Assert.Equal(testMode ? "ca-app-pub-3940256099942544/1033173712" : "game-inter", sdk.AdmobInterID);
        Assert.Equal("game-max-inter", sdk.ApplovoinInterestitialUnitID);
    }

    [Fact]
    public void TestModeSetOnTheFieldInCodeIsStillForcedOffAtStartUp()
    {
        // This sets the field directly and not TestMode in KestrovaOptions, and only the latter
        // survives start-up.
        var sdk = _world.StartSdk(s => s.isTestModeEnabled = true);

        Assert.False(sdk.isTestModeEnabled);
    }

    [Fact]
    public void OptionsGivenAfterTheStartChangeNothingAndSaySo()
    {
        var sdk = _world.StartSdk();

        sdk.Configure(new KestrovaOptions { MainMenuSceneName = "Elsewhere" });

        // The late options are dropped, not partly applied: the scene name stays, and the refusal
        // is reported through LastProblem without an exception.
        Assert.Equal(SdkWorld.MainMenuScene, sdk.MainMenuSceneName);
        Assert.Equal(KestrovaProblemKind.ConfiguredTooLate, sdk.LastProblem?.Kind);
    }
}
