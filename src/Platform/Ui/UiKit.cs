using System.Numerics;

namespace Platform.Ui;

/// <summary>
/// Short layout of screen panels: a panel on the canvas, then its contents in order. In a column or row a child's
/// <c>extent</c> is its size along the stack (height in a column, width in a row) and 0 shares what room is left;
/// across the stack it fills the content. In a free container a child fills it until its Anchor, Pivot, Offset and
/// Size are set. Everything takes the shared <see cref="UiStyle"/> unless told otherwise.
/// </summary>
public static class UiKit
{
    // Wide enough for a key chip such as "Minus" beside the sign.
    private const float StepperButtonWidth = 2f * UiStyle.ButtonHeight;

    /// <summary>A panel whose pivot is its anchor: <see cref="UiAnchor.TopRight"/> puts it in the top-right corner, and <paramref name="offset"/> moves it from there.</summary>
    public static UiPanel Panel(Engine engine, string name, Vector2 size, Vector2 anchor, Vector2 offset = default,
        UiLayout layout = UiLayout.Column, Transform? parent = null)
    {
        var panel = new SceneObject(engine, name, parent).AddComponent<UiPanel>();
        panel.Anchor = anchor;
        panel.Pivot = anchor;
        panel.Offset = offset;
        panel.Size = size;
        panel.Layout = layout;
        panel.Padding = UiStyle.Padding;
        panel.Spacing = UiStyle.Spacing;
        return panel;
    }

    /// <summary>A text on the canvas with a rounded background behind it, placed like a <see cref="Panel"/>.</summary>
    public static UiText Banner(Engine engine, string name, Vector2 size, Vector2 anchor, Vector2 offset, Rgba background, Rgba ink,
        Transform? parent = null)
    {
        var text = new SceneObject(engine, name, parent).AddComponent<UiText>();
        text.Anchor = anchor;
        text.Pivot = anchor;
        text.Offset = offset;
        text.Size = size;
        text.Background = background;
        text.Color = ink;
        text.Align = TextAlign.Center;
        return text;
    }

    /// <summary>A column of children in the box.</summary>
    public static UiContainer Column(this UiContainer box, string name, float extent = 0, float spacing = UiStyle.Spacing) =>
        Stack(box, name, extent, spacing, UiLayout.Column);

    /// <summary>A row of children in the box.</summary>
    public static UiContainer Row(this UiContainer box, string name, float extent = 0, float spacing = UiStyle.Spacing) =>
        Stack(box, name, extent, spacing, UiLayout.Row);

    /// <summary>A text in the box.</summary>
    public static UiText Label(this UiContainer box, string name, string text, float extent = 0, float fontSize = UiStyle.Body,
        Rgba? color = null, TextAlign align = TextAlign.Left)
    {
        var label = Add<UiText>(box, name, extent);
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? UiStyle.Ink;
        label.Align = align;
        return label;
    }

    /// <summary>A centred heading in the title size.</summary>
    public static UiText Title(this UiContainer box, string text, float extent = UiStyle.Title + 12) =>
        box.Label("Title", text, extent, UiStyle.Title, align: TextAlign.Center);

    /// <summary>A number in the box, shown through <paramref name="format"/>.</summary>
    public static UiNumber Number(this UiContainer box, string name, float value, Func<float, string>? format = null, float extent = 0,
        float fontSize = UiStyle.Value, Rgba? color = null, TextAlign align = TextAlign.Center)
    {
        var number = box.Label(name, "", extent, fontSize, color, align).Object.AddComponent<UiNumber>();
        if (format is not null) number.Format = format;
        number.Value = value;
        return number;
    }

    /// <summary>A button; <paramref name="key"/> is the keyboard key that also presses it, shown on a chip.</summary>
    public static UiButton Button(this UiContainer box, string label, string key = "", Action? onClick = null, float extent = 0,
        Rgba? color = null)
    {
        var button = Add<UiButton>(box, label, extent);
        button.Label = label;
        button.Key = key;
        button.Color = color ?? UiStyle.Primary;
        if (onClick is not null) button.AddListener(onClick);
        return button;
    }

    /// <summary>A slider in the box.</summary>
    public static UiSlider Slider(this UiContainer box, string name, float min, float max, float value, float extent = 0)
    {
        var slider = Add<UiSlider>(box, name, extent);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        slider.Color = UiStyle.Primary;
        return slider;
    }

    /// <summary>A bar filled from the left over a darker track.</summary>
    public static UiImage Bar(this UiContainer box, string name, float fill, float extent = 0, Rgba? color = null)
    {
        var bar = Add<UiImage>(box, name, extent);
        bar.Color = color ?? UiStyle.Money;
        bar.Track = UiStyle.Track;
        bar.FillAmount = fill;
        return bar;
    }

    /// <summary>A row of minus button, number and plus button; the row's height is <paramref name="extent"/> in a column.</summary>
    public static UiStepper Stepper(this UiContainer box, string name, float min, float max, float value, float step = 1f,
        Func<float, string>? format = null, string minusKey = "", string plusKey = "", float extent = UiStyle.ButtonHeight)
    {
        var row = box.Row(name, extent);
        var minus = row.Button("-", minusKey, extent: StepperButtonWidth, color: UiStyle.Neutral);
        var number = row.Number(name + " value", value, format);
        var plus = row.Button("+", plusKey, extent: StepperButtonWidth, color: UiStyle.Neutral);
        var stepper = row.Object.AddComponent<UiStepper>();
        stepper.Min = min;
        stepper.Max = max;
        stepper.Step = step;
        stepper.Bind(minus, number, plus);
        stepper.Value = value;
        return stepper;
    }

    /// <summary>Puts an element and everything under it above the elements of lower order, each child one above its parent so it stays over it.</summary>
    public static void DrawOnTop(Transform node, int order)
    {
        if (node.Owner.GetComponent<UiElement>() is { } element) element.DrawOrder = order;
        foreach (var child in node.Children) DrawOnTop(child, order + 1);
    }

    /// <summary>A dimming layer over the whole canvas that takes every click, for a dialog to sit on.</summary>
    public static UiImage Shade(Engine engine, string name, Transform? parent = null)
    {
        var shade = new SceneObject(engine, name, parent).AddComponent<UiImage>();
        shade.Size = new Vector2(UiElement.ReferenceWidth, UiElement.ReferenceHeight);
        shade.FillsParent = true;
        shade.Color = UiStyle.Shade;
        shade.BlocksPointer = true;
        shade.Modal = true;
        return shade;
    }

    private static UiContainer Stack(UiContainer box, string name, float extent, float spacing, UiLayout layout)
    {
        var stack = Add<UiContainer>(box, name, extent);
        stack.Layout = layout;
        stack.Spacing = spacing;
        return stack;
    }

    private static T Add<T>(UiContainer box, string name, float extent) where T : UiElement, new()
    {
        var element = new SceneObject(box.Engine, name, box.Transform).AddComponent<T>();
        var room = box.InnerSize;
        element.Expand = extent <= 0 && box.Layout != UiLayout.Free;
        element.Size = box.Layout switch
        {
            UiLayout.Row => new Vector2(extent, room.Y),
            UiLayout.Column => new Vector2(room.X, extent),
            _ => room,
        };
        return element;
    }
}
