using Sdk;

namespace GroceryStore.Scenes.DevPanel;

/// <summary>
/// F1 shows and hides the developer panel: the SDK's state, the remote values, the latest events and
/// switches for the simulators' failure modes. Hidden, it only looks for F1, so a frame costs nothing.
/// </summary>
public sealed class DeveloperPanel : Component
{
    public const string ToggleKey = "F1";
    public const string InterstitialKey = "F5";
    public const string RewardedKey = "F6";
    /// <summary>The placement the panel's test ads are asked for under.</summary>
    public const string Placement = "Developer_Panel";
    private const float RefreshSeconds = 0.5f;

    public UiPanel Body = null!;
    public UiText State = null!;
    public UiText Remote = null!;
    public UiText Events = null!;
    public List<(UiButton Button, PanelSwitch Switch)> Switches = new();
    private double _nextRefresh;

    public bool IsShown => Body.IsShown;

    protected override void OnStart()
    {
        foreach (var (button, panelSwitch) in Switches)
            button.AddListener(() =>
            {
                panelSwitch.Set(!panelSwitch.IsOn());
                Refresh();
            });
    }

    protected override void OnFrame()
    {
        if (Engine.Input.WasKeyPressed(ToggleKey)) Toggle();
        if (!IsShown || Engine.Time.RealTime < _nextRefresh) return;
        Refresh();
    }

    public void Toggle()
    {
        if (IsShown) Body.Hide();
        else
        {
            Body.Show();
            Refresh();
        }
    }

    /// <summary>Asks the SDK for an interstitial, as the game would, with the panel out of the way.</summary>
    public void ShowTestInterstitial()
    {
        if (InitialisedSdk() is not { } sdk) return;
        if (!sdk.ShowInterestitial(Placement, null)) ToastBoard.Of(Engine).Show("No interstitial was shown");
    }

    public void ShowTestRewardedVideo() =>
        InitialisedSdk()?.showRewardedVideoAds(Placement, () => ToastBoard.Of(Engine).Show("Reward granted"), null);

    // Ads asked for before the store scene initialised the SDK would stop the app.
    private Kestrova? InitialisedSdk()
    {
        Body.Hide(instantly: true);
        if (Kestrova.Instance is { } sdk && sdk.isSDKInitialized()) return sdk;
        ToastBoard.Of(Engine).Show("The SDK is not initialised until the store opens");
        return null;
    }

    private void Refresh()
    {
        _nextRefresh = Engine.Time.RealTime + RefreshSeconds;
        State.Text = PanelReport.SdkState(Kestrova.Instance, FirebaseManager.Instance, Engine.Services);
        Remote.Text = PanelReport.RemoteValues(Engine.Services);
        Events.Text = PanelReport.LatestEvents(Engine.Services);
        foreach (var (button, panelSwitch) in Switches)
            button.Label = (panelSwitch.IsOn() ? "[on]  " : "[off] ") + panelSwitch.Label;
    }
}
