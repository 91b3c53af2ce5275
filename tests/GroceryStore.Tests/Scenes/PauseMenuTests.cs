/*
 * Drives the pause menu with keys and button clicks and checks what it stops, what goes on behind
 * it and which screen gets Esc first. The constructor seeds and opens the store, and the small
 * helpers press a key and step the world so that the press is handled. State is often captured in
 * tuples midway, because a later key press would change it before the asserts at the end. Ads,
 * rating dialogs and open panels each have to take Esc before the pause menu does.
 */
using GroceryStore.Scenes;
using GroceryStore.Scenes.DevPanel;
using GroceryStore.Scenes.Pause;
using GroceryStore.Tests.Support;
using Sdk;
using Store;

namespace GroceryStore.Tests.Scenes;

/// <summary>The pause menu in the real store scene, past its tutorial, open, with stocked shelves.</summary>
public class PauseMenuTests
{
    private readonly StoreSceneWorld _world = new();
    private readonly Engine _engine;

    public PauseMenuTests()
    {
        OpenStore.Seed(_world.Prefs);
        _engine = _world.Open();
    }

    private PauseMenu Pause => _engine.FindComponent<PauseMenu>()!;

    /// <summary>
    /// A press only takes effect in the step that follows, so state may be read as soon as this
    /// returns.
    /// </summary>
    private void Press(string key)
    {
        _engine.Input.PressKey(key);
        _world.Step();
    }

    // The menu's buttons wake on the frame after it shows.
    private void OpenPause()
    {
        Press("Escape");
        _world.Step();
    }

    [Fact]
    public void EscStopsGameTimeAWalkingCustomerAndATweenUntilEscGivesThemBack()
    {
        Assert.True(_world.RunUntil(() => OpenStore.Customers(_engine).Any(c => c.agent.HasPath), 60f), "no customer came in");
        var customer = OpenStore.Customers(_engine).First(c => c.agent.HasPath).Transform;
        var box = new SceneObject(_engine, "Tweened box").Transform;
        // Two seconds is longer than the time run before the pause, so the tween is caught
        // halfway.
        box.Move(new System.Numerics.Vector3(10, 0, 0), 2f);
        _world.Step();

        Press("Escape");
        // Taken after the step that handled Esc, so that exact equality can be asked of the values
        // five seconds later.
        var (at, boxAt, time) = (customer.Position, box.Position, _engine.Time.Time);
        _world.RunFor(5);

        Assert.Equal((true, false, 0f), (Pause.IsOpen, _engine.Input.PointerCaptured, _engine.Time.TimeScale));
        Assert.Equal((at, boxAt, time), (customer.Position, box.Position, _engine.Time.Time));
        Press("Escape");
        _world.RunFor(1);
        // The second Esc undoes all three: the menu closes, the pointer is captured and time runs
        // at full scale.
        Assert.Equal((false, true, 1f), (Pause.IsOpen, _engine.Input.PointerCaptured, _engine.Time.TimeScale));
        Assert.NotEqual(at, customer.Position);
        Assert.NotEqual(boxAt, box.Position);
    }

    [Fact]
    public void TheDeliveryCountdownReadsTheDeviceClockAndGoesOnWhilePaused()
    {
        var timer = _engine.FindComponent<deliveryTimer>()!;
        var lines = new List<BuyProduct>();
        _engine.FindComponents(lines);
        // Orders a single line of oranges, which starts the countdown that is read below.
        timer.StartBuying([lines.First(l => l.type == ProductType.Orange_1 && l.Object is not null)]);
        _world.Step();
        var before = timer.countdownText.Text;

        Press("Escape");
        _world.RunFor(10);

        // Ten seconds pass with the time scale at 0, yet the text falls from 00:29 to 00:19, so
        // the countdown can't be running on game time.
        Assert.Equal(("00:29", "00:19"), (before, timer.countdownText.Text));
    }

    [Fact]
    public void ResumeCapturesThePointerAgainAndMainMenuLeavesTheStoreWithGameTimeRunning()
    {
        var loaded = new List<string>();
        // Subscribed once the store is already open, so the list holds only the loads that the
        // Main Menu button sets off.
        _engine.Scenes.SceneLoaded += loaded.Add;
        OpenPause();
        Pause.Resume.Click();
        _world.Step();
        // Kept now, since the menu is opened again before the asserts run.
        var resumed = (Pause.IsOpen, _engine.Input.PointerCaptured);

        OpenPause();
        Pause.MainMenu.Click();
        _world.Step(3);

        Assert.Equal((false, true), resumed);
        // A run without a window presses the menu's Play itself, so the store opens again straight after.
        Assert.Equal([SceneCatalog.MainMenu, SceneCatalog.Store], loaded);
        Assert.Equal(1f, _engine.Time.TimeScale);
        // The store built again keeps going: customers come in and nothing goes wrong on the way.
        Assert.True(_world.RunUntil(() => OpenStore.Customers(_engine).Count > 0, 60f), "no customer came into the store built again");
        // Covers the log of the whole run, both stores and the change between them.
        Assert.DoesNotContain(_world.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void KeysReachOnlyTheMenuWhileItShowsAndEscFromItsSettingsGoesBackToIt()
    {
        OpenPause();
        Press("S");
        _world.Step();
        var settingsShown = (Pause.SettingsPanel!.IsShown, Pause.Menu.ActiveSelf);
        // Q asks to quit from the menu itself, but with the settings on top it must not get
        // through.
        Press("Q");

        Press("Escape");

        Assert.Equal((true, false), settingsShown);
        Assert.False(_engine.QuitRequested);
        // One Esc goes back one level only: the settings close, the menu shows again and the game
        // stays paused.
        Assert.Equal((false, true, true), (Pause.SettingsPanel!.IsShown, Pause.Menu.ActiveSelf, Pause.IsOpen));
    }

    // Q is also Throw in play: one press of it, or a click on Quit, only asks.
    [Theory]
    [InlineData("N", false)]
    [InlineData("Escape", false)]
    [InlineData("Y", true)]
    public void QuitAsksFirstAndOnlyTheConfirmationQuits(string answer, bool quits)
    {
        OpenPause();
        Press("Q");
        _world.Step();
        // While the question shows, nothing has quit yet and the menu's own buttons are dead, so a
        // key can't reach Resume behind it.
        var asked = (_engine.QuitRequested, Pause.QuitQuestion.ActiveSelf, Pause.Resume.IsLive);

        Press(answer);
        _world.Step();

        Assert.Equal((false, true, false), asked);
        Assert.Equal(quits, _engine.QuitRequested);
        // Esc answers no here: it takes away the question and leaves the pause menu open with its
        // buttons live again.
        if (!quits) Assert.Equal((false, true, true), (Pause.QuitQuestion.ActiveSelf, Pause.Resume.IsLive, Pause.IsOpen));
    }

    [Fact]
    public void WhileAFullScreenAdShowsEscClosesItOnlyOnceItMayCloseAndNeverPauses()
    {
        _world.RunFor(2);
        // The developer panel is the way to bring up an interstitial on demand; the ad's key is
        // pressed once the panel is open.
        Press("F1");
        _world.Step();
        Press(DeveloperPanel.InterstitialKey);
        _world.Step();
        var ad = AdStage.Of(_engine).Showing!;

        Press("Escape");
        // Read before the long run, as the ad may be closed later and the early Esc must be judged
        // by itself.
        var duringCountdown = ad.IsClosed;
        // Ten seconds outlast the ad's countdown, after which the same key has to close it.
        _world.RunFor(10);
        Press("Escape");
        _world.Step();

        Assert.False(duringCountdown);
        Assert.True(ad.IsClosed);
        // Neither Esc may fall through to the pause menu, the one that was refused or the one that
        // closed the ad.
        Assert.Equal((false, 1f), (Pause.IsOpen, _engine.Time.TimeScale));
    }

    [Fact]
    public void WhileTheRateUsDialogShowsEscClosesItAsItsCloseButtonDoesAndDoesNotPause()
    {
        var sdk = Kestrova.Instance!;
        // Passing the SDK's own review level makes the dialog appear; the result is asserted
        // because the rest means nothing without it.
        Assert.True(sdk.ShowRateUsDialog(sdk.UserReviewLevelNo));
        _world.Step();

        Press("Escape");
        _world.Step();

        Assert.False(sdk.RateUsDialog!.ActiveSelf);
        Assert.False(Pause.IsOpen);
    }

    [Fact]
    public void WhileTheStoresRatingSheetShowsEscClosesItAsItsDoneButtonDoesAndDoesNotPause()
    {
        var sdk = Kestrova.Instance!;
        // The cast holds only with the simulated review service, whose sheet state can be read.
        var review = (SimulatedReview)_engine.Services.Review;
        Assert.True(sdk.ShowRateUsDialog(sdk.UserReviewLevelNo));
        _world.Step();
        // Five stars and Enter lead on from the game's dialog to the store's rating sheet, which
        // is given 30 steps to open.
        Press("5");
        Press("Enter");
        _world.Step(30);
        var opened = review.SheetOpen;

        Press("Escape");
        _world.Step();

        Assert.True(opened);
        Assert.Equal((false, false), (review.SheetOpen, Pause.IsOpen));
    }

    // The panels the player works with the mouse: open, each frees the pointer; Esc closes it, and only the next Esc pauses.
    [Theory]
    [InlineData("price")]
    [InlineData("order")]
    public void EscClosesAnOpenPanelFirstAndThePauseMenuNeverOpensOverIt(string which)
    {
        var panel = OpenPanel(which);
        // Gives the panel time to finish opening before its state is read, and the same wait
        // follows the Esc that closes it.
        _world.RunFor(1.2f);
        var opened = (panel.IsShown, _engine.Input.PointerCaptured);

        Press("Escape");
        _world.RunFor(1.2f);
        // After the first Esc the panel is gone and the pointer is captured again, with the game
        // not paused; the second Esc then opens the menu.
        var afterFirst = (panel.IsShown, Pause.IsOpen, _engine.Input.PointerCaptured);
        OpenPause();

        Assert.Equal((true, false), opened);
        Assert.Equal((false, false, true), afterFirst);
        Assert.True(Pause.IsOpen);
    }

    private UiPanel OpenPanel(string which)
    {
        // Names other than "order" fall through to the price popup, so a new case in the test data
        // needs its own branch here.
        if (which == "order")
        {
            var terminal = _engine.FindComponent<OrderFromShop>()!;
            terminal.showpanel();
            return terminal.ShowShopUI;
        }
        var popup = _engine.FindComponent<adjustPricePopup>()!;
        // A price needs a product, so a stocked shelf is chosen; First throws if the seed leaves
        // none.
        popup.ShowPanel(popup.ShelfsRef.First(s => !s.IsShelfEmpty));
        return popup.Object.GetComponentInChildren<UiPanel>()!;
    }
}
