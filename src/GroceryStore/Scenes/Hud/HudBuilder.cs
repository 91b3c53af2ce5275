using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Ui;

namespace GroceryStore.Scenes.Hud;

/// <summary>Lays out the HUD on the reference canvas: money and energy top left, level top right, guidance top centre.</summary>
public static class HudBuilder
{
    private static readonly Rgba Panel = new(20, 28, 38, 190);
    private static readonly Rgba Label = new(170, 190, 210);
    private static readonly Rgba Money = new(130, 230, 140);
    private static readonly Rgba Energy = new(255, 210, 80);

    public static Hud Build(Engine engine)
    {
        var root = new SceneObject(engine, "HUD");
        var t = root.Transform;
        Image(engine, t, "Stats panel", new Vector2(0, 0), new Vector2(16, 16), new Vector2(250, 92), Panel, Vector2.Zero);
        Text(engine, t, "Cash label", new Vector2(0, 0), new Vector2(32, 26), "CASH  $", 22, Label, TextAlign.Left);
        var cash = Text(engine, t, "Cash", new Vector2(0, 0), new Vector2(250, 24), "", 28, Money, TextAlign.Right);
        Text(engine, t, "Energy label", new Vector2(0, 0), new Vector2(32, 68), "ENERGY", 22, Label, TextAlign.Left);
        var energy = Text(engine, t, "Energy", new Vector2(0, 0), new Vector2(250, 66), "", 28, Energy, TextAlign.Right);

        Image(engine, t, "Level panel", new Vector2(1, 0), new Vector2(-16, 16), new Vector2(250, 92), Panel, new Vector2(1, 0));
        Text(engine, t, "Level label", new Vector2(1, 0), new Vector2(-250, 26), "STORE LEVEL", 22, Label, TextAlign.Left);
        var level = Text(engine, t, "Level", new Vector2(1, 0), new Vector2(-32, 24), "", 28, Rgba.White, TextAlign.Right);
        var bar = Image(engine, t, "Level progress", new Vector2(1, 0), new Vector2(-32, 72), new Vector2(218, 16), Money, new Vector2(1, 0));
        bar.Track = new Rgba(60, 70, 84);
        bar.FillAmount = 0;

        var instruction = Text(engine, t, "Instruction", new Vector2(0.5f, 0), new Vector2(0, 24), "", 24, new Rgba(30, 30, 30), TextAlign.Center);
        instruction.Size = new Vector2(620, 52);
        instruction.Pivot = new Vector2(0.5f, 0);
        instruction.Background = new Rgba(255, 226, 120, 235);
        var message = Text(engine, t, "Message", new Vector2(0.5f, 1), new Vector2(0, -150), "", 24, Rgba.White, TextAlign.Center);
        message.Size = new Vector2(560, 44);
        message.Background = Panel;
        return new Hud(cash, energy, level, bar, instruction, message);
    }

    private static UiText Text(Engine engine, Transform parent, string name, Vector2 anchor, Vector2 offset, string text, float size, Rgba color, TextAlign align)
    {
        var label = new SceneObject(engine, name, parent).AddComponent<UiText>();
        label.Anchor = anchor;
        label.Offset = offset;
        label.Pivot = align switch { TextAlign.Right => new Vector2(1, 0), TextAlign.Center => new Vector2(0.5f, 0), _ => Vector2.Zero };
        label.Size = new Vector2(200, size + 6);
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Align = align;
        label.DrawOrder = 2;
        return label;
    }

    private static UiImage Image(Engine engine, Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Rgba color, Vector2 pivot)
    {
        var image = new SceneObject(engine, name, parent).AddComponent<UiImage>();
        image.Anchor = anchor;
        image.Offset = offset;
        image.Size = size;
        image.Pivot = pivot;
        image.Color = color;
        image.DrawOrder = 1;
        return image;
    }
}
