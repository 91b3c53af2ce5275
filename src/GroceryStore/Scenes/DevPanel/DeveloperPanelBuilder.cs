using System.Globalization;
using System.Numerics;

namespace GroceryStore.Scenes.DevPanel;

/// <summary>Lays out the developer panel on the left of the screen with the kit, kept across scenes and hidden until F1.</summary>
public static class DeveloperPanelBuilder
{
    private static readonly Vector2 Size = new(1248, 688);
    private static readonly Vector2 Margin = new(16, 16);
    private const float StateHeight = 200f;
    private const float RemoteHeight = 130f;
    private const int SwitchesPerRow = 6;
    private const float SwitchFont = 15f;
    private const int MaxKeyedSwitches = 9;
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
        var lastRow = AddSwitches(body, panel, PanelSwitches.For(engine.Services));
        lastRow.Button("Test interstitial", DeveloperPanel.InterstitialKey, panel.ShowTestInterstitial).FontSize = SwitchFont;
        lastRow.Button("Test rewarded video", DeveloperPanel.RewardedKey, panel.ShowTestRewardedVideo).FontSize = SwitchFont;
        UiKit.DrawOnTop(body.Transform, BackdropOrder);
        body.Hide(instantly: true);
        return panel;
    }

    /// <returns>The last row, which has room left for the test ad buttons.</returns>
    private static UiContainer AddSwitches(UiPanel body, DeveloperPanel panel, List<PanelSwitch> switches)
    {
        UiContainer? row = null;
        for (var i = 0; i < switches.Count; i++)
        {
            if (i % SwitchesPerRow == 0) row = body.Row("Developer switches " + (i / SwitchesPerRow).ToString(CultureInfo.InvariantCulture), UiStyle.ButtonHeight);
            // Only the digit keys can be pressed; the later switches are clicked.
            var key = i < MaxKeyedSwitches ? (i + 1).ToString(CultureInfo.InvariantCulture) : "";
            var button = row!.Button(switches[i].Label, key, color: UiStyle.Neutral);
            button.FontSize = SwitchFont;
            panel.Switches.Add((button, switches[i]));
        }
        return row!;
    }
}
