/*
 * Keeps the widgets and the player's settings in step, with the settings as the one source of
 * truth. A widget's listener stores the new value, the setting's Changed event calls Refresh, and
 * Refresh writes every value back to the widgets without raising their events. The builder must
 * fill the widget fields and then call Bind before the panel is shown. Show takes over the input
 * and Close hands it back to whoever held it.
 */
using System.Globalization;

namespace GroceryStore.Scenes.Settings;

/// <summary>
/// The settings panel over the pause menu or the main menu: every change is saved and applied as it is made.
/// While it shows, the input is its own and Esc closes it; a key binding's button waits for the next key struck.
/// </summary>
public sealed class SettingsPanel : Component
{
    public UiSlider Sensitivity = null!;
    public UiText SensitivityValue = null!;
    public UiButton InvertLook = null!;
    public UiSlider FieldOfView = null!;
    public UiText FieldOfViewValue = null!;
    public UiSlider MasterVolume = null!;
    public UiText MasterVolumeValue = null!;
    public UiSlider EffectsVolume = null!;
    public UiText EffectsVolumeValue = null!;
    public UiButton FullScreen = null!;
    public UiButton FrameCap = null!;
    public UiButton Back = null!;
    /// <summary>
    /// Matched by index to the settings' KeyBindings, so both must keep the same order.
    /// </summary>
    public readonly List<UiButton> BindingButtons = new();

    private PlayerSettings _settings = null!;
    private Action? _closed;
    /// <summary>
    /// Holder of the input before the panel opened, given back on Close so that the menu underneath
    /// responds again.
    /// </summary>
    private Transform? _exclusiveBefore;
    /// <summary>
    /// The binding whose button was clicked last and still waits for a key; null when none does.
    /// </summary>
    private KeyBinding? _waitingFor;

    public const string WaitingLabel = "Press a key";

    public bool IsShown => Object.ActiveSelf;

    /// <summary>Shows the panel; <paramref name="closed"/> runs when the player leaves it.</summary>
    public void Show(Action? closed)
    {
        _closed = closed;
        _exclusiveBefore = Engine.Input.Exclusive;
        Engine.Input.Exclusive = Transform;
        Object.SetActive(true);
        // Must follow SetActive, since Refresh does nothing while the panel is hidden.
        Refresh();
    }

    public void Close()
    {
        if (!IsShown) return;
        // Drops an unfinished key wait, so the panel does not reopen still asking for a key.
        _waitingFor = null;
        Object.SetActive(false);
        Engine.Input.Exclusive = _exclusiveBefore;
        // The callback is taken out of the field before it runs, so it may call Show again with a
        // new callback without that one being cleared.
        var closed = _closed;
        _closed = null;
        closed?.Invoke();
    }

    /// <summary>Wires the widgets the builder set to the run's settings.</summary>
    public void Bind()
    {
        // Call once only: a second call would add each listener again, and the toggles would flip
        // twice per click.
        _settings = PlayerSettings.Of(Engine);
        var prefs = Engine.Prefs;
        Sensitivity.ValueChanged += v => _settings.MouseSensitivity.Set(prefs, v);
        // Stored in whole degrees, as the label shows it: 74.6 becomes 75.
        FieldOfView.ValueChanged += v => _settings.FieldOfView.Set(prefs, MathF.Round(v));
        MasterVolume.ValueChanged += v => _settings.MasterVolume.Set(prefs, v);
        EffectsVolume.ValueChanged += v => _settings.EffectsVolume.Set(prefs, v);
        InvertLook.AddListener(() => _settings.InvertLook.Set(prefs, !_settings.InvertLook.Value));
        FullScreen.AddListener(() => _settings.FullScreen.Set(prefs, !_settings.FullScreen.Value));
        FrameCap.AddListener(() => _settings.FrameCap.Set(prefs, _settings.FrameCap.Next));
        Back.AddListener(Close);
        for (var i = 0; i < BindingButtons.Count; i++)
        {
            // A local per pass, so each button keeps its own binding; capturing i would leave them
            // all with its final value.
            var binding = _settings.KeyBindings[i];
            BindingButtons[i].AddListener(() => WaitForKey(binding));
        }
    }

    // Followed only while shown: the settings outlive the scene, the panel does not.
    protected override void OnEnabled()
    {
        foreach (var setting in _settings.All) setting.Changed += Refresh;
    }

    protected override void OnDisabled()
    {
        foreach (var setting in _settings.All) setting.Changed -= Refresh;
    }

    protected override void OnFrame()
    {
        if (_waitingFor is not { } binding || Engine.Input.TypedKey is not { } key) return;
        // Cleared before the refresh, so the button shows its key again. A key that cannot be
        // bound also ends the wait and leaves the old binding, and the Refresh below then restores
        // the label.
        _waitingFor = null;
        if (PlayerSettings.IsBindable(key)) _settings.Rebind(Engine.Prefs, binding, key);
        Refresh();
    }

    /// <summary>
    /// Clicking a second binding while one waits moves the wait to it, and Refresh gives the first
    /// its key name back.
    /// </summary>
    private void WaitForKey(KeyBinding binding)
    {
        _waitingFor = binding;
        Refresh();
    }

    private void Refresh()
    {
        if (!IsShown) return;
        Show(Sensitivity, SensitivityValue, _settings.MouseSensitivity, v => v.ToString("0.00", CultureInfo.InvariantCulture) + "x");
        Show(FieldOfView, FieldOfViewValue, _settings.FieldOfView, v => v.ToString("0", CultureInfo.InvariantCulture) + "\u00b0");
        Show(MasterVolume, MasterVolumeValue, _settings.MasterVolume, Percent);
        Show(EffectsVolume, EffectsVolumeValue, _settings.EffectsVolume, Percent);
        InvertLook.Label = _settings.InvertLook.Value ? "On" : "Off";
        FullScreen.Label = _settings.FullScreen.Value ? "Full screen" : "Windowed";
        FrameCap.Label = FrameCapLabel(_settings.FrameCap.Value);
        for (var i = 0; i < BindingButtons.Count; i++)
        {
            var binding = _settings.KeyBindings[i];
            BindingButtons[i].Label = binding == _waitingFor ? WaitingLabel : binding.Key.Value;
        }
    }

    /// <summary>
    /// Setting the slider without notifying keeps a refresh from being taken for a player's change
    /// and saved again.
    /// </summary>
    private static void Show(UiSlider slider, UiText value, FloatSetting setting, Func<float, string> format)
    {
        slider.SetValueWithoutNotify(setting.Value);
        value.Text = format(setting.Value);
    }

    /// <summary>
    /// A volume of 0.5 reads "50%".
    /// </summary>
    private static string Percent(float v) => (v * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Anything but the two named choices is taken as a number of frames: "60" gives "60 fps".
    /// </summary>
    public static string FrameCapLabel(string cap) => cap switch
    {
        PlayerSettings.Vsync => "Vsync",
        PlayerSettings.Uncapped => "No cap",
        _ => cap + " fps",
    };
}
