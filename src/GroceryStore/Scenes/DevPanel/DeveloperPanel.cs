using Platform;
using Platform.Ui;
using Sdk;

namespace GroceryStore.Scenes.DevPanel;

/// <summary>
/// F1 shows and hides the developer panel: the SDK's state, the remote values, the latest events and
/// switches for the simulators' failure modes. Hidden, it only looks for F1, so a frame costs nothing.
/// </summary>
public sealed class DeveloperPanel : Component
{
    public const string ToggleKey = "F1";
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
