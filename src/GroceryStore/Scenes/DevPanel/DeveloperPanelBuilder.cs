using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Ui;

namespace GroceryStore.Scenes.DevPanel;

/// <summary>Lays out the developer panel on the left of the screen with the kit, kept across scenes and hidden until F1.</summary>
public static class DeveloperPanelBuilder
{
    private static readonly Vector2 Size = new(1000, 688);
    private static readonly Vector2 Margin = new(16, 16);
    private const float StateHeight = 200f;
    private const float RemoteHeight = 130f;
    private const int SwitchesPerRow = 3;
    // Above the HUD and any popup the store shows, contents above the backdrop.
    private const int BackdropOrder = 50;
    private static readonly Rgba Backdrop = new(20, 28, 38, 250);

    public static DeveloperPanel Build(Engine engine)
    {
        var root = new SceneObject(engine, "Developer panel");
        root.KeepAcrossScenes();
        var body = UiKit.Panel(engine, "Developer panel body", Size, UiAnchor.TopLeft, Margin, parent: root.Transform);
        body.Color = Backdrop;
        var panel = root.AddComponent<DeveloperPanel>();
        panel.Body = body;
        body.Label("Developer panel title", "DEVELOPER PANEL  (F1 closes)", UiStyle.LineHeight, UiStyle.Body, UiStyle.Muted);
        panel.State = body.Label("Developer panel state", "", StateHeight, UiStyle.Small);
        panel.Remote = body.Label("Developer panel remote values", "", RemoteHeight, UiStyle.Small);
        panel.Events = body.Label("Developer panel events", "", 0f, UiStyle.Small);
        AddSwitches(body, panel, PanelSwitches.For(engine.Services));
        UiKit.DrawOnTop(body.Transform, BackdropOrder);
        body.Hide(instantly: true);
        return panel;
    }

    private static void AddSwitches(UiPanel body, DeveloperPanel panel, List<PanelSwitch> switches)
    {
        UiContainer? row = null;
        for (var i = 0; i < switches.Count; i++)
        {
            if (i % SwitchesPerRow == 0) row = body.Row("Developer switches " + (i / SwitchesPerRow).ToString(CultureInfo.InvariantCulture), UiStyle.ButtonHeight);
            // Digit keys go as far as 9; the switches after that are clicked.
            var key = i < 9 ? (i + 1).ToString(CultureInfo.InvariantCulture) : "";
            var button = row!.Button(switches[i].Label, key, color: UiStyle.Neutral);
            button.FontSize = UiStyle.Small;
            panel.Switches.Add((button, switches[i]));
        }
    }
}
