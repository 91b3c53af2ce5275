/*
 * Runs the simulated Max and Admob networks inside a headless world and checks what they answer,
 * when, and on which thread, and what a full-screen ad does to game time and input. A test sets a
 * network's settings, asks for an ad, then moves the world on with Step or RunFor, because answers
 * arrive only as frames run. Max reports through events, Admob through the callback given to its
 * load. What is on screen is read from the ad stage of the world's engine, and a full-screen ad
 * must be loaded before it is shown.
 */
using TestKit;

namespace Platform.Tests.Services;

public class SimulatedAdNetworkTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so changed settings, loaded ads and pressed
    /// keys do not carry over.
    /// </summary>
    private readonly HeadlessWorld _world = new();

    /// <summary>Both networks started, as the SDK starts them before it asks for ads.</summary>
    public SimulatedAdNetworkTests() => _world.StartAdNetworks();

    private SimulatedMax Max => (SimulatedMax)_world.Engine.Services.Max;
    private SimulatedAdmob Admob => (SimulatedAdmob)_world.Engine.Services.Admob;
    /// <summary>
    /// Looked up on each read, so it tells the state after the latest frame; null means no
    /// full-screen ad is up.
    /// </summary>
    private AdCreative? Showing => AdStage.Of(_world.Engine).Showing;

    /// <summary>
    /// Leaves an interstitial ready to show. The latency stays at zero for the rest of the test,
    /// and the two frames let the answer arrive.
    /// </summary>
    private void LoadMaxInterstitial()
    {
        Max.Settings.LoadLatencySeconds = 0;
        Max.Interstitials.Load("inter");
        _world.Step(2);
    }

    /// <summary>
    /// The last row has both fill and failure set, which pins that the failure wins over the fill.
    /// </summary>
    [Theory]
    [InlineData(true, false, null)]
    [InlineData(false, false, "No fill")]
    [InlineData(true, true, "Internal error: the request failed")]
    public void AMaxLoadAnswersAfterItsLatencyWithAnAdOrTheSettingsError(bool fill, bool fails, string? error)
    {
        Max.Settings.Fill = fill;
        Max.Settings.LoadFails = fails;
        string? failed = null;
        Max.Interstitials.OnAdLoadFailedEvent += (_, e) => failed = e.Message;

        Max.Interstitials.Load("inter");
        // Stops 0.1 s short of the latency, where neither answer may have come; the 0.2 s run
        // below ends 0.1 s past it.
        _world.RunFor(Max.Settings.LoadLatencySeconds - 0.1f);
        Assert.False(Max.Interstitials.IsReady("inter"));
        Assert.Null(failed);
        _world.RunFor(0.2f);

        Assert.Equal(error is null, Max.Interstitials.IsReady("inter"));
        Assert.Equal(error, failed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANetworkNotYetStartedAnswersEveryLoadWithAnErrorAndShowsNoBanner(bool admob)
    {
        // The constructor has already started the networks of the shared world, so this case needs
        // a world whose networks were not started.
        var world = new HeadlessWorld();
        var (max, admobNetwork) = ((SimulatedMax)world.Engine.Services.Max, (SimulatedAdmob)world.Engine.Services.Admob);
        // Keeps Admob's answers on the test's own thread, which also reads the list of errors.
        admobNetwork.RaiseAdEventsOnMainThread = true;
        var errors = new List<string?>();
        var bannerShown = false;
        if (admob)
        {
            admobNetwork.Load(AdFormat.Interstitial, "inter", (_, e) => errors.Add(e));
            admobNetwork.Load(AdFormat.Rewarded, "rewarded", (_, e) => errors.Add(e));
            var banner = admobNetwork.CreateBanner("banner", AdmobAdSize.Banner, AdmobAdPosition.Bottom, false);
            banner.OnBannerAdLoadFailed += errors.Add;
            banner.LoadAd();
            world.RunFor(1);
            bannerShown = banner.IsVisible;
        }
        else
        {
            // Each of the four formats reports one failure. Creating the banner is what loads it,
            // so showing it adds no fifth error.
            foreach (var ads in new MaxAdEvents[] { max.Interstitials, max.Rewarded, max.AppOpen, max.Banners })
                ads.OnAdLoadFailedEvent += (_, e) => errors.Add(e.Message);
            max.Interstitials.Load("inter");
            max.Rewarded.Load("rewarded");
            max.AppOpen.Load("open");
            max.Banners.Create("banner", MaxBannerPosition.BottomCenter);
            max.Banners.Show("banner");
            world.RunFor(1);
            bannerShown = max.Banners.IsShowing("banner") || max.Interstitials.IsReady("inter");
        }

        Assert.Equal(admob ? 3 : 4, errors.Count);
        Assert.All(errors, e => Assert.Equal(SimulatedAdNetwork.NotStartedError, e));
        Assert.False(bannerShown);
    }

    [Fact]
    public void AMaxBannerShowsOnlyTheAdItLoadedAndPaysOncePerShowing()
    {
        Max.Settings.LoadLatencySeconds = 0;
        var paid = 0;
        Max.Banners.OnAdRevenuePaidEvent += (_, _) => paid++;
        // The first banner gets no ad, so the request to show it must neither display nor pay
        // anything.
        Max.Settings.Fill = false;
        Max.Banners.Create("banner", MaxBannerPosition.BottomCenter);
        Max.Banners.Show("banner");
        _world.Step(2);
        Assert.False(Max.Banners.IsShowing("banner"));

        Max.Settings.Fill = true;
        Max.Banners.Create("banner", MaxBannerPosition.BottomCenter);
        Max.Banners.Show("banner");
        // Checked before any frame has run: the new load has not answered, so asking to show is
        // not enough yet.
        Assert.False(Max.Banners.IsShowing("banner"));
        _world.Step(2);

        Assert.True(Max.Banners.IsShowing("banner"));
        Assert.Equal(1, paid);
    }

    // A second world built later is the ambient one; the first world's network still shows in the first world.
    [Fact]
    public void ANetworkActsInTheWorldItsServicesWereBuiltWithWhicheverWorldWasBuiltLast()
    {
        // Built only to become the ambient world; an ad that went to the ambient world would turn
        // up on its stage.
        var other = new HeadlessWorld();
        Max.Banners.Create("banner", MaxBannerPosition.BottomCenter);
        LoadMaxInterstitial();
        Max.Interstitials.Show("inter", "Test");
        _world.Step();

        Assert.NotNull(Showing);
        Assert.Same(_world.Engine, Max.Banners.ViewOf("banner")!.Engine);
        Assert.Null(AdStage.Of(other.Engine).Showing);
    }

    [Fact]
    public void AFullScreenAdStopsGameTimeAndFreesThePointerUntilItIsClosed()
    {
        LoadMaxInterstitial();
        var before = _world.Engine.Time.Time;

        Max.Interstitials.Show("inter", "Test");
        // The frames go on for a second while game time stands still, so the two readings agree to
        // three decimals.
        _world.RunFor(1);
        Assert.Equal(before, _world.Engine.Time.Time, 3);
        Assert.True(_world.Engine.Input.KeepPointerFree);
        Showing!.Close();
        _world.Step();

        Assert.Equal(1f, _world.Engine.Time.TimeScale);
        Assert.False(_world.Engine.Input.KeepPointerFree);
        Assert.Null(Showing);
    }

    [Fact]
    public void TheCloseButtonTakesItsKeyOnlyOnceTheCountdownHasRunOut()
    {
        LoadMaxInterstitial();
        var hidden = 0;
        Max.Interstitials.OnAdHiddenEvent += (_, _) => hidden++;
        Max.Interstitials.Show("inter", "Test");
        _world.Step();

        // Pressed during the countdown. The press must be dropped, not saved up, or the ad would
        // close by itself when the countdown ends.
        _world.Engine.Input.PressKey(AdCreative.CloseKey);
        _world.Step(2);
        Assert.NotNull(Showing);
        _world.RunFor(Max.Settings.CountdownSeconds);
        _world.Engine.Input.PressKey(AdCreative.CloseKey);
        _world.Step(2);

        Assert.Null(Showing);
        // One hidden event for two presses: only the second press closed the ad.
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void AFailingDisplayShowsNothingAndSaysSo()
    {
        LoadMaxInterstitial();
        // Set after the load, so the ad is ready and only its display fails.
        Max.Settings.DisplayFails = true;
        string? failed = null;
        Max.Interstitials.OnAdDisplayFailedEvent += (_, e, _) => failed = e.Message;

        Max.Interstitials.Show("inter", "Test");
        _world.Step(2);

        Assert.Null(Showing);
        Assert.Equal("The ad failed to display.", failed);
        // A failed display must not leave the game stopped.
        Assert.Equal(1f, _world.Engine.Time.TimeScale);
    }

    [Fact]
    public void AdmobAnswersOnOtherThreadsUntilToldTheMainThread()
    {
        Admob.Settings.LoadLatencySeconds = 0;
        // Step runs the frames on the calling thread, so this is the thread that counts as the
        // main one.
        var frameThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();

        Admob.Load(AdFormat.Interstitial, "inter", (_, _) => threads.Add(Environment.CurrentManagedThreadId));
        _world.Step(2);
        Admob.RaiseAdEventsOnMainThread = true;
        Admob.Load(AdFormat.Interstitial, "inter", (_, _) => threads.Add(Environment.CurrentManagedThreadId));
        _world.Step(2);

        Assert.Equal(2, threads.Count);
        Assert.NotEqual(frameThread, threads[0]);
        Assert.Equal(frameThread, threads[1]);
    }

    [Fact]
    public void AnAdmobAdShowsOnce()
    {
        Admob.Settings.LoadLatencySeconds = 0;
        Admob.RaiseAdEventsOnMainThread = true;
        AdmobFullScreenAd? ad = null;
        Admob.Load(AdFormat.Interstitial, "inter", (loaded, _) => ad = loaded);
        _world.Step(2);
        string? failed = null;
        // The ad object exists only once the load has answered, so the handler can be attached no
        // earlier.
        ad!.OnAdFullScreenContentFailed += e => failed = e;

        ad.Show("Test");
        _world.Step();
        Showing!.Close();
        // Shown again with no frame in between, so the refusal cannot depend on a later frame to
        // mark the ad as used.
        ad.Show("Test");
        _world.Step(2);

        Assert.False(ad.CanShowAd());
        Assert.Equal("The ad has already been shown.", failed);
        Assert.Equal(1, Admob.Impressions);
    }

    [Fact]
    public void WhileAFullScreenAdShowsTheKeysReachOnlyTheAd()
    {
        var panel = UiKit.Panel(_world.Engine, "Game popup", new System.Numerics.Vector2(300, 100), UiAnchor.Center);
        var pressed = 0;
        // The game's button shares the ad's close key, so a press that leaked past the ad would be
        // counted here.
        panel.Button("OK", AdCreative.CloseKey, () => pressed++);
        LoadMaxInterstitial();
        Max.Interstitials.Show("inter", "Test");
        _world.RunFor(Max.Settings.CountdownSeconds + 0.1f);

        _world.Engine.Input.PressKey(AdCreative.CloseKey);
        _world.Engine.Input.PressKey("E");
        Assert.False(_world.Engine.Input.WasKeyPressed("E"));
        _world.Step(2);

        Assert.Null(Showing);
        Assert.Equal(0, pressed);
        // The same key works once the ad is gone, which proves that the zero above came from the
        // ad and not from a dead button.
        _world.Engine.Input.PressKey(AdCreative.CloseKey);
        _world.Step();
        Assert.Equal(1, pressed);
    }

    // Presses meant for the game: struck as the ad came, or begun before it and still held, or let go only late.
    [Theory]
    [InlineData(0.1f, false, false, false)]
    [InlineData(AdCreative.ArmSeconds + 0.1f, false, false, true)]
    [InlineData(AdCreative.ArmSeconds + 1f, true, false, false)]
    [InlineData(AdCreative.ArmSeconds + 1f, true, true, true)]
    public void TheAdsButtonsAnswerOnlyOnceItHasShownAMomentAndThePressesFromBeforeItAreLetGo(
        float shownFor, bool heldFromBefore, bool letGo, bool answers)
    {
        // With no countdown, only the arming time and the held keys can keep the close key from
        // answering.
        Max.Settings.CountdownSeconds = 0;
        LoadMaxInterstitial();
        var clicks = 0;
        Max.Interstitials.OnAdClickedEvent += (_, _) => clicks++;
        var input = _world.Engine.Input;
        input.KeysHeld = heldFromBefore;
        Max.Interstitials.Show("inter", "Test");
        _world.RunFor(shownFor);
        if (letGo) input.KeysHeld = false;
        // Gives the ad one frame to see the keys let go before the new presses come.
        _world.Step();

        input.PressKey(AdCreative.VisitKey);
        input.PressKey(AdCreative.CloseKey);
        _world.Step(2);

        // When the ad answers, the visit key gives one click and the close key removes it: (1,
        // false). Otherwise both presses are ignored and it stays: (0, true).
        Assert.Equal((answers ? 1 : 0, !answers), (clicks, Showing is not null));
    }
}
