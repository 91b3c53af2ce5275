/*
 * Drives the developer panel by key presses and direct calls, then reads its texts and the
 * simulated services it switches. Press queues a key and steps one frame, so the key has been
 * handled when it returns. Showing the panel needs one more step before its own keys work, which
 * is why F1 is followed by an extra step where a button is pressed next.
 */
using GroceryStore.Scenes.DevPanel;
using GroceryStore.Tests.Support;

namespace GroceryStore.Tests.Scenes;

public class DeveloperPanelTests
{
    private readonly StoreSceneWorld _world = new();

    /// <summary>
    /// Found by name at each use, so a scene must have been opened before this is read.
    /// </summary>
    private DeveloperPanel Panel => _world.Engine.Find("Developer panel")!.GetComponent<DeveloperPanel>()!;

    private void Press(string key)
    {
        _world.Engine.Input.PressKey(key);
        _world.Step();
    }

    [Fact]
    public void F1ShowsTheSdksStateAndTheLatestEventsInTheStoreAndHidesThemAgain()
    {
        _world.Open();
        Assert.False(Panel.IsShown);

        Press("F1");

        Assert.True(Panel.IsShown);
        Assert.StartsWith("Session 1   initialised yes   analytics ready yes   start-up handed off yes", Panel.State.Text);
        Assert.Contains("SDKInfo [[\"Version\",\"Kestrovas_3.3\"]]", Panel.Events.Text);
        Assert.Contains("Consent: told under age no, form shown no, ads allowed yes", Panel.State.Text);
        Assert.Contains("Rating: at level 5, in-app review on, store sheets shown 0", Panel.State.Text);
        Assert.Contains("Notifications: #1234 on DailyNotification at ", Panel.State.Text);
        Assert.EndsWith(", every 24 h", Panel.State.Text);
        Assert.Equal("Remote values: none served; the registered defaults apply.", Panel.Remote.Text);
        Press("F1");
        Assert.False(Panel.IsShown);
    }

    [Fact]
    public void ASwitchsKeyTurnsItsFailureModeOnOnlyWhileThePanelIsOpen()
    {
        _world.Open();
        // With the panel closed the same key must leave the network alone.
        Press("1");
        Assert.False(_world.Engine.Services.Network.ForcedOffline);

        Press("F1");
        // The buttons first wake on the frame after the panel is shown.
        _world.Step();
        Press("1");

        Assert.True(_world.Engine.Services.Network.ForcedOffline);
        Assert.Equal("[on]  Offline", Panel.Switches[0].Button.Label);
        Assert.Contains("network offline", Panel.State.Text);
        Press("5");
        // The cast reaches the simulated client's failure flag, which shows that key 5 changed the
        // service itself and not only the panel's text.
        Assert.True(((SimulatedAnalyticsClient)_world.Engine.Services.Analytics).FetchFails);
    }

    [Fact]
    public void TheTestInterstitialButtonShowsAnAdInTheStoreAndTheGameResumesWhenItCloses()
    {
        _world.Open();
        _world.RunFor(2);
        Press("F1");
        _world.Step();

        // Press handles the key in one frame; the step after it gives the ad time to appear.
        Press(DeveloperPanel.InterstitialKey);
        _world.Step();

        var ad = AdStage.Of(_world.Engine).Showing;
        Assert.NotNull(ad);
        Assert.Equal(DeveloperPanel.Placement, ad.Content.Placement);
        // The panel gives way to the ad, and the time scale of 0 holds the game until the ad
        // closes.
        Assert.False(Panel.IsShown);
        Assert.Equal(0f, _world.Engine.Time.TimeScale);
        ad.Close();
        _world.Step(2);
        Assert.Equal(1f, _world.Engine.Time.TimeScale);
    }

    [Fact]
    public void TheTestAdButtonsBeforeTheStoreOpensSayWhyAndDoNotStopTheApp()
    {
        // Stops at the splash scene, where the SDK is not yet initialised, so both calls take
        // their refusal path.
        _world.OpenSplash();
        _world.Step(5);

        Panel.ShowTestInterstitial();
        Panel.ShowTestRewardedVideo();

        Assert.False(_world.Engine.QuitRequested);
        // The last toast in the list is the newest, here the one left after the rewarded video was
        // asked for.
        Assert.Equal("The SDK is not initialised until the store opens", Platform.Ui.ToastBoard.Of(_world.Engine).Active[^1].Message);
    }
}
