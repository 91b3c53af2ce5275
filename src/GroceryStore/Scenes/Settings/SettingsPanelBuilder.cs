/*
 * Lays out the panel as a title, two columns and a Back button, and stores each widget in the
 * SettingsPanel component as it is made. Rows are created first, then Bind attaches the listeners,
 * and last the whole tree is hidden until SettingsPanel.Show. The texts of values and toggles are
 * not final here, because Show refreshes them from the settings.
 */
using System.Numerics;

namespace GroceryStore.Scenes.Settings;

/// <summary>The settings panel on its shade: the player's settings on the left, the key bindings and the gamepad's buttons on the right.</summary>
public static class SettingsPanelBuilder
{
    // Over the HUD, the pause menu and the store's popups, under the SDK's dialogs.
    public const int DrawOrder = 36;
    private static readonly Vector2 Size = new(1060, 560);
    /// <summary>
    /// Shared by slider rows and button rows, so that the controls in the left column start at the
    /// same x.
    /// </summary>
    private const float LabelWidth = 230f;
    private const float ValueWidth = 90f;
    private const float RowHeight = 44f;
    private const float KeyWidth = 150f;

    /// <summary>The gamepad's buttons as the chips name them, and what they do.</summary>
    public const string PadHelp =
        "Gamepad: left stick walks, right stick looks (or moves the pointer where it is free), " +
        "A taps, X grabs and places (E), B throws (Q), Y confirms (Enter), Back closes (Tab), LB clears (Backspace), Start pauses.";

    public static SettingsPanel Build(Engine engine, Transform? parent = null)
    {
        var root = UiKit.Shade(engine, "Settings", parent).Object;
        var panel = UiKit.Panel(engine, "Settings panel", Size, UiAnchor.Center, parent: root.Transform);
        panel.Title("SETTINGS");
        // The columns get the height left over from the panel's 560 after the padding, the title,
        // the Back button and the two gaps between those three stacked parts. A taller title or
        // button therefore shrinks the columns.
        var columns = panel.Row("Settings columns", Size.Y - 2 * UiStyle.Padding.Y - UiStyle.Title - 12 - UiStyle.ButtonHeight - 2 * UiStyle.Spacing, 30f);
        var left = columns.Column("Settings left");
        var right = columns.Column("Settings right", 380f);
        // Added before the rows because they are assigned straight to its fields.
        var settings = root.AddComponent<SettingsPanel>();
        var player = PlayerSettings.Of(engine);
        (settings.Sensitivity, settings.SensitivityValue) = SliderRow(left, "Mouse sensitivity", player.MouseSensitivity);
        settings.InvertLook = ButtonRow(left, "Invert look");
        (settings.FieldOfView, settings.FieldOfViewValue) = SliderRow(left, "Field of view", player.FieldOfView);
        (settings.MasterVolume, settings.MasterVolumeValue) = SliderRow(left, "Master volume", player.MasterVolume);
        (settings.EffectsVolume, settings.EffectsVolumeValue) = SliderRow(left, "Effects volume", player.EffectsVolume);
        settings.FullScreen = ButtonRow(left, "Display (F11)");
        settings.FrameCap = ButtonRow(left, "Frame cap");
        right.Label("Keys title", "Keys (click, then strike a key)", RowHeight, UiStyle.Body, UiStyle.Muted);
        // Walks KeyBindings in order and adds one button for each, which is what lets
        // SettingsPanel pair button i with binding i. Skipping or sorting entries here would make
        // a button rebind the wrong key.
        foreach (var binding in player.KeyBindings)
        {
            var row = right.Row(binding.Label + " row", RowHeight - 6);
            row.Label(binding.Label + " label", binding.Label, fontSize: UiStyle.Small);
            settings.BindingButtons.Add(row.Button(binding.Key.Value, extent: KeyWidth, color: UiStyle.Neutral));
        }
        right.Label("Pad help", PadHelp, fontSize: 15f, color: UiStyle.Muted);
        settings.Back = panel.Button("Back", extent: UiStyle.ButtonHeight, color: UiStyle.Confirm);
        // Esc works through this button, so it takes the same path as a click: the Close listener
        // that Bind adds.
        settings.Back.ClosesOnEscape = true;
        // Has to come after every widget exists: Bind uses each field at once and loops over the
        // binding buttons made so far.
        settings.Bind();
        UiKit.DrawOnTop(root.Transform, DrawOrder);
        // Hides the root, which carries the shade and the SettingsPanel component, so both appear
        // and vanish together.
        root.SetActive(false);
        return settings;
    }

    /// <summary>
    /// Range and starting value come from the setting itself. The start value is given before Bind
    /// listens, so building the panel does not save anything. The value text stays empty until the
    /// first Refresh.
    /// </summary>
    private static (UiSlider, UiText) SliderRow(UiContainer column, string label, FloatSetting setting)
    {
        var row = column.Row(label + " row", RowHeight);
        row.Label(label + " label", label, LabelWidth);
        var slider = row.Slider(label + " slider", setting.Min, setting.Max, setting.Value);
        var value = row.Label(label + " value", "", ValueWidth, align: TextAlign.Right);
        return (slider, value);
    }

    /// <summary>
    /// The button first carries the row's own label; Refresh replaces it with the state, such as
    /// "On" or "Windowed", when the panel is shown.
    /// </summary>
    private static UiButton ButtonRow(UiContainer column, string label)
    {
        var row = column.Row(label + " row", RowHeight);
        row.Label(label + " label", label, LabelWidth);
        return row.Button(label, color: UiStyle.Neutral);
    }
}
