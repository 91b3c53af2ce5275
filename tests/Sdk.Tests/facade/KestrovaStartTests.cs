
/*
 * Checks what the SDK object does when the app starts and when it is then initialised. A test
 * starts it through SdkWorld, may go on to Init, and reads the result from fields, the Kestrova
 * statics, saved preferences and logged lines. Start and init are separate stages: values set in
 * the StartSdk callback stand for scene settings, while those set on the returned object arrive
 * after start-up and before init.
 */
namespace Sdk.Tests;

public class KestrovaStartTests
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so preferences and log lines
    /// do not carry over from one case to the next.
    /// </summary>
    private readonly SdkWorld _world = new();

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(10, 0, 10)]
    [InlineData(1, 4, 5)]
    public void EachStartOfTheAppIsTheNextSessionAndIsSaved(int starts, int sceneCount, int expected)
    {
        var world = _world;
        // Plays the earlier launches, so ten starts means nine passes here and the tenth below.
        // Only the preferences pass to the next world, as they would between app runs.
        for (var i = 1; i < starts; i++)
        {
            world.StartSdk(sdk => sdk.SDKsessionNumber = sceneCount);
            world = new SdkWorld(world.Prefs);
        }

        // The scene's count matters only while nothing is saved: 4 gives session 5 on a first
        // launch, yet ten launches with a scene count of 0 reach 10 rather than staying at 1.
        var started = world.StartSdk(sdk => sdk.SDKsessionNumber = sceneCount);

        Assert.Equal(expected, started.SDKsessionNumber);
        Assert.Equal(expected, Kestrova.getSessionNumber());
        Assert.Equal(expected, world.Prefs.GetInt("SDKsessionNumber"));
        Assert.Contains($"Kestrova: User Session No is {expected}", world.PlatformLines);
    }

    [Fact]
    public void StartingForcesTheStartUpValuesWhateverTheSceneSet()
    {
        var sdk = _world.StartSdk(s =>
        {
            s.DoubleBannerAds = true;
            s.EnableOpenAds = false;
            s.AdsSDKInitialized = true;
            s.ShowMultipleOpenAds = true;
            s.maxWaitToShowOpenAd = 3f;
            s.UserReviewLevelNo = 7;
            s.EnableForceUpdate = false;
            s.isBannerAdaptive = false;
        });

        // Each expected value differs from the one set above, so a field that start-up left alone
        // would fail. Both tuples must keep the same order.
        Assert.Equal(
            (false, true, false, false, 10f, 3, true, true),
            (sdk.DoubleBannerAds, sdk.EnableOpenAds, sdk.AdsSDKInitialized, sdk.ShowMultipleOpenAds,
                sdk.maxWaitToShowOpenAd, sdk.UserReviewLevelNo, sdk.EnableForceUpdate, sdk.isBannerAdaptive));
        Assert.Equal(_world.Engine.Clock.UtcNow, sdk.SDKStartTime, TimeSpan.FromSeconds(1));
        Assert.True(_world.Engine.Services.ScreenSleep.KeepScreenOn);
        Assert.Equal("Kestrova: Start Method Called.", _world.PlatformLines.First());
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AdsAreRemovedWhenTheSavedFlagIsOne(int? saved, bool removed)
    {
        // Null leaves the key unwritten, which covers a first launch as distinct from a saved 0.
        if (saved is { } value) _world.Prefs.SetInt("RemoveAds", value);

        var sdk = _world.StartSdk();

        Assert.Equal(removed, sdk._areAdsRemoved);
        Assert.Equal(removed, Kestrova.areAdsRemoved());
    }

    [Fact]
    public void TheActiveSceneIsTrackedFromTheSplashOnAndTheSdkSurvivesTheChange()
    {
        _world.Engine.Scenes.Register("MainMenu", engine => new SceneObject(engine, "Menu"));
        var sdk = _world.StartSdk();
        Assert.Equal(SdkWorld.SplashScene, sdk.currentActiveSceneName);

        _world.Engine.Scenes.Load("MainMenu");
        _world.Step();

        Assert.Equal("MainMenu", sdk.currentActiveSceneName);
        Assert.Same(sdk, Kestrova.Instance);
        Assert.False(sdk.IsDestroyed);
    }

    [Fact]
    public void ASecondSdkObjectDestroysItselfWithoutCountingASession()
    {
        var first = _world.StartSdk();
        var second = _world.AddSdk();

        _world.Step();

        Assert.Same(first, Kestrova.Instance);
        Assert.True(second.Object.IsDestroyed);
        // The first object saved session 1; a second count would have made it 2.
        Assert.Equal(1, _world.Prefs.GetInt("SDKsessionNumber"));
    }

    [Fact]
    public void InitialisingTwiceRepeatsOnlyTheVersionLine()
    {
        var sdk = _world.RunStartUp();
        Assert.False(sdk.isSDKInitialized());
        // Drops the start-up lines so the list below holds only what the two init calls write.
        _world.Logs.Clear();

        SdkWorld.Init(sdk);
        sdk.initKestrova(AdmobAdPosition.Top, MaxBannerPosition.TopCenter, false);

        // The first call writes the first four lines and the second call adds only the last, even
        // though its arguments differ.
        Assert.Equal(
            ["SDK VERSION: Kestrovas_3.3", "Kestrova: QC Started", "Kestrova: FBEvent Loged Parameterized: SDKInfo Version Kestrovas_3.3",
                "Kestrova: App Update is Disabled.", "SDK VERSION: Kestrovas_3.3"],
            _world.PlatformLines);
        var info = Assert.Single(_world.EventsNamed("SDKInfo"));
        Assert.Equal([EventParameter.Text("Version", "Kestrovas_3.3")], info.Parameters);
        Assert.True((sdk.AdsSDKInitialized, sdk.SDKInitCallSent, sdk.isSDKInitialized()) == (true, true, true));
        var qualityControl = (SimulatedQualityControl)_world.Engine.Services.QualityControl;
        Assert.True(qualityControl.Created && qualityControl.Started);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    public void TheInitCallbackRunsOnlyOnTheBannerPath(bool bannerOnInit, bool bannerBeforeInit, int calls)
    {
        var sdk = _world.StartSdk(s => s.EnableBannerOnInit = bannerOnInit);
        sdk.bannerCalledBeforeInit = bannerBeforeInit;
        var called = 0;
        sdk.setSDKInitCallback(() => called++);

        SdkWorld.Init(sdk);
        // The repeated call shows that a count of 1 means once per SDK object, not once per init.
        SdkWorld.Init(sdk);

        Assert.Equal(calls, called);
        Assert.False(sdk.bannerCalledBeforeInit);
        Assert.Equal(calls, _world.PlatformLines.Count(l => l == "Kestrova: Show Banner Called Before Init."));
    }

    [Fact]
    public void WithQualityControlSwitchedOffItIsNeitherMadeNorStarted()
    {
        var sdk = _world.StartSdk();
        // Set after start-up, so the result depends on init reading the switch when it is called.
        sdk.EnableQualityControl = false;

        SdkWorld.Init(sdk);

        Assert.False(((SimulatedQualityControl)_world.Engine.Services.QualityControl).Created);
        Assert.DoesNotContain("Kestrova: QC Started", _world.PlatformLines);
    }

    [Fact]
    public void TheVersionLineIsWrittenEvenWithLogsDisabled()
    {
        var sdk = _world.StartSdk(s => s.EnableLogs = false);

        sdk.initKestrova(AdmobAdPosition.Bottom, MaxBannerPosition.BottomCenter, false);

        // The log was not cleared, so these two lines are the whole output of start and init
        // together.
        Assert.Equal(["Kestrova: All Logs are Disabled", "SDK VERSION: Kestrovas_3.3"], _world.PlatformLines);
    }
}
