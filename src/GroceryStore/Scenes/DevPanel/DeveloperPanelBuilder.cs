using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Ui;

namespace GroceryStore.Scenes.DevPanel;

/// <summary>Lays out the developer panel over the left of the screen, kept across scenes and hidden until F1.</summary>
public static class DeveloperPanelBuilder
{
    private const int Top = 16;
    private const int Left = 16;
    private const int Width = 720;
    private static readonly Rgba Backdrop = new(12, 16, 24, 245);
    private static readonly Rgba Ink = new(220, 230, 240);

    public static DeveloperPanel Build(Engine engine)
    {
        var root = new SceneObject(engine, "Developer panel");
        root.KeepAcrossScenes();
        var body = new SceneObject(engine, "Developer panel body", root.Transform);
        var panel = root.AddComponent<DeveloperPanel>();
        panel.Body = body;
        var backdrop = Element<UiImage>(engine, body, "Developer panel backdrop", new Vector2(Left, Top), new Vector2(Width, 688));
        backdrop.Color = Backdrop;
        Text(engine, body, "Developer panel title", 24, 26, "DEVELOPER PANEL  (F1 closes)");
        panel.State = Text(engine, body, "Developer panel state", 64, 120, "");
        panel.Remote = Text(engine, body, "Developer panel remote values", 190, 150, "");
        panel.Events = Text(engine, body, "Developer panel events", 345, 130, "");
        var switches = PanelSwitches.For(engine.Services);
        for (var i = 0; i < switches.Count; i++)
            panel.Switches.Add((SwitchButton(engine, body, i, switches[i]), switches[i]));
        body.Hide();
        return panel;
    }

    private static UiButton SwitchButton(Engine engine, SceneObject body, int index, PanelSwitch panelSwitch)
    {
        var (column, row) = (index % 2, index / 2);
        var button = Element<UiButton>(engine, body, "Developer switch " + panelSwitch.Label,
            new Vector2(Left + 8 + column * (Width / 2), 490 + row * 48), new Vector2(Width / 2 - 16, 40));
        button.Key = (index + 1).ToString(CultureInfo.InvariantCulture);
        button.Label = panelSwitch.Label;
        button.FontSize = 18;
        button.Color = new Rgba(50, 70, 100);
        return button;
    }

    private static UiText Text(Engine engine, SceneObject body, string name, float y, float height, string text)
    {
        var label = Element<UiText>(engine, body, name, new Vector2(Left + 12, y), new Vector2(Width - 24, height));
        label.Text = text;
        label.FontSize = 17;
        label.Color = Ink;
        return label;
    }

    private static T Element<T>(Engine engine, SceneObject body, string name, Vector2 topLeft, Vector2 size) where T : UiElement, new()
    {
        var element = new SceneObject(engine, name, body.Transform).AddComponent<T>();
        element.Anchor = Vector2.Zero;
        element.Pivot = Vector2.Zero;
        element.Offset = topLeft;
        element.Size = size;
        element.DrawOrder = 50;
        return element;
    }
}
