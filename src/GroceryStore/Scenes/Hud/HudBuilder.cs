using System.Numerics;

namespace GroceryStore.Scenes.Hud;

/// <summary>
/// Lays out the HUD on the reference canvas: money and energy top left, level top right, the level's goal at the left, guidance top centre, messages
/// right above the banner. Its panels are opaque, so nothing of the world behind shows through their figures.
/// </summary>
public static class HudBuilder
{
    private static readonly Vector2 PanelSize = new(250, 92);
    private static readonly Vector2 GoalPanelSize = new(330, 92);
    private static readonly Vector2 GoalPanelAt = new(16, 376);
    private static readonly Vector2 LevelUpSize = new(820, 80);
    private static readonly Vector2 PanelPadding = new(16, 8);
    private const float Margin = 16f;
    private const float StatsSpacing = 8f;
    private const float LevelSpacing = 14f;
    private const float BarHeight = 16f;
    private const float LevelLabelWidth = 150f;

    public static Hud Build(Engine engine)
    {
        var root = new SceneObject(engine, "HUD");
        var t = root.Transform;
        var stats = HudPanel(engine, t, "Stats panel", UiAnchor.TopLeft, new Vector2(Margin, Margin), StatsSpacing);
        var cash = Stat(stats, "Cash", "CASH  $", 0f, UiStyle.Money);
        cash.ShowsMoney = true;
        var energy = Stat(stats, "Energy", "ENERGY", 0f, UiStyle.Energy);

        var levelPanel = HudPanel(engine, t, "Level panel", UiAnchor.TopRight, new Vector2(-Margin, Margin), LevelSpacing);
        var level = Stat(levelPanel, "Level", "STORE LEVEL", LevelLabelWidth, UiStyle.Ink);
        var bar = levelPanel.Bar("Level progress", 0f, BarHeight);

        // At the left, below where the delivery popup shows: clear of the order and price panels and the counter's popup.
        var goalPanel = HudPanel(engine, t, "Goal panel", UiAnchor.TopLeft, GoalPanelAt, StatsSpacing);
        goalPanel.Size = GoalPanelSize;
        var served = Stat(goalPanel, "Served", "SERVED", LevelLabelWidth, UiStyle.Ink);
        var next = goalPanel.Label("Next unlock", "", UiStyle.LineHeight, UiStyle.Small, UiStyle.Muted);
        var levelUp = UiKit.Banner(engine, "Level up", LevelUpSize, UiAnchor.Center, new Vector2(0, -100), UiStyle.Banner, UiStyle.DarkInk, t);
        levelUp.FontSize = UiStyle.Title;

        // Two lines tall: the longer steps' messages wrap, and they stay inside it.
        var instruction = UiKit.Banner(engine, "Instruction", new Vector2(620, 76), UiAnchor.Top, new Vector2(0, Margin), UiStyle.Banner, UiStyle.DarkInk, t);
        var message = UiKit.Banner(engine, "Message", new Vector2(560, BannerRoom.MessageHeight), UiAnchor.Bottom, new Vector2(0, -BannerRoom.Bottom), UiStyle.PanelFill, UiStyle.Ink, t);
        return new Hud(root, cash, energy, level, bar, instruction, message, new HudGoal(served, next, levelUp));
    }

    private static UiPanel HudPanel(Engine engine, Transform parent, string name, Vector2 corner, Vector2 offset, float spacing)
    {
        var panel = UiKit.Panel(engine, name, PanelSize, corner, offset, parent: parent);
        panel.Border = Rgba.Clear;
        panel.CornerRadius = 6f;
        panel.Padding = PanelPadding;
        panel.Spacing = spacing;
        return panel;
    }

    /// <summary>A muted caption on the left and the value the game writes on the right; 0 splits the row evenly.</summary>
    private static UiText Stat(UiPanel panel, string name, string caption, float captionWidth, Rgba valueColor)
    {
        var row = panel.Row(name + " row", UiStyle.LineHeight);
        row.Label(name + " label", caption, captionWidth, UiStyle.Body, UiStyle.Muted);
        return row.Label(name, "", 0f, UiStyle.Value, valueColor, TextAlign.Right);
    }
}
