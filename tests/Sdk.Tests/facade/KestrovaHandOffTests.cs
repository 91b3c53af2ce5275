
/*
 * Checks the hand-off from start-up to the main menu, which either the remote values or a
 * five-second backup timer may trigger, and the temporary pause of open ads. The scripted
 * analytics client answers only when told to, so a test decides which trigger comes first, and
 * HandOffLines shows in order who asked and who was refused. The first caller wins and later ones
 * are turned away. The pause tests use the same world but depend on game time and focus changes.
 */
namespace Sdk.Tests;

public class KestrovaHandOffTests
{
    private const string TimerLine = "Firebase Not initialized timely, overriding Firebase.";

    private readonly ScriptedAnalyticsClient _analytics = new();
    private readonly SdkWorld _world;

    public KestrovaHandOffTests() => _world = new SdkWorld(services: new OutsideServices { Analytics = _analytics });

    /// <summary>
    /// Keeps the log order, which lets the tests tell a granted hand-off from a refused one and see
    /// when the timer fired.
    /// </summary>
    private List<string> HandOffLines() =>
        _world.PlatformLines.Where(l => l.Contains("StartOpenAdLogic") || l == TimerLine).ToList();

    /// <summary>
    /// Plays the whole successful exchange: dependencies and stored defaults, then the fetch, then
    /// the activation. A frame runs after each stage so that the SDK can act on one answer and ask
    /// for the next before that is answered.
    /// </summary>
    private void AnswerRemoteValuesNow()
    {
        _analytics.AnswerDependencies(DependencyStatus.Available);
        _analytics.AnswerDefaultsStored();
        _world.Step();
        _analytics.AnswerFetch(true);
        _world.Step();
        _analytics.AnswerActivation(true);
        _world.Step();
    }

    [Fact]
    public void RemoteValuesAfterTwoSecondsHandOffOnceAndTheTimerIsRefusedAtFive()
    {
        _world.StartSdk();
        _world.RunFor(2f);

        AnswerRemoteValuesNow();
        Assert.Equal(["Kestrova: Calling StartOpenAdLogic False: Call from Default"], HandOffLines());
        // The hand-off is logged at once, but the scene changes only after these frames.
        _world.Step(SdkWorld.HandOverFrames);
        Assert.Equal(SdkWorld.MainMenuScene, _world.Engine.Scenes.ActiveSceneName);
        // Brings the run past five seconds, where the timer still fires and logs its line, but
        // finds the hand-off already done.
        _world.RunFor(3f);

        Assert.Equal(
            ["Kestrova: Calling StartOpenAdLogic False: Call from Default", TimerLine, "Kestrova: Cannot Call StartOpenAdLogic because of the check.: Call from Timer Logic"],
            HandOffLines());
        Assert.Single(_world.PlatformLines, l => l == "Kestrova: Call sent to Show MainMenu");
    }

    [Fact]
    public void RemoteValuesAfterEightSecondsFindTheBackupHandOffDoneWithTheMaxNetworksStartUpValue()
    {
        // The remote value contradicts the start-up value, so the log reveals which of them the
        // hand-off used.
        _analytics.Remote["SDKisOpenAdsAdmob"] = true;
        var sdk = _world.StartSdk();
        // Just past the five-second mark with no analytics answer given, so the timer hands off
        // with the start-up value False.
        _world.RunFor(5.1f);
        Assert.Equal([TimerLine, "Kestrova: Calling StartOpenAdLogic False: Call from Timer Logic"], HandOffLines());
        _world.RunFor(3f);

        AnswerRemoteValuesNow();

        // The late value still reaches the setting, but it cannot change the hand-off that was
        // already made.
        Assert.True(sdk.isOpenAdsAdmob);
        Assert.Equal("Kestrova: Cannot Call StartOpenAdLogic because of the check.: Call from Default", HandOffLines()[^1]);
        // These two messages are nearly alike: the one with "Open Ads" as two words must appear,
        // and the one with "OpenAds!" must not.
        Assert.Contains("Kestrova: Loading Open Ads. ", _world.PlatformLines);
        Assert.DoesNotContain("Kestrova: Loading OpenAds!", _world.PlatformLines);
        Assert.Equal(SdkWorld.MainMenuScene, _world.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void AFailedActivationLeavesTheStartUpValuesAndTheBackupTimerHandsOff()
    {
        _analytics.Remote["SDK_adTimerInter"] = 30L;
        var sdk = _world.StartSdk();
        _world.Step();
        _analytics.AnswerDependencies(DependencyStatus.Available);
        _analytics.AnswerDefaultsStored();
        _world.Step();
        _analytics.AnswerFetch(true);
        _world.Step();
        _analytics.AnswerActivation(false);

        _world.RunFor(5f);
        _world.Step(SdkWorld.HandOverFrames);

        // The fetched 30 is not applied when activation fails, so the gap keeps its start-up value
        // of 0.
        Assert.Equal(0, sdk.adTimerInter);
        Assert.Equal([TimerLine, "Kestrova: Calling StartOpenAdLogic False: Call from Timer Logic"], HandOffLines());
        Assert.False(Kestrova_AppsFlyer.Instance.AppsFlyerInit_Sent);
        Assert.Equal(SdkWorld.MainMenuScene, _world.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void MissingDependenciesHandOffAtOnceStartAttributionAndLeaveAnalyticsOffForTheRun()
    {
        var sdk = _world.StartSdk();
        _world.Step();

        _analytics.AnswerDependencies(DependencyStatus.UnavailableMissing);
        _world.Step(SdkWorld.HandOverFrames);
        SdkWorld.Init(sdk);

        Assert.Contains(_world.Logs.Lines, l => l is { Level: LogLevel.Error, Message: "Could not resolve all Firebase dependencies: UnavailableMissing" });
        // "Call from Default" with no timer line shows that the failure itself triggered the
        // hand-off, without waiting five seconds.
        Assert.Equal(["Kestrova: Calling StartOpenAdLogic False: Call from Default"], HandOffLines());
        Assert.Equal(SdkWorld.MainMenuScene, _world.Engine.Scenes.ActiveSceneName);
        Assert.True(Kestrova_AppsFlyer.Instance.AppsFlyerInit_Sent);
        Assert.Contains("Kestrova: Firebase is not Ready to use for Analytics.", _world.PlatformLines);
        Assert.Empty(_analytics.Events);
        // With analytics off there is no remote value to read, so the caller's own fallback of 99
        // comes back.
        Assert.Equal(99, sdk.getRemoteLong("SDKmaxWaitToShowOpenAd", 99));
    }

    [Fact]
    public void ThePauseEndsFifteenSecondsAfterTheLastReleaseCall()
    {
        var sdk = _world.StartSdk();
        sdk.pauseOpenAdsTemporarily();
        sdk.enableOpenAdsWhichWereTemporarilyPaused();
        _world.RunFor(10f);
        // Restarts the wait at 10 s, so the pause ends at 25 s. At 24.9 s it still holds although
        // the first release is long past its fifteen seconds, and by 25.1 s it is over.
        sdk.enableOpenAdsWhichWereTemporarilyPaused();

        _world.RunFor(14.9f);
        Assert.True(sdk.isOpenAdsPaused());
        _world.RunFor(0.2f);

        Assert.False(sdk.isOpenAdsPaused());
        Assert.Single(_world.PlatformLines, l => l == "Kestrova: Temporary OpenAds Paused Disabled");
    }

    [Fact]
    public void ThePauseStopsGameSecondsFromCountingWhileTheGameClockIsStopped()
    {
        var sdk = _world.StartSdk();
        sdk.pauseOpenAdsTemporarily();
        sdk.enableOpenAdsWhichWereTemporarilyPaused();
        // The release counts scaled game time, so with the scale at zero even twenty seconds of
        // frames do not end the pause.
        _world.Engine.Time.TimeScale = 0f;

        _world.RunFor(20f);

        Assert.True(sdk.isOpenAdsPaused());
    }

    /// <summary>
    /// The array holds the lines expected straight after the fixed "No Longer in Bckground" line. A
    /// pause gives the same refusal whether or not the SDK is initialised, so it is checked first.
    /// </summary>
    [Theory]
    [InlineData(false, false, new string[0])]
    [InlineData(false, true, new[] { "Kestrova: Cannot Show Open Ads because they are Temporarily Disabled." })]
    [InlineData(true, false, new[] { "Kestrova: Show OpenAds on State Changed." })]
    [InlineData(true, true, new[] { "Kestrova: Cannot Show Open Ads because they are Temporarily Disabled." })]
    public void ComingBackToTheAppMayShowAnOpenAdOnlyWhenInitialisedAndNotPaused(bool initialised, bool paused, string[] after)
    {
        var sdk = _world.StartSdk();
        if (initialised) SdkWorld.Init(sdk);
        if (paused) sdk.pauseOpenAdsTemporarily();
        _world.Engine.SetFocus(false);
        _world.Logs.Clear();

        _world.Engine.SetFocus(true);

        // Only the opening lines are compared, because an attempt to show an ad logs more after
        // them.
        Assert.Equal(["Kestrova: The App is No Longer in Bckground", .. after], _world.PlatformLines.Take(after.Length + 1));
        Assert.Equal(initialised && !paused, _world.PlatformLines.Any(l => l.StartsWith("Kestrova: Cannot Show Open Ads on State Changed.")));
    }

    [Fact]
    public void ReturningFromABannersPageStartsTheReleaseOfThePause()
    {
        var sdk = _world.StartSdk();
        sdk.pauseOpenAdsTemporarily();
        // With this flag set, losing focus is enough to begin the fifteen-second release, which is
        // complete by 15.1 s without a call from the game.
        sdk.isBannerClicked = true;

        _world.Engine.SetFocus(false);
        _world.RunFor(15.1f);

        Assert.False(sdk.isBannerClicked);
        Assert.False(sdk.isOpenAdsPaused());
    }
}
