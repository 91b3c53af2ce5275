/*
 * Opens the store with the internet check on and the device offline, then presses the dialog's
 * keys and reads the analytics events, log lines and active layout that result. OpenOffline brings
 * the dialog up through a failed isInternetAvailable call, and each test goes on from there. Sdk
 * and Dialog are looked up at each use and need the store to be open.
 */
using GroceryStore.Tests.Support;
using Sdk;

namespace GroceryStore.Tests.Scenes;

public class NoInternetDialogTests
{
    private readonly StoreSceneWorld _world = new();

    private Kestrova Sdk => Kestrova.Instance!;
    private NoInternetDialog Dialog => Sdk.NoInternetDialog!.GetComponent<NoInternetDialog>()!;
    /// <summary>
    /// Counts events since the engine was built, so those sent while opening are included.
    /// </summary>
    private int Count(string eventName) => ((SimulatedAnalyticsClient)_world.Engine.Services.Analytics).Events.Count(e => e.Name == eventName);
    private bool Offline { set => _world.Engine.Services.Network.ForcedOffline = value; }

    private void Press(string key)
    {
        _world.Engine.Input.PressKey(key);
        _world.Step();
    }

    // The check on and the device offline: an ad request's check opens the dialog, whose buttons wake a frame later.
    private void OpenOffline(float screenAspect = 16f / 9f)
    {
        _world.Open();
        // Set before the check below, so the dialog is laid out for this shape from the start.
        _world.Engine.Input.ScreenAspect = screenAspect;
        Sdk.EnableNoInternetCheck = true;
        Offline = true;
        Assert.False(Sdk.isInternetAvailable());
        _world.Step();
    }

    [Fact]
    public void RetryWhileOfflineKeepsTheDialogAndSendsRetryInternetCheckPerPress()
    {
        OpenOffline();
        // Opening has already failed one check; clearing the log leaves only lines from the two
        // presses.
        _world.Logs.Clear();

        Press("R");
        Press("R");

        Assert.True(Dialog.landscape!.ActiveSelf);
        Assert.Equal(2, Count("RetryInternetCheck"));
        Assert.Equal(2, _world.Lines(LogChannel.Platform).Count(l => l == "Kestrova: There is No Network Connection."));
    }

    [Fact]
    public void RetryOnlineClosesTheDialogAndTheNextFailedCheckShowsItAgain()
    {
        OpenOffline();
        Offline = false;

        Press("R");
        Assert.False(Sdk.NoInternetDialog!.ActiveSelf);
        // A retry that succeeds closes the dialog without sending the event.
        Assert.Equal(0, Count("RetryInternetCheck"));

        Offline = true;
        Assert.False(Sdk.isInternetAvailable());
        _world.Step();

        Assert.True(Dialog.landscape!.ActiveSelf);
        // Two checks have failed by now, one while opening and one here, yet the event has been
        // sent once.
        Assert.Equal(1, Count("NoInternetConnection"));
    }

    [Fact]
    public void QuitSendsAppQuitNoInternetAndEndsTheRun()
    {
        OpenOffline();

        Press("Q");

        Assert.Equal(1, Count("AppQuitNoInternet"));
        Assert.True(_world.Engine.QuitRequested);
    }

    [Theory]
    [InlineData(16f / 9f, false)]
    [InlineData(9f / 16f, true)]
    public void TheDialogShowsTheLayoutThatFitsTheWindow(float aspect, bool portrait)
    {
        OpenOffline(aspect);

        // Exactly one layout may show: 16:9 is about 1.78 and takes landscape, 9:16 is about 0.56
        // and takes portrait.
        Assert.Equal(portrait, Dialog.portrait!.ActiveSelf);
        Assert.Equal(!portrait, Dialog.landscape!.ActiveSelf);
    }
}
