using System.Globalization;
using System.Numerics;

namespace Platform.Services.Overlays;

/// <summary>
/// Draws the simulated flexible update's download as a bar near the top of the screen, below the tutorial's banner, and ends the run once an
/// install asks for the program to start again.
/// </summary>
public sealed class UpdateProgressDisplay : Component
{
    private static readonly Vector2 Size = new(460, 92);
    private const int DrawOrder = 45;

    private SimulatedAppUpdate? _update;
    private UiPanel? _panel;
    private UiText? _label;
    private UiImage? _bar;
    private int _shownPercent = -1;

    /// <summary>The display of an update's download, under <paramref name="parent"/>; none without a simulated update service.</summary>
    public static UpdateProgressDisplay? Build(Engine engine, Transform parent)
    {
        if (engine.Services.Update is not SimulatedAppUpdate update) return null;
        var display = new SceneObject(engine, "Update display", parent).AddComponent<UpdateProgressDisplay>();
        var panel = UiKit.Panel(engine, "Update progress", Size, UiAnchor.Top, new Vector2(0, 92), parent: display.Transform);
        display._label = panel.Label("Update progress text", "", UiStyle.LineHeight, UiStyle.Body, align: TextAlign.Center);
        display._bar = panel.Bar("Update progress bar", 0f, 18f, UiStyle.Primary);
        UiKit.DrawOnTop(panel.Transform, DrawOrder);
        panel.Hide(instantly: true);
        display._update = update;
        display._panel = panel;
        return display;
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        if (_update!.RestartRequested)
        {
            PlatformLog.Write("The update is installed; the program starts again.");
            Engine.Quit();
            return;
        }
        var download = _update.Download;
        if (download is null || download.IsDone)
        {
            if (_panel!.IsShown) _panel.Hide();
            return;
        }
        if (!_panel!.IsShown) _panel.Show();
        Report(download.Progress);
    }

    // Only a changed figure makes a new text, so a long download does not allocate every frame.
    private void Report(float progress)
    {
        var percent = (int)(progress * 100f);
        if (percent == _shownPercent) return;
        _shownPercent = percent;
        _label!.Text = "Downloading update... " + percent.ToString(CultureInfo.InvariantCulture) + "%";
        _bar!.FillAmount = progress;
    }
}
